using System.Collections.Concurrent;
using Quarn.Engine.Controls;
using Quarn.Engine.Text;

namespace Quarn.Tools.RandomPlay;

/// <summary>
/// How often, over all games, each kind of control was clicked while it was not disabled, and how often that did anything, at once
/// or when it was judged.
/// </summary>
internal sealed class ControlTally
{
    private readonly ConcurrentDictionary<string, (int Clicks, int Answered)> m_counts = [];

    public int Kinds => m_counts.Count;

    /// <summary>The view that a control belongs to, its type and its name or label, without numbers: the same for every card of a list.</summary>
    public static string KindOf(SceneObject control)
    {
        var label = control.Name != "" ? control.Name : LabelOf(control);
        var type = control.Get<Selectable>()?.GetType().Name ?? "area";
        return $"{ViewOf(control)}: {type} {string.Concat(label.Where(char.IsLetter).Take(24))}";
    }

    public void Note(string kind, bool wasAnswered)
    {
        var answered = wasAnswered ? 1 : 0;
        m_counts.AddOrUpdate(kind, (1, answered), (_, count) => (count.Clicks + 1, count.Answered + answered));
    }

    public void Print(TextWriter output)
    {
        foreach (var (kind, (clicks, answered)) in m_counts.OrderBy(each => each.Key))
            output.WriteLine($"{answered,6} of {clicks,6}  {kind}");
    }

    private static string LabelOf(SceneObject target) =>
        target.Get<TextBlock>()?.PlainText ?? target.Children.Select(LabelOf).FirstOrDefault(label => label != "") ?? "";

    private static string ViewOf(SceneObject? target) => target is null
        ? "scene"
        : target.Components.Select(each => each.GetType()).FirstOrDefault(IsView)?.Name ?? ViewOf(target.Parent);

    private static bool IsView(Type type) =>
        type.Assembly != typeof(Component).Assembly && (type.Name.EndsWith("View") || type.Name.EndsWith("Popup"));
}
