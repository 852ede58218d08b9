namespace Quarn.Game.Production;

// Salvaging items for dust.
public sealed partial class ConstructionController
{
    private const string c_dustingEvent = "dusting";

    private string DustItem => researchSystem.dustOutputItem;

    public bool CanDust(IDustable dustable) =>
        !string.IsNullOrWhiteSpace(researchSystem?.dustOutputItem) && dustable.dustOutputAmount > 0;

    /// <summary>For something that is an item of its own, which is deleted.</summary>
    public bool DustEquipmentStyleItem(IDustable dustable) =>
        m_inventoryController.DeleteItem(dustable.dustInputItem, c_dustingEvent, DustItem) && GiveDust(dustable, 1);

    /// <summary>For something that is held in numbers.</summary>
    public bool DustBrelkStyleItem(IDustable dustable, long count) =>
        m_inventoryController.QuantityOfItem(dustable.dustInputItem) >= count
        && m_inventoryController.Transaction(dustable.dustInputItem, -count, c_dustingEvent, DustItem)
        && GiveDust(dustable, count);

    private bool GiveDust(IDustable dustable, long count) =>
        m_inventoryController.Transaction(
            DustItem, count * dustable.dustOutputAmount, c_dustingEvent, dustable.dustInputItem);
}
