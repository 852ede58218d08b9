using System.Collections.Concurrent;
using Material.Icons;
using SkiaSharp;

namespace Quarn.Engine.Drawing.Sprites;

/// <summary>A filled vector outline, such as an icon.</summary>
internal sealed class PathSprite(string name, string pathData, Vector2 size) : Sprite(name, size)
{
    private const float c_iconSide = 24;

    // Icons never change, so every runtime in the process may share them.
    private static readonly ConcurrentDictionary<string, Sprite?> s_icons = new(StringComparer.OrdinalIgnoreCase);

    private readonly SKPath m_path =
        SKPath.ParseSvgPathData(pathData) ?? throw new ArgumentException($"The path data of '{name}' is malformed.");

    public static Sprite? OfIcon(string name) => s_icons.GetOrAdd(name, ParseIcon);

    internal override SKRect Place(SKRect box, bool preserveAspect) => Fit(box, Size);

    internal override void Draw(Painter painter, SKRect box, in Ink ink)
    {
        var scale = box.Width / Size.X;
        var saved = painter.Canvas.Save();
        painter.Canvas.Translate(box.Left, box.Top);
        painter.Canvas.Scale(scale);
        if (ink.HasEdge)
            painter.Canvas.DrawPath(m_path, painter.Stroke(ink.EdgeColor, 2 * ink.EdgeWidth / scale));
        painter.Canvas.DrawPath(m_path, painter.Fill(ink.Color));
        painter.Canvas.RestoreToCount(saved);
    }

    // Parsing an enum would also accept a number, or a list of names.
    private static Sprite? ParseIcon(string name) =>
        name is [var first, ..] && char.IsLetter(first) && !name.Contains(',')
            && Enum.TryParse<MaterialIconKind>(name.Replace("-", ""), ignoreCase: true, out var kind)
            ? new PathSprite(name, IconOutlines.Of(kind), new(c_iconSide))
            : null;
}
