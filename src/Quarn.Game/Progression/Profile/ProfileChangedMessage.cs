using Quarn.Game.Data.Definitions.Profile;

namespace Quarn.Game.Progression.Profile;

/// <summary>All that is shown beside a player's name.</summary>
public sealed class ProfileChangedMessage
{
    /// <summary>Composed and translated.</summary>
    public string titleString { get; set; } = "";

    public Dye? titleDye { get; set; }

    public Dye? badgeDye { get; set; }

    /// <summary>Null only when the data has no default badge.</summary>
    public Badge? badge { get; set; }
}
