using static Quarn.Game.UI.Look.Ui;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Combat.Screens.Run;

public sealed partial class AbilityView
{
    private const float c_cooldownShade = 0.7f;

    // The button's colour tells what the ability is doing, so it is the edge that takes it and not the ground.
    public static readonly Template<AbilityView> Template = new(view =>
    {
        var face = CombatLook.Tile(Label().Into(out view.m_abilityNameText), Caption().Into(out view.m_ammoCountText));
        var tile = Node.Group(
            Cooldown(view),
            face.Filling(),
            Frame(Tone.Accent).Into(out var edge),
            ReadyPulse().IntoObject(out view.m_readyImage));
        var button = new QuarnButton { TargetGraphic = edge, useImageColorPalette = true };
        return Held(view, tile.On(Tone.Raised, QuarnImagePalettes.Button1).Hittable().With(button).Hovering());
    });

    public static readonly Template<AbilityView> NextTemplate = new(view =>
        Held(view, Button(null).Named("Next")
            .Containing(Cooldown(view), Caption().Pinned(Corner.Bottom, 0, Space.Tiny).Into(out view.m_ammoCountText))
            .Set(button => view.m_abilityNameText = button.m_buttonText!)));

    // The pulse grows from within the tile out to the tile's own edge, so that at its largest it is no bigger than the tile and
    // the tile at the edge of the screen does not push it past the window.
    private static Node ReadyPulse()
    {
        var pulse = Frame(Tone.Accent);
        var reach = 0.5f / c_readyAnimScale;
        (pulse.Object.Transform.AnchorMin, pulse.Object.Transform.AnchorMax) = (new(0.5f - reach), new(0.5f + reach));
        return pulse;
    }

    private static Node Cooldown(AbilityView view)
    {
        var shade = Panel(Tone.Well, QuarnImagePalettes.Button1)
            .Set(image => (image.FillMethod, image.Tint) = (EFillMethod.BottomToTop, Color.White.WithAlpha(c_cooldownShade)));
        return Node.Group(
                shade.Filling().With(new ProgressBar(shade.Component)).Into(out view.m_cooldownProgress),
                Title().Pinned(Corner.TopRight, -Space.Small, -Space.Tiny).Fitted().Into(out view.m_cooldownText))
            .Filling().IntoObject(out view.m_cooldownParent);
    }

    private static Node Held(AbilityView view, Node<QuarnButton> button)
    {
        return button.Sounding(EventKey.None).Also(view.m_eventTrigger = new PointerRelay()).Filling().Into(out view.m_button);
    }
}
