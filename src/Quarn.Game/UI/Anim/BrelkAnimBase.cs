namespace Quarn.Game.UI.Anim;

/// <summary>
/// A tween: its clock, curve and callbacks. It shows its end values in the step that reaches its duration, and completes
/// in the step after that.
/// </summary>
public class BrelkAnimBase
{
    private Action? m_onStart;
    private Action? m_onComplete;
    private InterpolationFunction? m_interpFunc;
    private TraversalFunction? m_traverseFunc;
    private bool m_started;
    private bool m_paused;
    private bool m_skipped;

    public BrelkAnimBase(float duration, float startDelay = 0)
    {
        (Duration, StartDelay) = (duration, startDelay);
        ResetAnimation();
    }

    public delegate float InterpolationFunction(float time, float start, float change, float duration);

    public delegate Vector3 TraversalFunction(ReadOnlySpan<Vector3> points, float time);

    /// <summary>In seconds, and negative while the tween waits out its start delay.</summary>
    public float currentTime { get; set; }

    public float Duration
    {
        get;
        set => field = Accept(value, field, "NAN or negative duration sent to BrelkAnim!");
    }

    public float StartDelay
    {
        get;
        set => field = Accept(value, field, "NAN or negative start delay sent to BrelkAnim!");
    }

    /// <summary>Whether it has been finalized.</summary>
    protected bool complete { get; private set; }

    protected bool loop { get; private set; }

    public void SetOnStart(Action? callback) => m_onStart = callback;

    public void SetOnComplete(Action? callback) => m_onComplete = callback;

    public void SetInterpolationMode(BrelkAnimEaseType type)
    {
        var curve = BrelkAnimEase.Find(type);
        if (curve is null)
            EngineLog.Warning("No interpolation function provided! value==" + type);
        m_interpFunc = curve ?? BrelkAnimEase.Linear;
    }

    public void SetTraversalMethod(BrelkAnimTraversalType type) => m_traverseFunc = type switch
    {
        BrelkAnimTraversalType.Linear => BrelkAnimTraversal.LinearVector,
        BrelkAnimTraversalType.Bezier => BrelkAnimTraversal.BezierVector,
        _ => m_traverseFunc,
    };

    /// <summary>The value on the tween's curve. Without a duration that is the time itself, not the end value.</summary>
    public float EaseTime(float time, float start, float change, float duration)
    {
        if (duration == 0)
            return time;

        if (m_interpFunc is null)
            EngineLog.Warning("BrelkAnim: No interpolation function was provided!");
        return m_interpFunc?.Invoke(time, start, change, duration) ?? 0;
    }

    public Vector3 TraversePoints(ReadOnlySpan<Vector3> points, float time)
    {
        if (m_traverseFunc is null)
            EngineLog.Warning("BrelkAnim: No Traversal functions provided");
        return m_traverseFunc?.Invoke(points, time) ?? default;
    }

    /// <summary>Advances the clock, and returns whether the tween applies values in this step.</summary>
    public virtual bool Update(float deltaTime)
    {
        if (complete || m_paused)
            return false;

        if (currentTime >= Duration)
        {
            if (loop)
            {
                currentTime = 0;
                return true;
            }

            OnFinalize();
            return false;
        }

        currentTime = Math.Min(currentTime + deltaTime, Duration);
        if (currentTime < 0)
            return false;

        EnsureStarted();
        return true;
    }

    public void HandleOnStart()
    {
        if (m_started)
        {
            EngineLog.Warning("HandleOnStart called multiple times!");
            return;
        }

        Call(m_onStart, static exception => "BrelkAnim OnStart: " + exception.Message);
        m_started = true;
    }

    /// <summary>An override writes its end values first, on every call; the callback runs only once.</summary>
    public virtual void OnFinalize()
    {
        if (complete)
            return;

        complete = true;
        Call(m_onComplete, static exception => "BrelkAnim OnComplete: " + exception);
    }

    /// <summary>Jumps to the end, having run both callbacks.</summary>
    public virtual void SkipAnimation()
    {
        EnsureStarted();
        m_skipped = true;
        OnFinalize();
    }

    /// <summary>Jumps to the end and runs the completion callback, but never the start callback.</summary>
    public void Stop() => OnFinalize();

    /// <summary>Rewinds to before the start delay. The start callback does not run again.</summary>
    public void ResetAnimation() => (complete, m_skipped, currentTime) = (false, false, -StartDelay);

    public virtual bool IsComplete() => complete;

    public bool HasBeenSkipped() => m_skipped;

    public void Pause() => m_paused = true;

    public void Continue() => m_paused = false;

    public bool IsPaused() => m_paused;

    /// <summary>A looping tween starts over, without its delay, instead of completing.</summary>
    public void Loop(bool shouldLoop) => loop = shouldLoop;

    private static float Accept(float seconds, float previous, string complaint)
    {
        if (seconds >= 0)
            return seconds;

        EngineLog.Warning(complaint);
        return previous;
    }

    private static void Call(Action? callback, Func<Exception, string> describe)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            EngineLog.Warning(describe(exception), exception);
        }
    }

    private void EnsureStarted()
    {
        if (!m_started)
            HandleOnStart();
    }
}
