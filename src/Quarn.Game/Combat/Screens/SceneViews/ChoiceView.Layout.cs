using static Quarn.Game.UI.Look.Ui;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Combat.Screens.SceneViews;

public sealed partial class ChoiceView
{
    private const float c_height = 112;

    public static readonly Template<ChoiceView> Template = new(view =>
    {
        var face = Row(Space.Small,
            Column(Space.None,
                Label().Wrapped().Into(out view.m_choiceText),
                Row(Space.Tiny, Caption("Cost:").Unshrinking(), Caption().Into(out view.m_choiceCostText))
                    .IntoObject(out view.m_cost)).Grow(),
            Icon("ChevronRight").Into(out var arrow),
            Frame(Tone.Accent).Inactive().IntoObject(out view.m_chosenFrame));
        var button =
            new QuarnButton { ButtonText = view.m_choiceText, AdditionalImage = arrow.Owner.Add(new QuarnButtonImage(arrow)) };
        return Pressable(button, face.Padded(Space.Medium, Space.Small).MinHeight(c_height), ButtonStyle.Secondary)
            .Sounding(EventKey.None).OnClick(view.OnClickChoice).Into(out view.m_choiceButton);
    });
}
