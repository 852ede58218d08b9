/*
 * Builds the dye panel around a BadgeScrollableSelector, and a "No dyes" note as a separate
 * effect. Connect gives the panel the container for that note and the page's other dye panels.
 */
using Quarn.Game.UI.Anim;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Profile.Editing;

public sealed partial class DyeEditView
{
    public static readonly Template<DyeEditView> Template = new(view =>
        view.Panel(
            BadgeScrollableSelector.Template.Into(out view.m_dyeSelector),
            "Apply").Inactive());

    /// <summary>
    /// The note moves by one icon's size along the vertical axis over a duration of 0.5, easing in.
    /// Its ground and its text are both listed as target graphics, so that the effect treats them
    /// as one.
    /// </summary>
    private static readonly Template<GraphicEffectView> s_noDyeTextEffectTemplate = new(effect =>
    {
        var note = Row(Space.None, Label("No dyes", Tone.OnAccent).Into(out var text))
            .Padded(Space.Medium, Space.Small).On(Tone.Accent).Giving(out Image ground);
        (effect.m_movement, effect.m_movementEaseType) = (new(0, Sizes.Icon, 0), BrelkAnimEaseType.EaseInQuad);
        (effect.m_movementDuration, effect.m_targetGraphics) = (0.5f, [ground, text]);
        return note.Pinned(Corner.Top, up: Sizes.Target).Fitted();
    });

    /// <param name="noDyeTextContainer">Outside the panel, which stays closed when there is no dye.</param>
    /// <param name="others">The page's other dye panels, which list the same stock.</param>
    internal void Connect(SceneObject noDyeTextContainer, params DyeEditView[] others) =>
        (m_noDyeTextContainer, m_dyeEditViews) = (noDyeTextContainer, others);
}
