using Quarn.Game.Production.Screens.Machine.Dial;
using Quarn.Game.Production.Screens.Machine.Orbits;
using static Quarn.Game.Production.Screens.Machine.MachineArt;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Production.Screens.Machine;

public sealed partial class PowerButton
{
    private const float c_captionScale = 1.1f;

    public static readonly Template<PowerButton> Template = new(view =>
    {
        var face = new QuarnImage(Tone.Accent) { Sprite = Sprite.Circle, Tint = Color.White.WithAlpha(0.05f) };
        // High enough that the orbs circling the core pass below it, not over it, and a little larger than a card's title, so
        // that it can still be read on a machine that has shrunk to fit a crowded page.
        var caption = Title(c_hint).Scaled(c_captionScale).Centered().Width(0.55f * Diameter).Height(Sizes.Target)
            .Pinned(Corner.Middle, up: -0.2f * Diameter)
            .Also(new Shadow { Blur = 12, EffectColor = Tone.Background.ToColor() });
        var tap = view.m_powerTap = new PowerTap { PlaySound = false };
        tap.onPointerDown += view.OnPressed;
        tap.onPointerUp += view.OnLetGo;

        return Centred(
            Node.Of(
                tap,
                Centred(Node.Of(face), 0.76f * Diameter).Giving(out view.m_innerCircle),
                PowerView.Template.Into(out view.m_powerView),
                PowerOrb.Template,
                PowerRadial.Template.Into(out view.m_powerRadialAnimation),
                caption.Into(out view.m_sustainTimeLeftText)).Hittable(),
            Diameter);
    });
}
