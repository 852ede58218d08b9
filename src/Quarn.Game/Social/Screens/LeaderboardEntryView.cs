using System.Globalization;

namespace Quarn.Game.Social.Screens;

/// <summary>One player's row on a leaderboard.</summary>
public sealed partial class LeaderboardEntryView : Component
{
    private const int c_entityDataCount = 5;

    private QuarnText m_rankText = null!;
    private QuarnText m_playerText = null!;
    private QuarnText m_titleText = null!;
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

        var fields = (isSelf ? CasualGame.Get.GetScoreboardUserData() : entityData).Split(',');
        m_playerText.SetText(fields[0], false);
        m_titleText.SetText(fields.Length >= c_entityDataCount ? fields[1] : "", false);
        m_titleText.Owner.SetActive(m_titleText.Text != "");
    }
}
