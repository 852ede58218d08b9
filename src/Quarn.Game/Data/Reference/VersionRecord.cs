namespace Quarn.Game.Data.Reference;

public enum VersionPlatform
{
    all,
    android,
    ios,
    webgl,
    amazon,
}

/// <summary>The lowest or highest app version that sees a record on a platform.</summary>
public sealed class VersionRecord
{
    /// <summary>Two to four dotted numbers. A missing one counts as lower than 0, so 1.9 is below 1.9.0.</summary>
    [Required]
    public string? Version { get; set; }

    public VersionPlatform Platform { get; set; }
}
