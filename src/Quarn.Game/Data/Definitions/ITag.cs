/*
 * Adds to a referenceable thing a flag and a name that may be null.
 */
namespace Quarn.Game.Data.Definitions;

/// <summary>A named label.</summary>
public interface ITag : IReferenceable
{
    bool isDescriptorTag { get; }

    string? readableName { get; }
}
