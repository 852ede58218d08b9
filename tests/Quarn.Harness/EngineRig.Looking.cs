using Quarn.Harness.Playing;

namespace Quarn.Harness;

// What a player sees.
public partial class EngineRig
{
    /// <summary>
    /// Every text that is shown, without tags and in drawing order. That includes those scrolled away or behind a popup.
    /// </summary>
    public IReadOnlyList<string> Texts
    {
        get
        {
            LayOut();
            return [.. Sight.TextsAmong(Sight.ShownObjects()).Select(text => text.PlainText)];
        }
    }

    public IReadOnlyList<string> TextsIn(Target target) =>
        [.. Sight.TextsAmong(Sight.ShownWithin(Find(target))).Select(text => text.PlainText)];

    /// <summary>Whether any text that is shown contains this.</summary>
    public bool Shows(string text) => Texts.Any(shown => shown.Contains(text));

    /// <summary>Whether such a text lies where its clips and the screen leave some of it in view, as a fold does not.</summary>
    public bool ShowsInView(string text)
    {
        LayOut();
        return Sight.TextsAmong(Sight.ShownObjects())
            .Any(shown => shown.PlainText.Contains(text) && !Sight.VisiblePart(shown.Owner).IsEmpty);
    }

    /// <param name="near">Of several matches, picks the one that is closest to this in the tree, as on the same card.</param>
    public SceneObject Find(Target target, Target? near = null) =>
        Candidates(target, near).FirstOrDefault() ?? throw new RigException($"{target} is not shown.\n{DescribeState()}");

    /// <summary>Every component of a type that is shown, in drawing order.</summary>
    public IReadOnlyList<T> FindAll<T>() where T : class
    {
        LayOut();
        return [.. Sight.ShownObjects().Select(each => each.Get<T>()).OfType<T>()];
    }

    /// <summary>A line for each text that overflows its box, and for each text or control that lies off the screen.</summary>
    public IReadOnlyList<string> LayoutFaults()
    {
        LayOut();
        return [.. Sight.LayoutFaults()];
    }

    /// <summary>Draws the scene as it stands into a PNG file.</summary>
    public void SavePicture(string path)
    {
        LayOut();
        using var picture = Renderer.Capture();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, picture.ToPng());
    }

    private static int SharedAncestors(SceneObject one, SceneObject other) => Sight.SelfAndAncestors(one).Count(other.IsWithin);

    private List<SceneObject> Candidates(Target target, Target? near)
    {
        LayOut();
        var matches = target.Matches();
        if (near is null)
            return matches;

        var anchors = near.Matches();
        var byCloseness = matches.GroupBy(match => anchors.Max(anchor => (int?)SharedAncestors(match, anchor)));
        return byCloseness.MaxBy(group => group.Key) is { Key: > 0 } closest ? [.. closest] : [];
    }

    private void LayOut()
    {
        MakeCurrent();
        Runtime.LayOut();
    }
}
