using static Quarn.Game.UI.Anim.BrelkAnimEaseType;

namespace Quarn.Game.UI.Anim;

/// <summary>Motions that are made of several tweens.</summary>
public static class QuarnAnimationExtensions
{
    /// <summary>Swells an object and lets it settle again.</summary>
    public static BrelkAnimChain BounceScale(
        this BrelkAnim anim, SceneObject ob, Vector3 normalScale, Vector3 peakScale, float startDuration, float settleDuration,
        Action? onComplete = null, float startDelay = 0, BrelkAnimEaseType upCurveType = Linear,
        BrelkAnimEaseType settleCurveType = Linear, Action? onStart = null)
    {
        var chain = new BrelkAnimChain(0, startDelay);
        chain.Append(
            anim.GenerateScale(ob, normalScale, peakScale, startDuration, curveType: upCurveType, onStart: onStart),
            anim.GenerateScale(ob, peakScale, normalScale, settleDuration, onComplete, curveType: settleCurveType));
        anim.AddAnimation(chain);
        return chain;
    }
}
