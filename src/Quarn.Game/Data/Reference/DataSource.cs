namespace Quarn.Game.Data.Reference;

/// <summary>Where a depot's records came from.</summary>
public enum DataSource
{
    None,
    Disk,
    Network,
}
