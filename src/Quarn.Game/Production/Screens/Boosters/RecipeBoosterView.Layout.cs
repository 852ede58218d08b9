/*
 * Builds the boost button, with a shine image filling its face and a red dot in the corner, and
 * hands each part to the view's fields.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Production.Screens.Boosters;

public sealed partial class RecipeBoosterView
{
    private const float c_shineStrength = 0.35f;

    public static readonly Template<RecipeBoosterView> Template = new(view =>
    {
        view.m_shineColor = Tone.Accent.ToColor().WithAlpha(c_shineStrength);
        var shine = Node.Of(new QuarnImage(shape: QuarnImagePalettes.Button1) { Color = Tone.Accent.ToColor().WithAlpha(0) })
            .Filling();
        var button = Button(null, ButtonStyle.Secondary).Into(out view.m_button).Giving(out view.m_buttonText)
            .Containing(
                shine.Into(out view.m_buttonImage),
                Dot().Pinned(Corner.TopRight).Inactive().IntoObject(out view.m_redDotNotification));
        // Being the first child keeps the shine behind the label and the dot.
        shine.Object.SetSiblingIndex(0);
        return button;
    });
}
