using static Quarn.Game.UI.Look.Ui;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Combat.Screens.Run;

public sealed partial class GameSummaryView
{
    // Fixed, because the rows come only once the summary has arrived.
    private const float c_listHeight = 520;
    private const float c_rowHeight = 72;

    public static readonly Template<GameSummaryView> Template = new(view =>
        Dialog(view,
            Emblem("FlagCheckered", Tone.Good).IntoObject(out view.m_survivedEmblem),
            Emblem("Skull", Tone.Bad).IntoObject(out view.m_defeatedEmblem),
            Column(Space.Tiny,
                PageTitle("Exploration Summary").Centered(),
                Body(tone: Tone.Quiet).Centered().Into(out view.m_outcomeText)),
            Node.Group(
                    ScrollList(Column(Space.Tiny).Padded(Space.Medium).IntoTransform(out view.m_substancesSummaryListView))
                        .Filling().Into(out view.m_reportScrollPanel),
                    EmptyNote("BagPersonalOff", Body("Nothing was found this time.")).Justified(EAlign.Center).Filling()
                        .IntoObject(out view.m_nothingFoundNote),
                    Node.Of(new QuarnButton()).Named("Skip").Filling().Hittable().Sounding(EventKey.None).OnClick(view.OnSkipClicked)
                        .Into(out view.m_skipButton))
                .Height(c_listHeight).On(Tone.Chrome),
            Button("Close").OnClick(view.OnCloseButtonPressed)));

    private static readonly Template<HighlightableItemView> m_rewardItemViewTemplate = new(row =>
        CombatLook.FlashingRow(row, Label().Wrapped(), Icon("CubeOutline", Tone.Accent, Sizes.SmallIcon)).MinHeight(c_rowHeight));
}
