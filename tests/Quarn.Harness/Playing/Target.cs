using Quarn.Engine.Text;

namespace Quarn.Harness.Playing;

/// <summary>Something on the screen: what shows a text, an object of some name, or a given object or component.</summary>
public sealed class Target
{
    private readonly string? m_label;
    private readonly SceneObject? m_object;

    private Target(string? label, SceneObject? target) => (m_label, m_object) = (label, target);

    public static implicit operator Target(string textOrName) => new(textOrName, null);

    public static implicit operator Target(SceneObject target) => new(null, target);

    public static implicit operator Target(Component target) => new(null, target.Owner);

    public override string ToString() => $"\"{m_label ?? m_object!.ToString()}\"";

    /// <summary>What is shown and fits, in drawing order: whole texts, then names, or failing both, texts that contain it.</summary>
    internal List<SceneObject> Matches()
    {
        var shown = Sight.ShownObjects().ToList();
        if (m_label is null)
            return shown.FindAll(each => each == m_object);

        List<SceneObject> exact = [.. shown.Where(each => TextOf(each) == m_label).Union(shown.Where(each => each.Name == m_label))];
        return exact.Count > 0 ? exact : shown.FindAll(each => TextOf(each)?.Contains(m_label) == true);
    }

    private static string? TextOf(SceneObject target) => target.Get<TextBlock>() is { Enabled: true } text ? text.PlainText : null;
}
