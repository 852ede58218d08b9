using System.Text.Json;

namespace Quarn.Services.Purchases;

/// <summary>The store's prices, read from the game's content when first needed, since a registration carries none.</summary>
internal sealed class PriceList(ServicesOptions options)
{
    private static readonly JsonSerializerOptions s_authored = new(JsonSerializerDefaults.Web)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly Lazy<Dictionary<string, Price>> m_prices = new(() => Load(options));

    public Price? Find(string vendorId) => m_prices.Value.GetValueOrDefault(vendorId);

    private static Dictionary<string, Price> Load(ServicesOptions options)
    {
        Dictionary<string, Price> prices = new(StringComparer.OrdinalIgnoreCase);
        try
        {
            foreach (var item in JsonSerializer.Deserialize<List<StoreItem?>>(options.ReadStoreItems() ?? "[]", s_authored) ?? [])
            {
                if (item?.vendorID is { } id)
                    prices.TryAdd(id, new Price(item.currencyCode ?? "", item.currencyCost));
            }
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            // A purchase can be recovered without its price, so this must not fail the request.
            options.LogError($"The store's prices could not be read: {error.Message}");
        }
        return prices;
    }

    public sealed record Price(string Currency, decimal Cost);

    private sealed record StoreItem(string? vendorID, string? currencyCode, decimal currencyCost);
}
