namespace Quarn.Game.UI.Anim;

/// <summary>
/// A tween: its clock, curve and callbacks. It shows its end values in the step that reaches its duration, and completes
/// in the step after that.
/// </summary>
public class BrelkAnimBase
{
    private float _startDelay;
    private float _duration;
    private bool started;

    /// <summary>Whether it has been finalized.</summary>
    protected bool complete;

    private Action? OnStart;
    private Action? OnComplete;
    private InterpolationFunction? interpFunc;
    private TraversalFunction? traverseFunc;
    private bool paused;
    protected bool loop;
    private bool skipped;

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
        get => _duration;
        set => _duration = Accept(value, _duration, "NAN or negative duration sent to BrelkAnim!");
    }

    public float StartDelay
    {
        get => _startDelay;
        set => _startDelay = Accept(value, _startDelay, "NAN or negative start delay sent to BrelkAnim!");
    }

    public void SetOnStart(Action? callback) => OnStart = callback;

    public void SetOnComplete(Action? callback) => OnComplete = callback;

    public void SetInterpolationMode(BrelkAnimEaseType type)
    {
        var curve = BrelkAnimEase.Find(type);
        if (curve is null)
            EngineLog.Warning("No interpolation function provided! value==" + type);
        interpFunc = curve ?? BrelkAnimEase.Linear;
    }

    public void SetTraversalMethod(BrelkAnimTraversalType type) => traverseFunc = type switch
    {
        BrelkAnimTraversalType.Linear => BrelkAnimTraversal.LinearVector,
        BrelkAnimTraversalType.Bezier => BrelkAnimTraversal.BezierVector,
        _ => traverseFunc,
    };

    /// <summary>The value on the tween's curve. Without a duration that is the time itself, not the end value.</summary>
    public float EaseTime(float time, float start, float change, float duration)
    {
        if (duration == 0)
            return time;

        if (interpFunc is null)
            EngineLog.Warning("BrelkAnim: No interpolation function was provided!");
        return interpFunc?.Invoke(time, start, change, duration) ?? 0;
    }

    public Vector3 TraversePoints(ReadOnlySpan<Vector3> points, float time)
    {
        if (traverseFunc is null)
            EngineLog.Warning("BrelkAnim: No Traversal functions provided");
        return traverseFunc?.Invoke(points, time) ?? default;
    }

    /// <summary>Advances the clock, and returns whether the tween applies values in this step.</summary>
    public virtual bool Update(float deltaTime)
    {
        if (complete || paused)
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
        if (started)
        {
            EngineLog.Warning("HandleOnStart called multiple times!");
            return;
        }

        Call(OnStart, static exception => EngineLog.Warning("BrelkAnim OnStart: " + exception.Message));
        started = true;
    }

    /// <summary>An override writes its end values first, on every call; the callback runs only once.</summary>
    public virtual void OnFinalize()
    {
        if (complete)
            return;

        complete = true;
        Call(OnComplete, static exception => EngineLog.Warning("BrelkAnim OnComplete: " + exception, exception));
    }

    /// <summary>Jumps to the end, having run both callbacks.</summary>
    public virtual void SkipAnimation()
    {
        EnsureStarted();
        skipped = true;
        OnFinalize();
    }

    /// <summary>Jumps to the end and runs the completion callback, but never the start callback.</summary>
    public void Stop() => OnFinalize();

    /// <summary>Rewinds to before the start delay. The start callback does not run again.</summary>
    public void ResetAnimation() => (complete, skipped, currentTime) = (false, false, -StartDelay);

    public virtual bool IsComplete() => complete;

    public bool HasBeenSkipped() => skipped;

    public void Pause() => paused = true;

    public void Continue() => paused = false;

    public bool IsPaused() => paused;

    /// <summary>A looping tween starts over, without its delay, instead of completing.</summary>
    public void Loop(bool shouldLoop) => loop = shouldLoop;

    private static float Accept(float seconds, float previous, string complaint)
    {
        if (seconds >= 0)
            return seconds;

        EngineLog.Warning(complaint);
        return previous;
    }

    private static void Call(Action? callback, Action<Exception> report)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            report(exception);
        }
    }

    private void EnsureStarted()
    {
        if (!started)
            HandleOnStart();
    }
}
