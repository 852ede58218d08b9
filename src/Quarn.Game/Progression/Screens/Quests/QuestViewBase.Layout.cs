/*
 * Lays out the two halves of a quest card, and through out parameters fills the fields that
 * QuestViewBase later writes to. A derived card's template must place both Heading and Details,
 * because Initialize uses fields from each. The collect button has no click sound of its own,
 * since its handler plays one.
 */
using Quarn.Game.Progression.Screens.Rewards;
using Quarn.Game.Social.Screens;
using Quarn.Game.UI.Sound;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Quests;

public abstract partial class QuestViewBase
{
    /// <summary>What is always in view: the name, the way to collect, the description and the tier.</summary>
    protected Node Heading(Node? trayArrow = null) =>
        Column(Space.Tiny,
            Row(Space.Tiny,
                Title().Wrapped(maxLines: 2).Into(out m_questTitleText).Grow(),
                InfoPopupButton.Template.Into(out m_infoPopupButton),
                Chip(
                    Caption("In Progress").Into(out m_inProgressText),
                    Caption("Complete!", Tone.Good).Into(out m_completeText).Inactive()).IntoObject(out m_inProgressButton),
                Button("Collect", ButtonStyle.Good).Sounding(GDSoundEvents.EventKey.None).OnClick(OnCollectRewardsButtonPressed)
                    .IntoObject(out m_collectButton),
                trayArrow).MinHeight(Sizes.Button),
            Column(Space.None, Body(tone: Tone.Quiet).Into(out m_description)).IntoObject(out descriptionContainer),
            Row(Space.Small,
                Label(tone: Tone.Accent).Into(out m_stagesText),
                Spacer(),
                Label(tone: Tone.Quiet).Into(out m_timeLeftText)).IntoObject(out eventQuestContainer));

    /// <summary>
    /// The task and reward columns start empty and get their rows from Initialize. The summary
    /// button starts inactive and is turned on only for a quest with tiers to display, so other
    /// cards do not offer it.
    /// </summary>
    protected Node Details() =>
        Column(Space.Small,
            Column(Space.Tiny).IntoObject(out m_taskItemViewParent),
            Caption().Into(out m_costText),
            Column(Space.Tiny,
                Caption().Into(out m_rewardTitleText),
                Column(Space.Tiny).IntoObject(out rewardItemViewParent)),
            MiniQuestRewardSummaryView.Template.Into(out m_miniQuestRewardSummaryView).Inactive(),
            MiniLeaderboardView.Template.Into(out m_miniLeaderboardView));
}
