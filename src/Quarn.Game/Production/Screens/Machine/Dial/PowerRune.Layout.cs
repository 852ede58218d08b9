/*
 * Draws the dial's ring of marks as one sprite built from path text and wraps it in a single
 * RuneAnimation, which the component's UpdateRunes then drives.
 */
using static Quarn.Game.Production.Screens.Machine.MachineArt;

namespace Quarn.Game.Production.Screens.Machine.Dial;

public sealed partial class PowerRune
{
    private const int c_marks = 60;
    private const float c_diameter = Diameter - 38;

    private static readonly Sprite s_marks =
        Sprite.FromPath("DialMarks", string.Concat(Enumerable.Range(0, c_marks).Select(Mark)), new(c_diameter));

    public static readonly Template<PowerRune> Template = new(view =>
    {
        var marks = new QuarnImage(Tone.Border) { Sprite = s_marks };
        var rune = new RuneAnimation(marks) { alwaysFullOpacity = true, m_maxSpinSpeed = 30, m_maxSpinPowerPerSecond = 100 };
        view.m_runeAnimations.Add(rune);
        return Centred(Node.Of(marks).Also(rune), c_diameter).IntoTransform(out view.m_runeAnimationParent);
    });

    private static string Mark(int index)
    {
        // Index 0 points right, at cos 1 and sin 0: its outer end is (702, 351) and its inner end
        // (690, 351). The across vector adds 1.5 to both sides, so a mark is 3 wide.
        var (sin, cos) = float.SinCosPi(2f * index / c_marks);
        var (outward, across) = (new Vector2(cos, sin), new Vector2(-sin, cos) * 1.5f);
        var outer = (Vector2.One + outward) * c_diameter / 2;
        var inner = outer - outward * (index % 5 == 0 ? 12 : 6);
        return $"M{At(outer + across)}L{At(outer - across)}L{At(inner - across)}L{At(inner + across)}Z";

        static string At(Vector2 point) => FormattableString.Invariant($"{point.X:0.##},{point.Y:0.##}");
    }
}
