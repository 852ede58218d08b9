/*
 * Replaces anchor elements with coloured labels and remembers where each label lies, so that a
 * click can be traced back to an address. SetText empties the list, ConvertLinks refills it while
 * building the new text, and OnPointerClick tests the boxes of the recorded characters. The
 * positions fit only the text set last, so list and text must change together.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Quarn.Game.UI.Text;

/// <summary>A label whose anchor elements are coloured, and open their address when clicked.</summary>
public sealed partial class QuarnTextWithHyperlink : QuarnText, IClickHandler
{
    public string hyperlinkColor = "blue";

    private readonly List<HrefInfo> m_HrefInfos = [];

    [GeneratedRegex("""<a href="([^>\n\s]+)">(.*?)(</a>)""", RegexOptions.Singleline)]
    private static partial Regex s_HrefRegex { get; }

    public override void SetText(string? newLocalizationTag, bool bNeedsLocalization = true, bool bounceTextOnUpdate = false)
    {
        m_HrefInfos.Clear();
        // Text that needs no localization must not be null, as Matches throws on it.
        var text = bNeedsLocalization ? newLocalizationTag : ConvertLinks(newLocalizationTag!);
        base.SetText(text, bNeedsLocalization, bounceTextOnUpdate);
        IsPointerTarget = m_HrefInfos.Count > 0;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        var point = Transform.WorldToLocal(pointer.Position);
        if (m_HrefInfos.Find(link => GetBoxes(link.Start, link.Length).Exists(box => box.Contains(point))) is { } clicked)
            App.OpenLink(clicked.name);
    }

    private string ConvertLinks(string source)
    {
        var (output, copied) = (new StringBuilder(), 0);
        foreach (Match match in s_HrefRegex.Matches(source))
        {
            var label = match.Groups[2].Value;
            output.Append(source, copied, match.Index - copied).Append($"<color={hyperlinkColor}>");
            // Recorded before the label is appended, when output.Length is the label's first
            // index. After "Hi " and a blue tag that is 3 + 12 = 15.
            m_HrefInfos.Add(new(match.Groups[1].Value, output.Length, label.Length));
            output.Append(label).Append("</color>");
            copied = match.Index + match.Length;
        }
        return output.Append(source, copied, source.Length - copied).ToString();
    }

    /// <summary>A link's address, and the characters that stand for it, counted with the tags.</summary>
    private sealed record HrefInfo(string name, int Start, int Length);
}
