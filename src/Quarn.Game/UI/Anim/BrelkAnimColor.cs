namespace Quarn.Game.UI.Anim;

/// <summary>A tween that tints a component. While it runs, it overwrites any other change of the colour.</summary>
public abstract class BrelkAnimColor<T>(float duration, float startDelay) : BrelkAnimBase(duration, startDelay)
    where T : Component
{
    private T? m_target;
    private string m_assetName = "";
    private (Color Start, Color Destination)? m_colors;

    protected T? Target => m_target.IsAlive() ? m_target : null;

    /// <summary>The colour that is tweened; used only while there is a target.</summary>
    protected abstract Color TargetColor { get; set; }

    /// <summary>Starts from the colour that the target has now.</summary>
    public void SetColor(Color destination)
    {
        if (Target is not null)
            SetColor(TargetColor, destination);
    }

    public void SetColor(Color begin, Color destination) => m_colors = (begin, destination);

    public override bool Update(float deltaTime)
    {
        if (!base.Update(deltaTime))
            return false;

        if (Target is null)
        {
            EndWithoutTarget();
            return false;
        }

        if (m_colors is var (from, to))
            TargetColor = new(Ease(from.R, to.R), Ease(from.G, to.G), Ease(from.B, to.B), Ease(from.A, to.A));
        return true;
    }

    /// <summary>Whether the colour is tweened: always for a text or an outline, but an image may only be filled.</summary>
    protected virtual bool ChangesColor => true;

    protected bool HasColors => m_colors is not null;

    public override void OnFinalize()
    {
        if (Target is null)
        {
            if (ChangesColor)
                WarnOfMissingTarget();
        }
        else if (m_colors is var (_, destination))
        {
            TargetColor = destination;
        }
        base.OnFinalize();
    }

    /// <summary>A skip also ends the chain that this tween is in.</summary>
    protected virtual void EndWithoutTarget() => SkipAnimation();

    protected float Ease(float from, float to) => Duration == 0 ? to : EaseTime(currentTime, from, to - from, Duration);

    protected void SetTarget(T? target)
    {
        if (target.IsAlive())
            (m_target, m_assetName) = (target, target.Owner.Name);
        else
            WarnOfMissingTarget();
    }

    private void WarnOfMissingTarget() =>
        EngineLog.Warning($"{GetType().Name} trying to animate null {typeof(T).Name}: {m_assetName}");
}
