/*
 * Holds the build's settings twice over: as instance fields, which the packaged resource fills,
 * and as static properties, through which other code reaches them without an instance. Every
 * property goes through Instance, so the first use of any of them loads the resource, and all
 * share that one object for the run. Setters pass the field by reference to Store, which assigns
 * only on a real change. A changed value lives in memory and is gone at the next start.
 */
namespace Quarn.Game.Core.Config;

// The game reads the version and the store. The rest is there for whatever packages it.
public sealed partial class BrelkSettings
{
    /// <summary>
    /// The initial values here apply when the resource is missing or does not name a field, so each
    /// must be usable by itself.
    /// </summary>
    public string buildVersion = "0.0.0";
    public bool buildPlatformAmazon;
    public bool buildPlatformAmazonSandbox;
    public string androidKeystoreName = "";
    public string androidKeystorePassword = "";
    public string androidKeyaliasName = "";
    /// <summary>
    /// Starts as an empty list and not null, so ScenesToBuild can be counted or indexed without a
    /// null check.
    /// </summary>
    public List<string> scenesToBuild = [];
    public string iOSSKU = "";
    public string macSKU = "";
    public bool iOSPushNotifications;
    public bool webGLDebugAllowMemoryGrowth;
    public bool webGLDebugDevelopmentBuild;
    /// <summary>
    /// The one platform that is on by default. The switches are independent: turning another on
    /// does not turn this one off.
    /// </summary>
    public bool supportsPlatformiOS = true;
    public bool supportsPlatformMac;
    public bool supportsPlatformAndroid;
    public bool supportsPlatformAmazon;
    public bool supportsPlatformWebGL;
    public bool supportsFacebook;
    public bool supportsPurchases;
    public float timeScale = 1;
    public string adjustAppToken = "";

    /// <summary>What the attribution service knows this game by: a key, so the build carries it as a setting, not the code.</summary>
    public static string AdjustAppToken => Instance.adjustAppToken;

    /// <summary>
    /// UpdatesController writes this into the player's data and on a later load judges it as the
    /// previous version, so its format has to stay one that the rule there can read.
    /// </summary>
    public static string BuildVersion { get => Instance.buildVersion; set => Store(ref Instance.buildVersion, value); }

    public static bool BuildPlatformAmazon { get => Instance.buildPlatformAmazon; set => Store(ref Instance.buildPlatformAmazon, value); }

    public static bool BuildPlatformAmazonSandbox
    {
        get => Instance.buildPlatformAmazonSandbox;
        set => Store(ref Instance.buildPlatformAmazonSandbox, value);
    }

    public static string AndroidKeystoreName
    {
        get => Instance.androidKeystoreName;
        set => Store(ref Instance.androidKeystoreName, value);
    }

    public static string AndroidKeystorePassword
    {
        get => Instance.androidKeystorePassword;
        set => Store(ref Instance.androidKeystorePassword, value);
    }

    public static string AndroidKeyaliasName
    {
        get => Instance.androidKeyaliasName;
        set => Store(ref Instance.androidKeyaliasName, value);
    }

    /// <summary>
    /// Hands out the live list, not a copy. Adding or removing entries through it changes the
    /// settings directly, without passing through Store.
    /// </summary>
    public static List<string> ScenesToBuild { get => Instance.scenesToBuild; set => Store(ref Instance.scenesToBuild, value); }

    public static string IOSSKU { get => Instance.iOSSKU; set => Store(ref Instance.iOSSKU, value); }

    public static string MacSKU { get => Instance.macSKU; set => Store(ref Instance.macSKU, value); }

    public static bool IOSPushNotifications
    {
        get => Instance.iOSPushNotifications;
        set => Store(ref Instance.iOSPushNotifications, value);
    }

    public static bool WebGLDebugAllowMemoryGrowth
    {
        get => Instance.webGLDebugAllowMemoryGrowth;
        set => Store(ref Instance.webGLDebugAllowMemoryGrowth, value);
    }

    public static bool WebGLDebugDevelopmentBuild
    {
        get => Instance.webGLDebugDevelopmentBuild;
        set => Store(ref Instance.webGLDebugDevelopmentBuild, value);
    }

    public static bool SupportsPlatformiOS { get => Instance.supportsPlatformiOS; set => Store(ref Instance.supportsPlatformiOS, value); }

    public static bool SupportsPlatformMac { get => Instance.supportsPlatformMac; set => Store(ref Instance.supportsPlatformMac, value); }

    public static bool SupportsPlatformAndroid
    {
        get => Instance.supportsPlatformAndroid;
        set => Store(ref Instance.supportsPlatformAndroid, value);
    }

    public static bool SupportsPlatformAmazon
    {
        get => Instance.supportsPlatformAmazon;
        set => Store(ref Instance.supportsPlatformAmazon, value);
    }

    public static bool SupportsPlatformWebGL
    {
        get => Instance.supportsPlatformWebGL;
        set => Store(ref Instance.supportsPlatformWebGL, value);
    }

    public static bool SupportsFacebook { get => Instance.supportsFacebook; set => Store(ref Instance.supportsFacebook, value); }

    public static bool SupportsPurchases { get => Instance.supportsPurchases; set => Store(ref Instance.supportsPurchases, value); }

    /// <summary>
    /// Setting this only stores the number; nothing here changes the speed of a running game.
    /// </summary>
    public static float TimeScale { get => Instance.timeScale; set => Store(ref Instance.timeScale, value); }

    /// <summary>
    /// Replaces an entry that exists and never lengthens the list: with two scenes, index 2 throws
    /// ArgumentOutOfRangeException, as any index does on the empty default.
    /// </summary>
    public static void SetSceneToBuild(int index, string value)
    {
        if (ScenesToBuild[index] != value)
            ScenesToBuild[index] = value;
    }

    /// <summary>Writes a setting only when it changes, so that setting a value the asset already holds leaves it untouched.</summary>
    private static void Store<T>(ref T field, T value)
    {
        // Strings are compared by content, so storing "0.0.0" over "0.0.0" assigns nothing. Lists
        // are compared by reference, so a new list with the same scenes does replace the old one.
        if (!EqualityComparer<T>.Default.Equals(field, value))
            field = value;
    }
}
