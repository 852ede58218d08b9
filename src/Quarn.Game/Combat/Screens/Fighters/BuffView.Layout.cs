using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Combat.Screens.Fighters;

public sealed partial class BuffView
{
    private const float c_leavingRise = 80;
    private const float c_leavingSeconds = 0.5f;
    private const float c_iconEdge = 1.5f;

    public static readonly Template<BuffView> Template = new(view => Face(view, out _));

    /// <summary>The copy of a cured buff's icon, which leaves the row and floats away.</summary>
    public static readonly Template<BuffView> LeavingTemplate = new(view =>
    {
        var (face, effect) = (Face(view, out var time), new GraphicEffectView());
        CombatLook.Drift(effect, c_leavingRise, c_leavingSeconds, view.m_icon, time);
        return face.Pinned(Corner.Middle).Also(effect);
    });

    private static Node Face(BuffView view, out QuarnText time)
    {
        var number = Outlined(Caption(tone: Tone.Text))
            .Pinned(Corner.BottomRight, Space.Small, -Space.Tiny).Fitted().Into(out time);
        // An edge in the text's colour, so that the buff's own tint shows on a light ground as well as on a dark one.
        return Node.Of(
            new Image { PreserveAspect = true }, number.With(new TimeRemainingView(time)).Into(out view.m_timeRemainingView))
            .Also(new Outline { EffectColor = Tone.Text.ToColor(), Width = c_iconEdge }).Sized(Sizes.Icon).Into(out view.m_icon);
    }
}
