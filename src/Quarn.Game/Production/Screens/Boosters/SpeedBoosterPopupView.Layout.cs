using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Production.Screens.Boosters;

public sealed partial class SpeedBoosterPopupView
{
    public static readonly Template<SpeedBoosterPopupView> Template = new(view =>
        Popup(view,
            Row(Space.Small, Ui.Title("Boosters").Unshrinking(), Ui.Title(tone: Tone.Quiet).Into(out view.m_recipeText)),
            Row(Space.Small,
                Icon("DiamondStone", Tone.Progress, Sizes.SmallIcon),
                Label().Grow().Into(out view.m_costItemAmountText),
                VolumeMultiplierView.Template.Into(out view.m_volumeMultiplierView)),
            ScrollList(
                    Column(Space.Small,
                            EmptyNote("RocketLaunch", Body("You have no boosters yet.")).IntoObject(out view.m_emptyNote))
                        .IntoObject(out view.m_boosterItemViewParent))
                .MaxHeight(Sizes.PopupList)));
}
