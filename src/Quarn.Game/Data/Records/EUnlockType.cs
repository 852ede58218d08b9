namespace Quarn.Game.Data.Records;

/// <summary>What an unlocker opens. The names are part of lock keys and of analytics events.</summary>
public enum EUnlockType
{
    None = 0,
    UpgradeMaxCap = 1,
    UpgradeVolume = 2,
    UpgradeSpeed = 3,
    HudAutomation = 4,
    TabProduction = 5,
    TabResearch = 6,
    TabNPC = 7,
    TabZone = 8,
    TabQuest = 9,
    Recipe = 10,
    UpgradePowerSustainTime = 11,
    UpgradePowerGrowthRate = 12,
    HudBooster = 13,
    ItemConverter = 14,
    TabSettings = 15,
    TabPower = 16,
    UpgradeResearchSpeed = 17,
    UpgradeResearchSlots = 18,
    UpgradeLoadoutSlots = 19,
    UpgradePowerDecayTime = 20,
    UpgradeSustain = 21,
    UpgradeEquipmentSlots = 22,
}
