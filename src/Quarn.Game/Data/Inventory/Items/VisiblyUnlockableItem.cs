/*
 * Adds one stored flag, visible, which is false until set. GetVisible also takes a null item and
 * counts it as hidden. A reset hides the item again once the base class has done its part.
 */
namespace Quarn.Game.Data.Inventory.Items;

/// <summary>An item that can be shown before it is owned.</summary>
public class VisiblyUnlockableItem : Item
{
    public const string c_visible = "visible";
    public const bool c_defaultVisible = false;

    public virtual bool visible
    {
        get => GetVisible(this);
        set => SetItemTrait(c_visible, value);
    }

    public static bool GetVisible(Item? item) => item?.GetTraitBool(c_visible, c_defaultVisible) ?? false;

    public override void ResetTraits(bool resetLifeTimeQuantity)
    {
        base.ResetTraits(resetLifeTimeQuantity);
        // Goes through the virtual property, so a subclass that overrides it also decides what is
        // tested and written here.
        if (visible)
            visible = c_defaultVisible;
    }
}
