namespace Quarn.Game.Data.Reference;

/// <summary>What every reference-data record has. The name of a record's property is its key in the JSON.</summary>
public class BaseEntityDocument
{
    /// <summary>The record's key: unique within its depot, and the name by which other records refer to it.</summary>
    [Required]
    public string reference { get; set; } = "";

    /// <summary>The game never sees a record that is switched off.</summary>
    public bool enabled { get; set; } = true;

    public List<VersionRecord>? minimum_version { get; set; }

    public List<VersionRecord>? maximum_version { get; set; }

    /// <summary>Derives values from the loaded ones, once the record's depot is registered.</summary>
    public virtual void PostProcessData()
    {
    }
}
