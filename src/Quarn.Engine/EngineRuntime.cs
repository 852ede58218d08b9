using System.Globalization;
using Quarn.Engine.Input;
using Quarn.Engine.Tree;
using Quarn.Engine.Web;

namespace Quarn.Engine;

/// <summary>
/// One run of the game, from launch to exit, and the owner of all that would otherwise be a mutable static.
/// Static accessors such as <see cref="Clock"/> forward to the runtime that is current on the calling thread.
/// </summary>
public sealed class EngineRuntime : IDisposable
{
    /// <summary>Longer gaps are absences, which the game catches up by the clock; a long frame would count them twice.</summary>
    public const float MaxFrameSeconds = 1f / 3;

    [ThreadStatic]
    private static EngineRuntime? s_current;

    private readonly Dictionary<Type, object> m_services = [];
    private object?[] m_locals = new object?[64];
    private List<Action> m_posted = [];
    private List<Action> m_running = [];

    public EngineRuntime(EngineOptions options)
    {
        Options = options;
        Clock = new FrameClock(options.Time);
        Http = new HttpTransport(options.HttpHandler);
        Input = new InputRouter(this);
    }

    public static EngineRuntime Current =>
        s_current ?? throw new InvalidOperationException("No engine runtime is current on this thread.");

    /// <summary>Null outside a runtime, as on the services' threads.</summary>
    public static EngineRuntime? CurrentOrNull => s_current;

    public EngineOptions Options { get; }

    public HttpTransport Http { get; }

    public InputRouter Input { get; }

    internal FrameClock Clock { get; }

    internal Stage Stage { get; } = new();

    /// <summary>Makes this runtime and its culture current on the calling thread until the scope is disposed.</summary>
    public Scope Enter() => new(this);

    /// <summary>
    /// Makes no runtime current on the calling thread, and the culture the one given, until the scope is disposed: for work on
    /// a pool's thread, which another runtime may have been left current on, that must not reach any.
    /// </summary>
    public static Scope EnterNone(CultureInfo culture) => new(culture);

    /// <summary>Offers an implementation of an interface through which the game reaches its surroundings.</summary>
    public void Provide<T>(T service) where T : class => m_services[typeof(T)] = service;

    public T? FindService<T>() where T : class => (T?)m_services.GetValueOrDefault(typeof(T));

    public T GetService<T>() where T : class =>
        FindService<T>() ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");

    /// <summary>Runs an action at the start of the next frame. For the frame thread only.</summary>
    public void Post(Action action) => m_posted.Add(action);

    public void RunFrame(float elapsedSeconds)
    {
        using var scope = Enter();
        Clock.Advance(Math.Clamp(elapsedSeconds, 0, MaxFrameSeconds));
        Http.DeliverAnswers();
        RunPosted();
        Stage.RunFrame();
        Stage.EndFrame();
        Input.EndFrame();
        Storage.Preferences.SaveIfDue();
    }

    /// <summary>Brings the layout up to date between frames, for whoever wants to look at the scene then.</summary>
    public void LayOut()
    {
        using var scope = Enter();
        Stage.LayOut();
    }

    public void SendFocus(bool hasFocus)
    {
        using var scope = Enter();
        if (!hasFocus)
            Input.ReleaseEverything();
        Stage.Broadcast(component => component.OnFocusChanged(hasFocus));
    }

    /// <summary>Tells the game that the machine is about to be suspended, or has woken.</summary>
    public void SendPause(bool paused)
    {
        using var scope = Enter();
        Stage.Broadcast(component => component.OnPauseChanged(paused));
    }

    /// <summary>Tells the game that it is closing. Focus is taken first, because that is when the game saves.</summary>
    public void SendQuit()
    {
        using var scope = Enter();
        SendFocus(false);
        Stage.Broadcast(component => component.OnQuit());
        Storage.Preferences.Save();
    }

    /// <summary>Destroys every object, as at the end of an orderly exit, and stores the preferences.</summary>
    public void Shutdown()
    {
        using var scope = Enter();
        Stage.DestroyEverything();
        Storage.Preferences.Save();
    }

    /// <summary>Releases the network without telling the game anything: alone, this is what a crash looks like.</summary>
    public void Dispose() => Http.Dispose();

    internal ref object? Local(int slot)
    {
        if (slot >= m_locals.Length)
            Array.Resize(ref m_locals, slot * 2);
        return ref m_locals[slot];
    }

    private void RunPosted()
    {
        (m_running, m_posted) = (m_posted, m_running);
        foreach (var action in m_running)
            EngineLog.Guard(action);
        m_running.Clear();
    }

    /// <summary>Restores the thread's previous runtime and culture when disposed.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly EngineRuntime? m_previous = s_current;
        private readonly CultureInfo m_previousCulture = CultureInfo.CurrentCulture;

        internal Scope(EngineRuntime runtime) => Switch(runtime, runtime.Options.Culture);

        internal Scope(CultureInfo culture) => Switch(null, culture);

        public void Dispose() => Switch(m_previous, m_previousCulture);

        private static void Switch(EngineRuntime? runtime, CultureInfo culture)
        {
            s_current = runtime;
            // Setting the culture allocates, even when it stays the same.
            if (!ReferenceEquals(CultureInfo.CurrentCulture, culture))
                CultureInfo.CurrentCulture = culture;
        }
    }
}
