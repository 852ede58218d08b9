namespace Quarn.Game.Core.Config;

// The game reads the version and the store. The rest is there for whatever packages it.
public sealed partial class BrelkSettings
{
    public string buildVersion = "0.0.0";
    public bool buildPlatformAmazon;
    public bool buildPlatformAmazonSandbox;
    public string androidKeystoreName = "";
    public string androidKeystorePassword = "";
    public string androidKeyaliasName = "";
    public List<string> scenesToBuild = [];
    public string iOSSKU = "";
    public string macSKU = "";
    public bool iOSPushNotifications;
    public bool webGLDebugAllowMemoryGrowth;
    public bool webGLDebugDevelopmentBuild;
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

    public static string BuildVersion { get => Instance.buildVersion; set => Instance.buildVersion = value; }

    public static bool BuildPlatformAmazon { get => Instance.buildPlatformAmazon; set => Instance.buildPlatformAmazon = value; }

    public static bool BuildPlatformAmazonSandbox
    {
        get => Instance.buildPlatformAmazonSandbox;
        set => Instance.buildPlatformAmazonSandbox = value;
    }

    public static string AndroidKeystoreName
    {
        get => Instance.androidKeystoreName;
        set => Instance.androidKeystoreName = value;
    }

    public static string AndroidKeystorePassword
    {
        get => Instance.androidKeystorePassword;
        set => Instance.androidKeystorePassword = value;
    }

    public static string AndroidKeyaliasName
    {
        get => Instance.androidKeyaliasName;
        set => Instance.androidKeyaliasName = value;
    }

    public static List<string> ScenesToBuild { get => Instance.scenesToBuild; set => Instance.scenesToBuild = value; }

    public static string IOSSKU { get => Instance.iOSSKU; set => Instance.iOSSKU = value; }

    public static string MacSKU { get => Instance.macSKU; set => Instance.macSKU = value; }

    public static bool IOSPushNotifications
    {
        get => Instance.iOSPushNotifications;
        set => Instance.iOSPushNotifications = value;
    }

    public static bool WebGLDebugAllowMemoryGrowth
    {
        get => Instance.webGLDebugAllowMemoryGrowth;
        set => Instance.webGLDebugAllowMemoryGrowth = value;
    }

    public static bool WebGLDebugDevelopmentBuild
    {
        get => Instance.webGLDebugDevelopmentBuild;
        set => Instance.webGLDebugDevelopmentBuild = value;
    }

    public static bool SupportsPlatformiOS { get => Instance.supportsPlatformiOS; set => Instance.supportsPlatformiOS = value; }

    public static bool SupportsPlatformMac { get => Instance.supportsPlatformMac; set => Instance.supportsPlatformMac = value; }

    public static bool SupportsPlatformAndroid
    {
        get => Instance.supportsPlatformAndroid;
        set => Instance.supportsPlatformAndroid = value;
    }

    public static bool SupportsPlatformAmazon
    {
        get => Instance.supportsPlatformAmazon;
        set => Instance.supportsPlatformAmazon = value;
    }

    public static bool SupportsPlatformWebGL
    {
        get => Instance.supportsPlatformWebGL;
        set => Instance.supportsPlatformWebGL = value;
    }

    public static bool SupportsFacebook { get => Instance.supportsFacebook; set => Instance.supportsFacebook = value; }

    public static bool SupportsPurchases { get => Instance.supportsPurchases; set => Instance.supportsPurchases = value; }

    public static float TimeScale { get => Instance.timeScale; set => Instance.timeScale = value; }

    public static void SetSceneToBuild(int index, string value) => ScenesToBuild[index] = value;
}
