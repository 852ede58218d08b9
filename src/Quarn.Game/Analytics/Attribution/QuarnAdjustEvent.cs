namespace Quarn.Game.Analytics.Attribution;

/// <summary>The milestones that the attribution service hears of.</summary>
public enum QuarnAdjustEvent
{
    UnlockTab,
    ZoneRunStart,
    ZoneRunComplete,
    QuestComplete = 4,
    AdView,
    AdClick,
    UpgradePowerMaxCap,
    RecipeUnlocked,
    SpeedBoosterCreated,
    UpgradedPowerSustainForFirstTime,
}
