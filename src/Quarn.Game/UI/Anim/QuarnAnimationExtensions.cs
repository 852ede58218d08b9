/*
 * Builds a motion from scale tweens put into one chain, which is handed to the given BrelkAnim and
 * returned so that the caller can stop it.
 */
using static Quarn.Game.UI.Anim.BrelkAnimEaseType;

namespace Quarn.Game.UI.Anim;

/// <summary>Motions that are made of several tweens.</summary>
public static class QuarnAnimationExtensions
{
    /// <summary>Swells an object and lets it settle again.</summary>
    public static BrelkAnimChain BounceScale(
        this BrelkAnim anim, SceneObject ob, Vector3 NormalScale, Vector3 PeakScale, float StartDuration, float SettleDuration,
        Action? onComplete = null, float startDelay = 0, BrelkAnimEaseType UpCurveType = Linear,
        BrelkAnimEaseType SettleCurveType = Linear, Action? OnStart = null)
    {
        var chain = new BrelkAnimChain(0, startDelay);
        // PeakScale ends the first tween and starts the second, so the size does not jump. OnStart
        // goes with the swelling, onComplete with the settling.
        chain.Append(
            anim.GenerateScale(ob, NormalScale, PeakScale, StartDuration, curveType: UpCurveType, onStart: OnStart),
            anim.GenerateScale(ob, PeakScale, NormalScale, SettleDuration, onComplete, curveType: SettleCurveType));
        anim.AddAnimation(chain);
        return chain;
    }
}
