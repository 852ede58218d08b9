/*
 * Draws one word as a pressable row and keeps the IReadable behind it, which the title panel reads
 * back from the selected row on confirm.
 */
using Quarn.Game.Data.Definitions.Profile;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Profile.Editing;

/// <summary>One word on a wheel of the title panel: a title or a connector.</summary>
public sealed class TitleItemView : Component
{
    /// <summary>
    /// The click reads m_parentView when pressed, not when built, so Initialize can supply the
    /// scroll view after the template has run.
    /// </summary>
    public static readonly Template<TitleItemView> Template = new(view =>
        Row(Space.None, Label().Centered().Into(out view.m_text))
            .Justified(EAlign.Center).Padded(Space.Tiny, 0).Height(Sizes.Target)
            .Hittable().With(new QuarnButton()).Hovering().OnClick(() => view.m_parentView.OnClickSelectItem(view.Transform)));

    private QuarnText m_text = null!;
    private AutoScrollableView m_parentView = null!;

    public IReadable title = null!;

    public void Initialize(IReadable title, AutoScrollableView parentView)
    {
        (this.title, m_parentView) = (title, parentView);
        m_text.SetText(title.readableName);
    }
}
