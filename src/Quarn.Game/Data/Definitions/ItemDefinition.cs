namespace Quarn.Game.Data.Definitions;

/// <summary>A definition that stands for an inventory item. Each of its texts is empty unless a subclass has one.</summary>
public abstract class ItemDefinition<T> : RuntimeData<T>, IItemModel, IInfoText where T : BaseEntityDocument
{
    public virtual string? readableItemName => "";

    public virtual string? description => "";

    public virtual string? researchInfoText => "";

    public virtual string? infoImageSource => "";
}
