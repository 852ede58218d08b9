using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Quarn.Desktop.Hosting;
using Quarn.Desktop.Sdl;
using Quarn.Engine.Audio;
using Quarn.Engine.Tree;
using Quarn.Game.Data.Loading;
using Quarn.Game.Platform;
using Quarn.Game.Production;
using Quarn.Game.Scenes;
using Quarn.Platform;

namespace Quarn.Desktop;

/// <summary>What the player asked for on the command line; null leaves each to its default.</summary>
internal sealed record PlayOptions(string? DataDir, Uri? Services, ELogLevel? LogLevel);

/// <summary>Joins the window, the engine, the game and the services for one run.</summary>
internal static class DesktopGame
{
    private static readonly TimeSpan s_patienceWithUploads = TimeSpan.FromSeconds(2);

    public static void Play(PlayOptions options, TextWriter console)
    {
        var referenceData = PackagedDocumentAhead.Start(EngineOptions.ShippedContentFolder, CultureInfo.CurrentCulture);
        // The display comes first, so that without one nothing is left on disk.
        using var signals = new StopSignals();
        using var video = new SdlVideo();
        using var folder = new DataFolder(options.DataDir);
        folder.ClaimForGame();

        CompileAhead(folder);
        using var log = new LogFile(Path.Combine(folder.Logs, "game.log"), console);
        var startingServices = options.Services is null ? BuiltInServices.StartBesideGame(folder, log) : null;
        using var window = new GameWindow(WindowPlacement.Load(folder.Root));
        using var audio = new SdlAudioDevice(log.Write);
        var timer = new FrameTimer(new WallClock());
        using var runtime = new EngineRuntime(new()
        {
            DataFolder = folder.Root,
            Time = timer,
            Host = window,
            ForcedLogLevel = options.LogLevel,
            LogWriter = log.Write,
        });
        using var scope = runtime.Enter();
        StandIns.Install(runtime);
        runtime.Provide(referenceData);
        runtime.Provide<IAudioDevice>(audio);
        LogProgress(window);
        CompactAfterLoads(runtime);
        window.Draw(verticalSync: false);

        using var services = startingServices?.Result;
        if ((services is null ? options.Services : new Uri(services.BaseUrl)) is { } address)
            runtime.Provide(new ServiceAddress(address));

        GameLauncher.Start(runtime);
        new GameLoop(runtime, timer, window, audio).RunUntil(() => signals.IsRaised || window.IsClosing);
        window.Placement?.Save(folder.Root);
        window.Hide();
        audio.Update(isAudible: false);
        Quit(runtime, timer);
    }

    // The runtime notes what this start compiles, and at the next one does that on another core before it is needed.
    private static void CompileAhead(DataFolder folder)
    {
        ProfileOptimization.SetProfileRoot(folder.Root);
        ProfileOptimization.StartProfile("startup.profile");
        CatchUpCompilation.StartInBackground();
    }

    // Each start, reset and return from a zone ends in the main scene, and leaves what it loaded and built before as garbage.
    // Collected at once, that is some 10 MB less resident for the rest of the run.
    private static void CompactAfterLoads(EngineRuntime runtime) => SceneLoader.Loaded += name =>
    {
        if (name == SceneTable.Construction)
            runtime.Post(Memory.Compact);
    };

    private static void LogProgress(GameWindow window)
    {
        using var process = Process.GetCurrentProcess();
        var (age, now) = (DateTime.Now - process.StartTime, Stopwatch.GetTimestamp());
        EngineLog.Info($"{App.ProductName} {App.Version}, drawing with {window.Drawing}");
        SceneLoader.Loaded += name =>
            EngineLog.Info($"Scene {name} loaded after {(age + Stopwatch.GetElapsedTime(now)).TotalMilliseconds:0} ms");
    }

    private static void Quit(EngineRuntime runtime, FrameTimer timer)
    {
        timer.ReportAnySuspend(runtime);
        runtime.SendQuit();
        runtime.Http.WaitForAnswers(s_patienceWithUploads);
        runtime.Shutdown();
    }
}
