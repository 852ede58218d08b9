using System.Globalization;
using Quarn.Game.Progression.Profile;
using Quarn.Game.Progression.Screens.Vanity;

namespace Quarn.Game.Social.Screens;

/// <summary>One player's row on a leaderboard.</summary>
public sealed partial class LeaderboardEntryView : Component
{
    private QuarnText m_rankText = null!;
    private QuarnText m_playerText = null!;
    private TitleSwapper m_titleSwapper = null!;
    private BadgeSwapper m_badgeSwapper = null!;
    private BadgeBumperSwapper m_bumperSwapper = null!;
    private QuarnText m_scoreText = null!;
    private QuarnImage m_borderImage = null!;

    public void Initialize(int rank, string? entityData, long score, bool isSelf)
    {
        ParseEntityData(entityData, isSelf);
        m_rankText.SetText("#" + rank.ToString(CultureInfo.InvariantCulture), false);
        m_scoreText.SetText(score.ToString(CultureInfo.InvariantCulture), false);
        if (isSelf)
            m_borderImage.ApplyNewPallet(QuarnColorPalettes.Button1Enabled);
    }

    /// <summary>The player's own row shows their profile as it is now, and not as it was at their last post.</summary>
    public void ParseEntityData(string? entityData, bool isSelf)
    {
        if (entityData is null)
            return;

        var (game, fields) = (QuarnGame.Get(), entityData.Split(','));
        var profiles = game.profilePageController;
        var profile = isSelf ? profiles.GetProfileMessage() : ReadProfile(fields, profiles);
        m_playerText.SetText(isSelf ? game.GetUserName() : fields[0], false);
        m_titleSwapper.Initialize(profile.titleDye, profile.titleString);
        m_badgeSwapper.Initialize(profile.badge ?? profiles.GetDefaultBadge(), profile.badgeDye);
        m_bumperSwapper.Initialize(profile.badgeDye);
    }

    private static ProfileChangedMessage ReadProfile(string[] fields, ProfilePageController profiles) =>
        fields is [_, var title, var titleDye, var badge, var badgeDye, ..]
            ? new()
            {
                titleString = title,
                titleDye = profiles.GetDye(titleDye),
                badge = profiles.GetBadge(badge),
                badgeDye = profiles.GetDye(badgeDye),
            }
            : new();
}
