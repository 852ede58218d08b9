namespace Quarn.Game.Production.Screens;

/// <summary>A card or a list that acts on the rows that the player picks in it.</summary>
public interface IResearchableView
{
    void OnSelectResearch(IResearchableItemView researchableItem);

    /// <summary>The player wants as many levels as can be had.</summary>
    void OnSelectResearchBulk(IResearchableItemView selectedItem);
}

/// <summary>A row that offers one researchable.</summary>
public interface IResearchableItemView
{
    IResearchable researchable { get; }

    /// <summary>Shows its cost anew, as after a purchase.</summary>
    void RefreshView();
}
