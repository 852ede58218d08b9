using Quarn.Game.UI.Sound;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Social.Screens;

public sealed partial class LeaderboardResultsView
{
    public static readonly Template<LeaderboardResultsView> Template = new(view =>
        Dialog(view,
            Emblem("Trophy", Tone.Accent),
            Ui.Title().Wrapped(3).Centered().Set(title => view.Title = title),
            LeaderboardEntryView.Template.Into(out view.m_entryView),
            LeaderboardTierView.Template.Into(out view.m_tierView),
            Button("Continue").Sounding(GDSoundEvents.EventKey.ClosePopup).OnClick(view.OnCloseClicked)));
}
