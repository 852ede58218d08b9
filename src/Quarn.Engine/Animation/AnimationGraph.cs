using Quarn.Engine.Tree;

namespace Quarn.Engine.Animation;

/// <summary>Something that an <see cref="AnimationState"/> carries, to be told when that state has been played through.</summary>
public interface IStateBehaviour
{
    void OnStateExit();
}

/// <summary>A clip of an animation graph.</summary>
/// <param name="Apply">Poses the object, given how much of the clip has passed, from 0 to 1.</param>
public sealed record AnimationState(float Seconds, Action<float> Apply, IStateBehaviour? Behaviour = null);

/// <summary>Plays one clip when its parameter is switched on, and another when it is switched off.</summary>
public sealed class AnimationGraph(string parameter, AnimationState whenOn, AnimationState whenOff) : Component
{
    private AnimationState? m_playing;
    private float m_elapsed;

    /// <summary>
    /// Starts the clip for that value, unless it is playing already. A clip that is cut short by the other does not report
    /// its end: a hide that was overtaken by a show must not hide anything.
    /// </summary>
    public void SetBool(string name, bool value)
    {
        var wanted = value ? whenOn : whenOff;
        if (name != parameter)
        {
            EngineLog.Warning($"The animation graph of '{Owner}' has no parameter '{name}'.");
        }
        else if (!ReferenceEquals(wanted, m_playing))
        {
            (m_playing, m_elapsed) = (wanted, 0);
            wanted.Apply(0);
        }
    }

    public T? GetBehaviour<T>() where T : class, IStateBehaviour => whenOn.Behaviour as T ?? whenOff.Behaviour as T;

    protected internal override void OnFrame()
    {
        if (m_playing is not { } state)
            return;

        m_elapsed += Clock.DeltaTime;
        if (m_elapsed < state.Seconds)
        {
            state.Apply(m_elapsed / state.Seconds);
            return;
        }

        m_playing = null;
        state.Apply(1);
        state.Behaviour?.OnStateExit();
    }
}
