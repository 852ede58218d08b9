using System.Diagnostics;

namespace Quarn.Game.Core.Util;

/// <summary>
/// The game's own log lines. Those by category, and the data reports, exist only in builds that define VERBOSE_LOG.
/// </summary>
public static class Log
{
    private const string c_verbose = "VERBOSE_LOG";

    private static readonly RuntimeLocal<bool> s_ignorePrefs = new();

    public enum LogTypes
    {
        Network,
        View,
        Controller,
        Logic,
        Utility,
        Performance,
        Audio,
        Analytics,
        Content,
    }

    /// <summary>Counts every category as enabled.</summary>
    public static bool IgnorePrefs
    {
        get => s_ignorePrefs.Value;
        set => s_ignorePrefs.Value = value;
    }

    public static void Debug(string text) => EngineLog.Info(text);

    public static void ColourDebug(string text, string colour) => EngineLog.Info(text.Color(colour));

    public static void Warning(string text) => EngineLog.Warning(text);

    public static void Error(string text) => EngineLog.Error(text);

    [Conditional(c_verbose)]
    public static void Network(string text) => WriteIfEnabled(text, nameof(LogTypes.Network), "cyan");

    [Conditional(c_verbose)]
    public static void View(string text) => WriteIfEnabled(text, nameof(LogTypes.View), "green");

    [Conditional(c_verbose)]
    public static void Controller(string text) => WriteIfEnabled(text, nameof(LogTypes.Controller), "blue");

    [Conditional(c_verbose)]
    public static void Logic(string text) => WriteIfEnabled(text, nameof(LogTypes.Logic), "yellow");

    [Conditional(c_verbose)]
    public static void Utility(string text) => WriteIfEnabled(text, nameof(LogTypes.Utility), "grey");

    [Conditional(c_verbose)]
    public static void Performance(string text) => WriteIfEnabled(text, nameof(LogTypes.Performance), "orange");

    [Conditional(c_verbose)]
    public static void Audio(string text) => WriteIfEnabled(text, nameof(LogTypes.Audio), "magenta");

    [Conditional(c_verbose)]
    public static void Analytics(string text) => WriteIfEnabled(text, nameof(LogTypes.Analytics), "white");

    [Conditional(c_verbose)]
    public static void Content(string text) => WriteIfEnabled(text, nameof(LogTypes.Content), "red");

    /// <summary>Reports bad reference data or a failed lookup that the game can carry on from.</summary>
    [Conditional(c_verbose)]
    public static void Exception(string name, string? message, string? stackTrace = null) =>
        Warning($"{name}: {message}\n{stackTrace}".TrimEnd());

    public static List<string> AllLogTypes() => [.. Enum.GetNames<LogTypes>()];

    /// <summary>A category is switched on by the mere presence of its preference key, such as "log_audio".</summary>
    public static bool Enabled(string category) => IgnorePrefs || Preferences.HasKey("log_" + category.ToLowerInvariant());

    public static void WriteIfEnabled(string text, string category, string colour)
    {
        if (Enabled(category))
            ColourDebug($"{category.ToUpperInvariant().Bold()}: {text}", colour);
    }
}
