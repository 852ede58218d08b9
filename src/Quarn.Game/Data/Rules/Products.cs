using Quarn.Game.Store.Catalogue;

namespace Quarn.Game.Data.Rules;

/// <summary>Where sales get their products.</summary>
public interface ProductController
{
    /// <summary>Null when there is no valid product of that reference.</summary>
    Product? Get(string? productReference);

    /// <summary>A reference without a valid product is logged and left out.</summary>
    List<Product> Get(IEnumerable<string> productReferences);
}

/// <summary>Hands out the products of the reference data.</summary>
public sealed class Products(DataStoreController dataStoreController) : DepotController(dataStoreController), ProductController
{
    private DepotEntity<RDProduct> m_Products = null!;

    public override void OnDataUpdated()
    {
        base.OnDataUpdated();
        m_Products = QuarnData.Products;
    }

    public Product? GetProduct(string? productReference) =>
        m_Products.Get(productReference) is { } record && record.IsValid() ? new(record) : null;

    public Product? Get(string? productReference) => GetProduct(productReference);

    public List<Product> Get(IEnumerable<string> productReferences)
    {
        List<Product> products = [];
        foreach (var reference in productReferences)
        {
            if (GetProduct(reference) is { } product)
                products.Add(product);
            else
                Log.Error("Error product not found: " + reference);
        }

        return products;
    }
}
