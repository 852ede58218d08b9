/*
 * Tweens the colour of graphics and outlines and the fill of images. A Generate method builds the
 * tween, has Prepare give it its curve and callbacks, binds the target and only then sets the
 * values; the tween runs once it is added or appended to a chain. The void methods build and add
 * in one call, after which Update steps the tween, but they return nothing to pause, loop or stop
 * it by.
 */
using static Quarn.Game.UI.Anim.BrelkAnimEaseType;

namespace Quarn.Game.UI.Anim;

// A tween that starts from the target's own colour or fill reads it at the call, not after its delay.
public sealed partial class BrelkAnim
{
    /// <summary>
    /// In a chain, the start is still the colour at the time of this call, not the one that the
    /// member before leaves behind. A graphic that is red now and turned blue by the first member
    /// would start the second from red; give both colours there.
    /// </summary>
    public BrelkAnimGraphic GenerateChangeColor(
        Graphic? graphic, Color endColor, float duration,
        Action? onComplete = null, float startDelay = 0, BrelkAnimEaseType curveType = Linear, Action? onStart = null)
    {
        var tween = Prepare(new BrelkAnimGraphic(duration, startDelay), onComplete, curveType, onStart);
        // Comes before SetColor, which takes the start colour from the target.
        tween.SetTextTarget(graphic);
        tween.SetColor(endColor);
        return tween;
    }

    public BrelkAnimGraphic GenerateChangeColor(
        Graphic? graphic, Color startColor, Color endColor, float duration,
        Action? onComplete = null, float startDelay = 0, BrelkAnimEaseType curveType = Linear, Action? onStart = null)
    {
        var tween = Prepare(new BrelkAnimGraphic(duration, startDelay), onComplete, curveType, onStart);
        tween.SetTextTarget(graphic);
        tween.SetColor(startColor, endColor);
        return tween;
    }

    public BrelkAnimOutline GenerateChangeColor(
        Outline? outline, Color startColor, Color endColor, float duration,
        Action? onComplete = null, float startDelay = 0, BrelkAnimEaseType curveType = Linear, Action? onStart = null)
    {
        var tween = Prepare(new BrelkAnimOutline(duration, startDelay), onComplete, curveType, onStart);
        tween.SetOutlineTarget(outline);
        tween.SetColor(startColor, endColor);
        return tween;
    }

    public BrelkAnimImage GenerateFillImage(
        Image? image, float endFill, float duration,
        Action? onComplete = null, float startDelay = 0, BrelkAnimEaseType curveType = Linear, Action? onStart = null)
    {
        var tween = Prepare(new BrelkAnimImage(duration, startDelay), onComplete, curveType, onStart);
        tween.SetImageTarget(image);
        tween.SetFill(endFill);
        return tween;
    }

    /// <summary>
    /// Does not cancel a tween that already runs on the same graphic. Update steps the newest
    /// first, so the older one writes last and wins until it completes.
    /// </summary>
    public void ChangeColor(
        Graphic? graphic, Color endColor, float duration,
        Action? onComplete = null, float startDelay = 0, BrelkAnimEaseType curveType = Linear, Action? onStart = null) =>
        AddAnimation(GenerateChangeColor(graphic, endColor, duration, onComplete, startDelay, curveType, onStart));

    public void ChangeColor(
        Graphic? graphic, Color startColor, Color endColor, float duration,
        Action? onComplete = null, float startDelay = 0, BrelkAnimEaseType curveType = Linear, Action? onStart = null) =>
        AddAnimation(GenerateChangeColor(graphic, startColor, endColor, duration, onComplete, startDelay, curveType, onStart));

    public void ChangeColor(
        Outline? outline, Color startColor, Color endColor, float duration,
        Action? onComplete = null, float startDelay = 0, BrelkAnimEaseType curveType = Linear, Action? onStart = null) =>
        AddAnimation(GenerateChangeColor(outline, startColor, endColor, duration, onComplete, startDelay, curveType, onStart));

    /// <summary>
    /// Needs a graphic, as its colour is read here to keep red, green and blue and lower only the
    /// alpha. On the linear curve, an alpha of 0.8 is at 0.4 halfway through.
    /// </summary>
    public void FadeOut(
        Graphic graphic, float duration,
        Action? onComplete = null, float startDelay = 0, BrelkAnimEaseType curveType = Linear, Action? onStart = null) =>
        ChangeColor(graphic, graphic.Color.WithAlpha(0), duration, onComplete, startDelay, curveType, onStart);

    public void FillImage(
        Image? image, float endFill, float duration,
        Action? onComplete = null, float startDelay = 0, BrelkAnimEaseType curveType = Linear, Action? onStart = null) =>
        AddAnimation(GenerateFillImage(image, endFill, duration, onComplete, startDelay, curveType, onStart));
}
