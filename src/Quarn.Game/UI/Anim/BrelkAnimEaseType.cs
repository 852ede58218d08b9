namespace Quarn.Game.UI.Anim;

/// <summary>Names the curves of <see cref="BrelkAnimEase"/>.</summary>
public enum BrelkAnimEaseType
{
    Linear,
    EaseInQuad,
    EaseOutQuad,
    EaseInOutQuad,
    BounceOut,
    BounceIn,
    EaseInExp,
    EaseOutExp,
    EaseInOutExp,
    EaseInCubic,
    EaseOutCubic,
    EaseInOutCubic,
    EaseInElastic,
    EaseOutElastic,
    EaseInOutElastic,
    Punch,
    EaseInSin,
    EaseOutSin,
    EaseInOutSin,
    EaseInBack,
    EaseOutBack,
    EaseInOutBack,

    /// <summary>The number of curves; not a curve.</summary>
    count,
}
