/*
 * Builds the node tree of a research row and fills the view's fields on the way, as Into and
 * IntoObject hand the created parts to their out parameters. The two templates share Parts and
 * NewDot and differ in the frame around them. Initialize later writes the texts.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Production.Screens.Research;

public sealed partial class ResearchableItemView
{
    /// <summary>For a list in a popup.</summary>
    public static readonly Template<ResearchableItemView> Template = new(view => RaisedRow(Parts(view)).Containing(NewDot(view)));

    /// <summary>For a list on a page.</summary>
    public static readonly Template<ResearchableItemView> CardTemplate = new(view =>
        Card(Row(Space.Small, Parts(view)), NewDot(view)));

    private static Node[] Parts(ResearchableItemView view) =>
    [
        Column(Space.None,
            Label().Wrapped().Folded().Into(out view.m_titleText),
            Row(Space.Tiny,
                Caption().Unshrinking().Into(out view.m_costTitleText),
                Row(Space.None, Caption().Into(out view.m_text), Caption().Unshrinking().Into(out view.m_amountText)))).Grow(),
        InfoPopupButton.Template.Into(out view.m_infoPopupButton),
        Button(null).Set(button =>
        {
            // The button starts out dead, and its label is kept so that Initialize can write it
            // once the buy type is known.
            button.SetInteractable(false);
            view.m_buttonText = button.m_buttonText!;
        }).Into(out view.m_button),
    ];

    private static Node NewDot(ResearchableItemView view) => Dot().Pinned(Corner.TopLeft).IntoObject(out view.m_redDotNotification);
}
