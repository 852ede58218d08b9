/*
 * Builds the orb of a dynamic ad inside a centre node, and sets the view's fields for the button,
 * border, sparks and movement on the way.
 */
using Quarn.Engine.Animation;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Store.Ads.Screens;

public sealed partial class DynamicAdsView
{
    public static readonly Template<DynamicAdsView> Template = new(view =>
    {
        // The orbit component sits on this centre node, not on the orb, so that turning the centre
        // carries the orb round once it stands off centre.
        var centre = Node.Group(Orb(view));
        var orbit = new DynamicAdOrbit();
        view.m_positionAnimator = orbit;
        return centre.With(orbit).Pinned(Corner.Middle).Also(view.m_positionConstraint = new PositionConstraint());
    });

    private static Node Orb(DynamicAdsView view)
    {
        var face = new Image { Sprite = Sprite.Circle };
        return Node.Of(
                view.m_button = new QuarnButton { TargetGraphic = face },
                Node.Of(view.m_particleSystem = Sparks()).Pinned(Corner.Middle),
                Node.Of(face).Filling(),
                Node.Of(view.m_border = new Image { Sprite = Sprite.Ring(Sizes.SlimBar) }).Filling())
            .Sized(Sizes.Emblem).Pinned(Corner.Middle).Hittable().Named("Orb");
    }

    /// <summary>
    /// Both ends of StartRadius are half the orb's size, so the sparks begin on its rim.
    /// PlaysWhenEnabled is off, so enabling the orb does not start them.
    /// </summary>
    private static ParticleEmitter Sparks() => new()
    {
        PlaysWhenEnabled = false,
        EmissionRate = 14,
        Lifetime = (0.6f, 1.2f),
        StartRadius = (Sizes.Emblem / 2, Sizes.Emblem / 2),
        StartSize = (6, 12),
        Speed = (20, 50),
    };
}
