namespace Quarn.Game.Data.Inventory.Items.Progress;

/// <summary>What the player has chosen to show beside their name. Each trait is a reference, or null.</summary>
public sealed class ProfileItem : Item
{
    public new const string mc_sItemType = "ProfileItem";

    private const string c_activeTitleDye = "title_dye";
    private const string c_activeLeftTitle = "l_title";
    private const string c_activeMiddleTitle = "m_title";
    private const string c_activeRightTitle = "r_title";
    private const string c_activeBadge = "badge";

    public string? activeTitleDyeRef
    {
        get => GetTraitString(c_activeTitleDye, null);
        set => SetItemTrait(c_activeTitleDye, value);
    }

    public string? activeLeftTitle
    {
        get => GetTraitString(c_activeLeftTitle, null);
        set => SetItemTrait(c_activeLeftTitle, value);
    }

    public string? activeMiddleTitle
    {
        get => GetTraitString(c_activeMiddleTitle, null);
        set => SetItemTrait(c_activeMiddleTitle, value);
    }

    public string? activeRightTitle
    {
        get => GetTraitString(c_activeRightTitle, null);
        set => SetItemTrait(c_activeRightTitle, value);
    }

    public string? activeBadge
    {
        get => GetTraitString(c_activeBadge, null);
        set => SetItemTrait(c_activeBadge, value);
    }
}

/// <summary>A badge, which keeps its dye while another is worn.</summary>
public sealed class BadgeItem : Item
{
    public new const string mc_sItemType = "BadgeItem";

    private const string c_activeDye = "dye";

    public string? activeDyeRef
    {
        get => GetTraitString(c_activeDye, null);
        set => SetItemTrait(c_activeDye, value);
    }
}

/// <summary>One half of a title.</summary>
public sealed class TitleItem : Item
{
    public new const string mc_sItemType = "TitleItem";
}

/// <summary>A stock of one dye. Applying it uses one up.</summary>
public sealed class DyeItem : Item
{
    public new const string mc_sItemType = "DyeItem";
}
