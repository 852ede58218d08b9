/*
 * Lays out an answer as a pressable face, its text over a row with the cost, and stores the nodes
 * that SetupChoice later fills or hides.
 */
using static Quarn.Game.UI.Look.Ui;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Combat.Screens.SceneViews;

public sealed partial class ChoiceView
{
    private const float c_height = 112;

    public static readonly Template<ChoiceView> Template = new(view =>
    {
        var face = Column(Space.None,
            Label().Wrapped().Into(out view.m_choiceText),
            Row(Space.Tiny, Caption("Cost:").Unshrinking().Into(out view.m_choiceCostTitleText), Caption().Into(out view.m_choiceCostText)))
            .Justified(EAlign.Center);
        var button = new QuarnButton { m_buttonText = view.m_choiceText };
        // The button gets no sound event of its own, because OnClickChoice plays one, and only for
        // a click that it accepts.
        return Pressable(button, face.Padded(Space.Medium, Space.Small).MinHeight(c_height), ButtonStyle.Secondary)
            .Sounding(EventKey.None).Into(out view.m_choiceButton);
    });
}
