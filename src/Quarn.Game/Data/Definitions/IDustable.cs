namespace Quarn.Game.Data.Definitions;

/// <summary>Something that can be salvaged for dust.</summary>
public interface IDustable
{
    /// <summary>The item that is given up.</summary>
    string dustInputItem { get; }

    /// <summary>Dust for each unit.</summary>
    long dustOutputAmount { get; }

    /// <returns>Whether the player has been given the dust.</returns>
    bool Dust(long count);
}
