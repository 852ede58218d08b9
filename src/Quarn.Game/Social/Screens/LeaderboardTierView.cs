/*
 * Shows a tier's lowest rank as a "Top" text and lists its rewards beneath, scaled by the tier.
 */
using System.Globalization;

namespace Quarn.Game.Social.Screens;

/// <summary>One range of ranks on a leaderboard, and what it pays.</summary>
public sealed partial class LeaderboardTierView : Component
{
    public bool m_showRewards = true;
    public bool m_showOnlyFirstRewards = true;

    private QuarnText m_tierText = null!;
    private SceneObject m_rewardParent = null!;

    /// <summary>
    /// An upper bound of 10 gives "Top 10", with only the word translated.
    /// </summary>
    public static string GetLocalizedTierText(Localizations localizationController, int upperBound) =>
        $"{localizationController.TranslateString("Top")} {upperBound.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>Hides itself without an entry.</summary>
    public void Initialize(ScaleSetEntry? scaleSetEntry, RewardGroup? scaleSetRewardGroup)
    {
        Owner.SetActive(scaleSetEntry is not null);
        if (scaleSetEntry is null)
            return;

        var game = QuarnGame.Get();
        m_tierText.SetText(GetLocalizedTierText(game.localizationController, scaleSetEntry.upperBound), false);
        // An entry's own reward group takes precedence over the one shared by the whole scale;
        // with neither, just the tier text is shown.
        if (!m_showRewards || (scaleSetEntry.overrideRewardGroup ?? scaleSetRewardGroup) is not { } group)
            return;

        foreach (var reward in group.GetPossibleAwardAllRewards().Take(m_showOnlyFirstRewards ? 1 : int.MaxValue))
        {
            var name = game.localizationController.TranslateString(
                game.inventoryController.GetItemDetails(reward.itemName).readableName);
            // A minimum quantity of 50 with a scalar of 3 is shown as 150.
            var amount = reward.quantityMin * scaleSetEntry.scalar;
            RewardLine($"{name} {QuarnTextFormatter.AmountText(amount)}").Object.SetParent(m_rewardParent);
        }
    }
}
