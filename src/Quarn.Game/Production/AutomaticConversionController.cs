namespace Quarn.Game.Production;

/// <summary>Turns the surplus of certain items into others, once at every load and never in play.</summary>
public sealed class AutomaticConversionController(SharedDataCacheController dataCache, InventoryController inventory)
    : BrelkController
{
    public const string c_automaticConversionEvent = "auto_conversion";

    private readonly SharedDataCacheController m_dataCacheController = dataCache;
    private readonly InventoryController m_inventoryController = inventory;

    public override bool PostLoadContent()
    {
        PerformConversions();
        return true;
    }

    public void PerformConversions() => GetSortedAutoConversions().ForEach(PerformConversion);

    public List<AutoConversion> GetSortedAutoConversions() => [.. m_dataCacheController.GetAllAutoConversion().Order()];

    /// <summary>The output is given first, so a surplus too small for one whole unit of it is left alone.</summary>
    public void PerformConversion(AutoConversion conversion)
    {
        var (from, to) = (conversion.inputItemRef, conversion.outputItemRef);
        var excess = m_inventoryController.QuantityOfItem(from) - conversion.amountToLeave;
        if (excess <= 0)
            return;

        var output = long.CreateSaturating(conversion.conversionRate * excess);
        if (m_inventoryController.Transaction(to, output, c_automaticConversionEvent, from)
            && m_inventoryController.Transaction(from, -excess, c_automaticConversionEvent, to))
        {
            var left = conversion.amountToLeave;
            Log.Debug($"Automatic conversion succeeded for {excess} {from} to {output} {to}, {left} {from} remaining");
        }
        else
        {
            Log.Error($"Automatic conversion failed for {excess} {from} to {output} {to}");
        }
    }
}
