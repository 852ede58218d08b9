namespace Quarn.Game.Data.Caches;

/// <summary>What the information popup of a definition shows.</summary>
public interface IInfoText
{
    string? description { get; }

    /// <summary>Shown in place of the description while the thing is on offer.</summary>
    string? researchInfoText { get; }

    /// <summary>The name of a packaged concept-art image, or a URL.</summary>
    string? infoImageSource { get; }
}
