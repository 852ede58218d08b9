namespace Quarn.Tools.Gallery;

/// <summary>The screens of one feature. The gallery finds every class that implements this.</summary>
internal interface IScreenSet
{
    IEnumerable<Screen> Screens { get; }
}

/// <summary>One picture of the gallery.</summary>
/// <param name="Name">The picture's file name, such as "production-recipes".</param>
/// <param name="Open">Takes a new game, which is in the main scene unless the options say otherwise, to what is to be shown.</param>
internal sealed record Screen(string Name, Action<GameRig> Open)
{
    private const string c_schemePreference = "brelk_local_settings_color";

    public GameOptions Options { get; init; } = new() { ShippedContent = true };

    /// <summary>How long the game runs between opening and the picture, for things to come to rest.</summary>
    public double SettleSeconds { get; init; } = 0.6;

    public Screen InScheme(int scheme) => this with
    {
        Name = $"{Name}-scheme{scheme}",
        Options = Options with { Preferences = new(Options.Preferences) { [c_schemePreference] = scheme } },
    };
}
