using System.Text.Json;

namespace Quarn.Game.Data.Reference;

/// <summary>A depot, whatever its kind of record.</summary>
public interface IBaseDepotEntity
{
    Type RecordType { get; }

    /// <summary>Whether a record of this depot becomes an item that takes up room in the player's inventory.</summary>
    bool countsTowardsInventoryLimits { get; }

    /// <summary>What every reference of this depot begins with, if anything. For authors; the game does not check it.</summary>
    string? m_requiredReferencePrefix { get; }

    BaseEntityDocument? GetBaseEntityDocument(string? reference);

    /// <summary>The enabled records, in document order.</summary>
    IReadOnlyList<BaseEntityDocument> GetBaseDocuments();

    string ClassName();

    void SetDataSource(DataSource dataSource);

    void PostProcessData();

    /// <summary>Whether the depot has at least one entry, enabled or not.</summary>
    bool IsValid();

    /// <summary>What <see cref="Read"/> reads the depot object as.</summary>
    Type DocumentType { get; }

    /// <summary>Takes its entries from the depot object at which the reader stands.</summary>
    void Read(ref Utf8JsonReader reader, JsonSerializerOptions options);
}
