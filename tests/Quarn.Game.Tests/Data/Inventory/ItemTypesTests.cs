/*
 * Searches the game's assembly for item classes and checks that ItemTypes creates each from its
 * type name, unless it is listed as keeping its traits.
 */
using System.Reflection;

namespace Quarn.Game.Tests.Data.Inventory;

public sealed class ItemTypesTests
{
    // An item class whose traits are meant to outlast a prestige goes here; any other goes into ItemTypes.
    private static readonly Type[] s_keepTheirTraits =
        [typeof(CollectionItem), typeof(DynamicAdItem), typeof(MiniEventItem), typeof(PrestigeSystemItem), typeof(VIPStatusItem)];

    [Fact]
    public void No_item_class_is_forgotten_by_the_prestige_reset()
    {
        const BindingFlags ownConstants = BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var classes = typeof(Item).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Item))).Except(s_keepTheirTraits);
        foreach (var type in classes)
        {
            // A class that declares no type name of its own is passed over. The types must be
            // equal, so a view of a base class fails.
            if (type.GetField(nameof(Item.mc_sItemType), ownConstants)?.GetValue(null) is string itemType)
                Assert.True(type == ItemTypes.CreateView(itemType)?.GetType(), $"ItemTypes lacks {type.Name}.");
        }
    }
}
