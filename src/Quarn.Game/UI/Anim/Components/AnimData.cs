namespace Quarn.Game.UI.Anim.Components;

/// <summary>A triangle wave of game time, between 0 and its amplitude.</summary>
public class AnimData(float inSpeed = 1500, float inInitDistance = 100, float inDistance = 100)
{
    /// <summary>In units a second.</summary>
    public float speed { get; set; } = inSpeed;

    public float initDistane { get; set; } = inInitDistance;

    /// <summary>The amplitude.</summary>
    public float distane { get; set; } = inDistance;

    /// <summary>This frame's offset.</summary>
    public virtual float CalculateData() => (float)Math.Abs(Math.IEEERemainder(Clock.GameTime * speed, 2 * distane));
}

/// <summary>A wave that may be centred on 0, and turned over.</summary>
public sealed class DirectionAnimData(
    float inSpeed = 1500, float inInitDistance = 100, float inDistance = 100, bool inIsCenter = true, bool inIsReverse = false)
    : AnimData(inSpeed, inInitDistance, inDistance)
{
    public bool isCenter { get; set; } = inIsCenter;

    public bool isReverse { get; set; } = inIsReverse;

    public override float CalculateData() => (base.CalculateData() - (isCenter ? distane / 2 : 0)) * (isReverse ? -1 : 1);
}

/// <summary>A centred wave whose amplitude is drawn anew each frame.</summary>
public sealed class ShakeAnimData(float inSpeed = 1500, float inInitDistance = 300, float inDistance = 300)
    : AnimData(inSpeed, inInitDistance, inDistance)
{
    public override float CalculateData()
    {
        distane = Chance.Range(0.25f * initDistane, initDistane);
        return base.CalculateData() - distane / 2;
    }
}
