namespace Quarn.Game.UI.Anim;

/// <summary>Makes tweens and steps them until they complete. What is named Generate… makes one without running it.</summary>
public sealed partial class BrelkAnim : BrelkController
{
    private static readonly RuntimeLocal<BrelkAnim?> s_self = new();

    private List<BrelkAnimBase> animationList = [];

    public BrelkAnim() => s_self.Value = this;

    /// <summary>The controller that was made last. It is null only before a root has been created.</summary>
    public static BrelkAnim Get() => s_self.Value!;

    public override void Initialize()
    {
        animationList = [];
        base.Initialize();
    }

    public void AddAnimation(BrelkAnimBase? tween)
    {
        if (tween is not null)
            animationList.Add(tween);
    }

    /// <summary>Steps the newest first. A tween that a callback adds meanwhile takes its first step in the next frame.</summary>
    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        var running = animationList;
        for (var i = running.Count - 1; i >= 0; i--)
        {
            running[i].Update(deltaTime);
            if (running[i].IsComplete())
                running.RemoveAt(i);
        }
    }

    public void AnimateFloat(
        float startValue, float endValue, float duration, Action<float>? onUpdate = null, Action? onComplete = null,
        float startDelay = 0, BrelkAnimEaseType curveType = BrelkAnimEaseType.Linear, Action? onStart = null) =>
        AddAnimation(GenerateFloatAnimation(
            startValue, endValue, duration, onUpdate, onStart, onComplete, startDelay, curveType));

    /// <summary>Unlike everywhere else, the start callback comes before the completion callback here.</summary>
    public BrelkAnimFloat GenerateFloatAnimation(
        float startValue, float endValue, float duration, Action<float>? onUpdate, Action? onStart = null,
        Action? onComplete = null, float startDelay = 0, BrelkAnimEaseType easing = BrelkAnimEaseType.Linear)
    {
        var tween = Prepare(new BrelkAnimFloat(duration, startDelay), onComplete, easing, onStart);
        tween.SetFloats(startValue, endValue, onUpdate);
        return tween;
    }

    private static T Prepare<T>(T tween, Action? onComplete, BrelkAnimEaseType curveType, Action? onStart) where T : BrelkAnimBase
    {
        tween.SetInterpolationMode(curveType);
        tween.SetOnComplete(onComplete);
        tween.SetOnStart(onStart);
        return tween;
    }
}
