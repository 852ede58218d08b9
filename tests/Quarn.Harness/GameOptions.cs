using Quarn.Services;

namespace Quarn.Harness;

/// <summary>
/// What a game finds when it starts. Settings, palettes and sounds are always the shipped ones; reference data is what the
/// test gives, and for the other kinds that of a bare <see cref="TestContent"/>,
/// unless <see cref="RigOptions.ShippedContent"/> is set.
/// </summary>
public sealed record GameOptions : RigOptions
{
    /// <summary>A JSON list of records for each kind of depot, such as "Recipes". It takes the place of the shipped list.</summary>
    public Dictionary<string, string> ReferenceData { get; init; } = [];

    /// <summary>Integers, floats and texts that are stored before the first launch.</summary>
    public Dictionary<string, object> Preferences { get; init; } = [];

    /// <summary>Runs before every launch, with its runtime current: the place to register resources and replace stand-ins.</summary>
    public Action<GameRig>? BeforeLaunch { get; init; }

    /// <summary>The name of the save that the player starts with: see <see cref="SavedGames"/>.</summary>
    public string? Save { get; init; }

    /// <summary>
    /// Another rig whose services this one uses, as the player's second computer would. Restarting them is that rig's to do.
    /// Give it that rig's clock too.
    /// </summary>
    public GameRig? ServicesOf { get; init; }

    /// <summary>Off, a launch stops before its first frame, for tests of the start itself.</summary>
    public bool Boots { get; init; } = true;

    /// <summary>Changes the settings that the services start with.</summary>
    public Func<ServicesOptions, ServicesOptions> ServicesSettings { get; init; } = settings => settings;
}
