using Quarn.Game.Platform;

namespace Quarn.Game.Core.Config;

/// <summary>One named set of servers and keys. The packaged text "environment" says which one the build uses.</summary>
public class BrelkEnvironment
{
    private const string c_defaultName = "staging";
    private const string c_folder = "BrelkConfig";

    public string AndroidHome = "/Brelk/AndroidSDK";

    public static string CurrentName()
    {
        if (Resources.LoadText("environment") is { Length: > 0 } name)
            return name.Trim();

        EngineLog.Error("Could not load brelk environment");
        return c_defaultName;
    }

    /// <summary>The current environment, its addresses pointing at this run's services; null when it is not packaged.</summary>
    public static BrelkEnvironment? LoadCurrent()
    {
        string? name = CurrentName();
        if (name is null)
        {
            EngineLog.Warning("Environment not set. Please open Brelk/Environments menu.");
            return null;
        }

        var resource = $"{c_folder}/{name}";
        return Resources.Load<BrelkEnvironment>(resource)
            ?? JSONHelper.Parse<QuarnEnvironment>(ServiceAddress.Resolve(Resources.LoadText(resource) ?? ""));
    }
}
