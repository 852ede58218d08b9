namespace Quarn.Game.UI.Anim;

/// <summary>A tween that tints a component. While it runs, it overwrites any other change of the colour.</summary>
public abstract class BrelkAnimColor<T>(float duration, float startDelay) : BrelkAnimBase(duration, startDelay)
    where T : Component
{
    private string assetName = "";
    private Color startColor;
    private Color currentColor;
    private Color deltaColor = Color.White;
    private Color destinationColor;

    /// <summary>Whether a step has already warned of a missing target; a tween warns of it once at most.</summary>
    protected bool seenUpdateError;

    protected T? Target => TargetField.IsAlive() ? TargetField : null;

    /// <summary>The field of the tween's own kind of target.</summary>
    protected abstract T? TargetField { get; set; }

    /// <summary>The colour that is tweened; used only while there is a target.</summary>
    protected abstract Color TargetColor { get; set; }

    /// <summary>Whether the colour is tweened: always for a text or an outline, but an image may only be filled.</summary>
    protected virtual bool ChangesColor => true;

    /// <summary>Starts from the colour that the target has now.</summary>
    public void SetColor(Color destination)
    {
        if (Target is not null)
            SetColor(TargetColor, destination);
    }

    public virtual void SetColor(Color begin, Color destination)
    {
        (startColor, currentColor, destinationColor) = (begin, begin, destination);
        deltaColor = new(destination.R - begin.R, destination.G - begin.G, destination.B - begin.B, destination.A - begin.A);
    }

    public override bool Update(float deltaTime)
    {
        if (!base.Update(deltaTime))
            return false;

        if (Target is null)
        {
            EndWithoutTarget();
            return false;
        }

        if (ChangesColor)
        {
            var (from, change) = (startColor, deltaColor);
            currentColor = new(Ease(from.R, change.R), Ease(from.G, change.G), Ease(from.B, change.B), Ease(from.A, change.A));
            TargetColor = currentColor;
        }
        return true;
    }

    public override void OnFinalize()
    {
        currentColor = destinationColor;
        if (ChangesColor)
        {
            if (Target is null)
                WarnOfMissingTarget();
            else
                TargetColor = destinationColor;
        }
        base.OnFinalize();
    }

    /// <summary>A skip also ends the chain that this tween is in.</summary>
    protected virtual void EndWithoutTarget() => SkipAnimation();

    /// <summary>The value at the tween's time. Without a duration that is the time itself, as for every tween.</summary>
    protected float Ease(float from, float change) => EaseTime(currentTime, from, change, Duration);

    protected void SetTarget(T? target)
    {
        if (target.IsAlive())
            (TargetField, assetName) = (target, target.Owner.Name);
        else
            WarnOfMissingTarget();
    }

    private void WarnOfMissingTarget() =>
        EngineLog.Warning($"{GetType().Name} trying to animate null {typeof(T).Name}: {assetName}");
}
