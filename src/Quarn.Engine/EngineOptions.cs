using System.Globalization;
using Quarn.Engine.Storage;

namespace Quarn.Engine;

/// <summary>What a host (the window, or a test) supplies to one run of the engine.</summary>
public sealed record EngineOptions
{
    public static string ShippedContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The folder that holds everything the player's game stores.</summary>
    public required string DataFolder { get; init; }

    public string ContentFolder { get; init; } = ShippedContentFolder;

    /// <summary>The source of the calendar time, and of real time, which must count time spent in suspend.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    public Random Random { get; init; } = new();

    public CultureInfo Culture { get; init; } = CultureInfo.CurrentCulture;

    public IHost Host { get; init; } = new HeadlessHost();

    /// <summary>Carries web requests in place of the network. The engine does not dispose it.</summary>
    public HttpMessageHandler? HttpHandler { get; init; }

    /// <summary>Takes the files that the engine writes whole.</summary>
    public Disk Disk { get; init; } = Disk.Real;

    /// <summary>A log level that wins over whatever the game asks for.</summary>
    public ELogLevel? ForcedLogLevel { get; init; }

    /// <summary>Writes out the entries that pass the log's filter.</summary>
    public Action<LogEntry>? LogWriter { get; init; }
}
