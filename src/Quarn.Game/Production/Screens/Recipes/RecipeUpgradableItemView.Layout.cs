/*
 * Builds the nodes of an upgrade row and fills the view's fields through Into and IntoObject as it
 * goes. RecipeAutomationView uses the same Layout with the level hidden. The code that refreshes
 * the row and runs the hold uses these fields without null checks, so each of them has to be set
 * here.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Production.Screens.Recipes;

public partial class RecipeUpgradableItemView
{
    private const float c_autoBuyStrength = 0.3f;

    public static readonly Template<RecipeUpgradableItemView> Template = new(view => view.Layout(showsLevel: true));

    private protected Node Layout(bool showsLevel)
    {
        // Built in either case, so that both text fields are set. Without showsLevel the group is
        // merely inactive.
        var level = Row(Space.Small,
            Chip(Caption(tone: Tone.Text).Into(out m_levelText)),
            Label().Unshrinking().Into(out m_increaseAmountText)).Unshrinking();
        var face = Column(Space.Tiny,
            AutoBuyWash().Inactive().Into(out autoBuyProgressBar).IntoObject(out m_autoBuyContainer),
            Row(Space.Small,
                    Row(Space.Small, Label().Into(out m_titleText), showsLevel ? level : level.Inactive()).Unshrinking(),
                    Column(Space.None).Aligned(EAlign.End).IntoObject(out m_costViewsContainer))
                .Justified(EAlign.Stretch),
            QuantityTrackingProgressView.Template.Into(out m_quantityTrackingView),
            Bar(Tone.Progress, Sizes.SlimBar).Inactive().Into(out bonusProgressBar),
            Dot().Pinned(Corner.TopLeft).Inactive().IntoObject(out m_redDotNotification));

        return Pressable(face.Padded(Space.Medium, Space.Small).MinHeight(Sizes.Target).Justified(EAlign.Center))
            // The row plays the click itself, and only when it buys.
            .Into(out m_upgradeButton).Set(button => button.PlaySound = false);
    }

    /// <summary>Colours the whole row from left to right.</summary>
    private static Node<ProgressBar> AutoBuyWash()
    {
        // The panel's own image doubles as the fill of the progress bar, so the tint's alpha of
        // 0.3 lets the row's texts show through.
        var wash = Panel(Tone.Accent, QuarnImagePalettes.Button1)
            .Set(image => image.Tint = Color.White.WithAlpha(c_autoBuyStrength));
        return wash.Filling().With(new ProgressBar(wash.Component));
    }
}
