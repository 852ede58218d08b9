namespace Quarn.Game.Data.Inventory.Items;

/// <summary>A scene of a zone.</summary>
public class SceneItem : Item
{
    public new const string mc_sItemType = "SceneItem";
}
