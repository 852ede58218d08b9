namespace Quarn.Game.UI.Anim.Components;

/// <summary>A triangle wave of game time, between 0 and its amplitude.</summary>
public class AnimData(float inSpeed = 1500, float inInitDistance = 100, float inDistance = 100)
{
    /// <summary>In units a second.</summary>
    public float speed { get; set; } = inSpeed;

    public float initDistane { get; set; } = inInitDistance;

    /// <summary>The amplitude.</summary>
    public float distane { get; set; } = inDistance;

    /// <summary>This frame's offset, by the wave of the data given, which every caller makes this data itself.</summary>
    public virtual float CalculateData(AnimData animData) =>
        (float)Math.Abs(Math.IEEERemainder(Clock.GameTime * animData.speed, 2 * animData.distane));
}

/// <summary>A wave that may be centred on 0, and turned over.</summary>
public sealed class DirectionAnimData(
    float inSpeed = 1500, float inInitDistance = 100, float inDistance = 100, bool inIsCenter = true, bool inIsReverse = false)
    : AnimData(inSpeed, inInitDistance, inDistance)
{
    public bool isCenter { get; set; } = inIsCenter;

    public bool isReverse { get; set; } = inIsReverse;

    public override float CalculateData(AnimData animData) =>
        (base.CalculateData(animData) - (isCenter ? animData.distane / 2 : 0)) * (isReverse ? -1 : 1);
}

/// <summary>A centred wave whose amplitude is drawn anew each frame.</summary>
public sealed class ShakeAnimData(float inSpeed = 1500, float inInitDistance = 300, float inDistance = 300)
    : AnimData(inSpeed, inInitDistance, inDistance)
{
    public override float CalculateData(AnimData animData)
    {
        animData.distane = Chance.Range(0.25f * animData.initDistane, animData.initDistane);
        return base.CalculateData(animData) - animData.distane / 2;
    }
}
