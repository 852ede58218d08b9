using System.Diagnostics;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using Quarn.Engine.Audio;
using Quarn.Platform;

namespace Quarn.Harness;

/// <summary>
/// An engine runtime and the platform's stand-ins, without a window: a temporary data folder, a clock that moves only with
/// the frames, and a seeded random source. It is current on the thread that made it, so tests that use it do not await.
/// </summary>
public partial class EngineRig : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    private static readonly TimeSpan s_patienceWithServers = TimeSpan.FromSeconds(60);

    private readonly RigOptions m_options;
    private readonly TempFolder m_folder = new();
    private readonly Random m_random;
    private readonly EngineRuntime.Scope m_outerScope;

    public EngineRig(RigOptions? options = null)
    {
        m_options = options ?? new();
        m_random = m_options.Random ?? new Random(m_options.Seed);
        Time = m_options.Time ?? new FakeTimeProvider(RigOptions.DefaultStart);
        Runtime = CreateRuntime();
        m_outerScope = Runtime.Enter();
    }

    /// <summary>The present run. A relaunch replaces it.</summary>
    public EngineRuntime Runtime { get; private set; }

    public FakeTimeProvider Time { get; }

    public TestHttp Http { get; } = new();

    public CapturedLog Log { get; } = new();

    public HeadlessHost Host { get; } = new();

    public RecordingAudioDevice Audio { get; } = new();

    /// <summary>Takes what the engine writes whole, and can be made full.</summary>
    public TestDisk Disk { get; } = new();

    public string DataFolder => m_folder.Path;

    /// <summary>False between <see cref="Quit"/> or <see cref="Crash"/> and <see cref="Relaunch"/>.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>Points static accessors at this rig. Stepping and acting do so too; it matters only where a test has two.</summary>
    public void MakeCurrent() => Runtime.Enter();

    /// <summary>Runs frames. Each gets the answers to all earlier requests, but for those that are held back.</summary>
    public void Step(int frames = 1, float seconds = FrameSeconds)
    {
        if (!IsRunning)
            throw new RigException("The game has been closed; relaunch it first.");

        MakeCurrent();
        for (var i = 0; i < frames; i++)
        {
            WaitForAnswers();
            Time.Advance(TimeSpan.FromSeconds(seconds));
            Runtime.RunFrame(seconds);
            WaitForAnswers();
            Log.ThrowIfUnexpected();
        }
    }

    /// <summary>Runs frames for a time. Longer frames, up to a third of a second, get through minutes faster.</summary>
    public void Run(double seconds, float frameSeconds = FrameSeconds) => Step((int)Math.Round(seconds / frameSeconds), frameSeconds);

    /// <summary>Runs frames until something holds, and fails the test if it does not within a time on the rig's clock.</summary>
    public void RunUntil(
        Func<bool> condition,
        double limitSeconds = 60,
        float frameSeconds = FrameSeconds,
        [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        MakeCurrent();
        for (var elapsed = 0.0; !condition(); elapsed += frameSeconds)
        {
            if (elapsed >= limitSeconds)
                throw new RigException($"Waited {limitSeconds} s in vain for {description}.\n{DescribeState()}");
            Step(1, frameSeconds);
        }
    }

    /// <summary>Lets time pass as a sleeping machine does: pause, the gap, resume, and one frame.</summary>
    public void Suspend(TimeSpan gap)
    {
        Runtime.SendPause(true);
        WaitForAnswers();
        Time.Advance(gap);
        Runtime.SendPause(false);
        Step();
    }

    /// <summary>Takes the focus from the window, which is when the game saves, or gives it back.</summary>
    public void SetFocus(bool hasFocus)
    {
        Runtime.SendFocus(hasFocus);
        Step();
    }

    /// <summary>Closes as the window does: focus is lost, the game is told, and uploads under way arrive.</summary>
    public void Quit()
    {
        Runtime.SendQuit();
        WaitForAnswers();
        Runtime.Shutdown();
        Crash();
        Log.ThrowIfUnexpected();
    }

    /// <summary>Ends the run without a word to the game, so that only what is already on disk survives.</summary>
    public void Crash()
    {
        Runtime.Dispose();
        IsRunning = false;
    }

    /// <summary>Quits, unless the run has ended already, and starts a new one on the same data folder.</summary>
    /// <param name="after">How long the game stays closed.</param>
    public virtual void Relaunch(TimeSpan after = default)
    {
        if (IsRunning)
            Quit();

        Time.Advance(after);
        Runtime = CreateRuntime();
        IsRunning = true;
        MakeCurrent();
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        if (IsRunning)
            Crash();
        m_outerScope.Dispose();
        Http.Dispose();
        m_folder.Dispose();
        Log.ThrowIfUnexpected();
    }

    private EngineRuntime CreateRuntime()
    {
        var options = new EngineOptions
        {
            DataFolder = DataFolder,
            Time = Time,
            Random = m_random,
            Culture = m_options.Culture,
            Host = Host,
            HttpHandler = Http,
            Disk = Disk,
        };
        var runtime = new EngineRuntime(options with
        {
            ContentFolder = m_options.ContentFolder ?? (m_options.ShippedContent ? options.ContentFolder : ""),
        });
        using var scope = runtime.Enter();
        EngineLog.Logged += Log.Add;
        runtime.Provide<IAudioDevice>(Audio);
        StandIns.Install(runtime);
        return runtime;
    }

    private void WaitForAnswers()
    {
        var start = Stopwatch.GetTimestamp();
        while (Runtime.Http.CallsUnderWay is > 0 and var underWay && underWay > Http.HeldCount)
        {
            if (Stopwatch.GetElapsedTime(start) > s_patienceWithServers)
                throw new RigException($"A request got no answer. The last one sent was {Http.Requests.LastOrDefault()}.");
            Runtime.Http.WaitForAnswers(TimeSpan.FromMilliseconds(1));
        }
    }

    private string DescribeState() =>
        $"The scene \"{SceneLoader.ActiveSceneName}\" shows: {string.Join(" | ", Texts)}\n"
        + $"The log ends:\n  {string.Join("\n  ", Log.Messages.TakeLast(12))}";
}
