/*
 * Fills one leaderboard row with rank, score, name and vanity items. Initialize is the entry
 * point; it passes the comma-separated entity data to ParseEntityData, which takes the look from
 * that data for other players and from the live profile for the player's own row.
 */
using System.Globalization;
using Quarn.Game.Progression.Profile;
using Quarn.Game.Progression.Screens.Vanity;

namespace Quarn.Game.Social.Screens;

/// <summary>One player's row on a leaderboard.</summary>
public sealed partial class LeaderboardEntryView : Component
{
    /// <summary>Name, title, the title's dye, badge and the badge's dye.</summary>
    private const int c_entityDataCount = 5;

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
        // Other rows keep the frame colour of the template.
        if (isSelf)
            m_borderImage.ApplyNewPallet(QuarnColorPalettes.Button1Enabled);
    }

    /// <summary>The player's own row shows their profile as it is now, and not as it was at their last post.</summary>
    public void ParseEntityData(string? entityData, bool isSelf)
    {
        // Without data the name, title and badge stay untouched, also on the player's own row.
        if (entityData is null)
            return;

        var (game, fields) = (QuarnGame.Get(), entityData.Split(','));
        var profiles = game.profilePageController;
        var profile = isSelf ? profiles.GetProfileMessage() : ReadProfile(fields, profiles);
        // Split returns at least one field, so the name can be read even from data that is too
        // short for a profile.
        m_playerText.SetText(isSelf ? game.GetUserName() : fields[0], false);
        m_titleSwapper.Initialize(profile.titleDye, profile.titleString);
        m_badgeSwapper.Initialize(profile.badge ?? profiles.GetDefaultBadge(), profile.badgeDye);
        m_bumperSwapper.Initialize(profile.badgeDye);
    }

    /// <summary>
    /// "Player7,Champion,red,star,blue" gives the title Champion in red and the badge star in blue.
    /// With fewer than five fields the profile is empty, and the caller falls back to the default
    /// badge.
    /// </summary>
    private static ProfileChangedMessage ReadProfile(string[] fields, ProfilePageController profiles) =>
        fields.Length >= c_entityDataCount
            ? new()
            {
                titleString = fields[1],
                titleDye = profiles.GetDye(fields[2]),
                badge = profiles.GetBadge(fields[3]),
                badgeDye = profiles.GetDye(fields[4]),
            }
            : new();
}
