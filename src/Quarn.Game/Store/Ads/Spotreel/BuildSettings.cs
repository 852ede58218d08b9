namespace Quarn.Game.Store.Ads.Spotreel;

/// <summary>
/// The keys that two of the ad networks want when a mobile build is packaged. A running game does not read them.
/// </summary>
public sealed class BuildSettings
{
    private const string c_resourceName = "SpotreelBuildSettings";

    private static readonly RuntimeLocal<BuildSettings?> s_instance =
        new(() => Resources.LoadText(c_resourceName) is { } text ? JSONHelper.Parse<BuildSettings>(text) : new());

    public static BuildSettings? Instance => s_instance.Value;

    public string admobAppID
    {
        get;
        set => Store(ref field, value);
    } = "";

    public string appLovinSDKKey
    {
        get;
        set => Store(ref field, value);
    } = "";

    /// <summary>Only the packaging tools make the resource. A running game has none to make.</summary>
    public static void CreateAsset()
    {
    }

    /// <summary>Only the packaging tools save a change. A running game has nothing to save.</summary>
    public void MarkAsDirty()
    {
    }

    private void Store(ref string setting, string value)
    {
        if (setting == value)
            return;

        setting = value;
        MarkAsDirty();
    }
}
