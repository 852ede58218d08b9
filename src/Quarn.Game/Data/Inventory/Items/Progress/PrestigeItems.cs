namespace Quarn.Game.Data.Inventory.Items.Progress;

/// <summary>An upgrade that is bought with prestige tokens.</summary>
public sealed class PrestigeItem : UpgradableItem
{
    public new const string mc_sItemType = "PrestigeItem";
}

/// <summary>Its quantity is the number of prestiges so far.</summary>
public sealed class PrestigeLevelItem : Item
{
    public new const string mc_sItemType = "PrestigeLevelItem";
}

/// <summary>Stands for the prestige system's record. Its quantity means nothing.</summary>
public sealed class PrestigeSystemItem : Item
{
    public new const string mc_sItemType = "PrestigeSystemItem";
}
