using Quarn.Engine.Controls;
using Quarn.Engine.Drawing;
using Quarn.Engine.Input;
using Quarn.Engine.Text;

namespace Quarn.Harness.Playing;

/// <summary>What a player can see of the current runtime's scene, if need be by scrolling.</summary>
internal static class Sight
{
    private const float c_faintestAlpha = 0.01f;
    private const float c_slackPixels = 1;

    // In the canvas's units. A little below the least size, for the rounding of scales.
    private const float c_leastType = 25.5f;

    private static Rect Screen => new(-Display.Size / 2, Display.Size);

    public static IEnumerable<SceneObject> ShownObjects() => SceneLoader.Roots.SelectMany(ShownWithin);

    public static IEnumerable<TextBlock> TextsAmong(IEnumerable<SceneObject> objects) =>
        objects.Select(each => each.Get<TextBlock>())
            .OfType<TextBlock>()
            .Where(text => text is { Enabled: true, Color.A: >= c_faintestAlpha } && !string.IsNullOrWhiteSpace(text.PlainText));

    public static IEnumerable<SceneObject> ShownWithin(SceneObject target)
    {
        List<SceneObject> shown = [];
        AddShown(target, shown);
        return shown;
    }

    public static IEnumerable<SceneObject> SelfAndAncestors(SceneObject? target)
    {
        for (; target is not null; target = target.Parent)
            yield return target;
    }

    /// <summary>The middle of the part of an object that its clips and the screen leave in view, if there is one.</summary>
    public static Vector2? VisibleCentre(SceneObject target) => VisiblePart(target) is { IsEmpty: false } part ? part.Center : null;

    /// <summary>What its clips and the screen leave in view of an object.</summary>
    public static Rect VisiblePart(SceneObject target)
    {
        var clips = SelfAndAncestors(target.Parent).Where(each => each.Get<Clip>() is { Enabled: true });
        return clips.Aggregate(target.Transform.WorldRect.Intersect(Screen), (rect, clip) => rect.Intersect(clip.Transform.WorldRect));
    }

    /// <summary>The nearest object, from this one upwards, that does something when pressed, other than scroll.</summary>
    public static SceneObject? ControlAt(SceneObject? target) => SelfAndAncestors(target).FirstOrDefault(IsControl);

    public static IEnumerable<string> LayoutFaults()
    {
        var shown = ShownObjects().ToList();
        // What is typed into a field scrolls within it.
        var texts = TextsAmong(shown).Where(text => text.Owner.GetInParents<TextInput>() is not { Text.Length: > 0 }).ToList();
        return
        [
            .. texts.Where(text => text.IsOverflowing).Select(text => $"Text overflows its box: {Describe(text.Owner)}"),
            .. texts.Where(text => TypeSize(text) < c_leastType)
                .Select(text => $"Type of {TypeSize(text):0.#} is too small to read: {Describe(text.Owner)}"),
            .. texts.Where(text => text.EndsInBlankLine).Select(text => $"Text ends in a blank line: {Describe(text.Owner)}"),
            .. shown.Where(IsControl).Union(texts.Select(text => text.Owner))
                .Where(IsOffScreen)
                .Select(each => $"Off screen: {Describe(each)}"),
        ];
    }

    private static float TypeSize(TextBlock text) =>
        text.DrawnFontSize * text.Transform.WorldScale.Y / (text.Owner.GetInParents<Canvas>()?.Scale ?? 1);

    public static bool IsControl(SceneObject target) =>
        target.Components.Any(component => component is (IClickHandler or IPressHandler) and not ScrollView && component.IsActive);

    private static void AddShown(SceneObject target, List<SceneObject> shown)
    {
        if (target is not { ActiveInHierarchy: true, IsDestroyed: false, WaitsToAppear: false, Transform.LocalScale: { X: not 0, Y: not 0 } }
            || target.Get<AlphaGroup>() is { Enabled: true, Alpha: < c_faintestAlpha })
            return;

        shown.Add(target);
        foreach (var child in target.Children)
            AddShown(child, shown);
    }

    // What scrolls may lie beyond the screen in the direction in which it does.
    private static bool IsOffScreen(SceneObject target)
    {
        var scrollers = SelfAndAncestors(target.Parent).Select(each => each.Get<ScrollView>()).OfType<ScrollView>().ToList();
        var (rect, screen) = (target.Transform.WorldRect, Screen.Inflate(c_slackPixels));
        return ((rect.XMin < screen.XMin || rect.XMax > screen.XMax) && !scrollers.Any(scroller => scroller.Horizontal))
            || ((rect.YMin < screen.YMin || rect.YMax > screen.YMax) && !scrollers.Any(scroller => scroller.Vertical));
    }

    private static string Describe(SceneObject target)
    {
        var names = SelfAndAncestors(target).Reverse().Select(each => each.Name).Where(name => name != "");
        return $"\"{TextsAmong(ShownWithin(target)).FirstOrDefault()?.PlainText}\" in {string.Join('/', names)}";
    }
}
