/*
 * Builds the crest, name and foot of the start scenes from nodes pinned at fixed offsets.
 * TitleScreen stacks a wide glow, the crest and the name, and the order matters because later
 * children draw on top. Crest scales its icon and ingot from c_crestSize, but the lifts and ember
 * ranges are plain numbers that do not follow a change of size.
 */
using Quarn.Engine.Animation;

namespace Quarn.Game.UI.Look;

public static partial class Ui
{
    private const float c_crestSize = 560;
    /// <summary>
    /// Shared by the outer glow and the crest, which keeps them concentric.
    /// </summary>
    private const float c_crestLift = 380;
    private const float c_nameScale = 2.7f;

    /// <summary>The top, left and right faces of the ingot, drawn in one box, and how much light each has.</summary>
    private static readonly (string Path, float Light)[] s_ingotFaces =
    [
        ("M50 0L93.3 25L50 50L6.7 25Z", 1.42f),
        ("M6.7 25L50 50L50 100L6.7 75Z", 1),
        ("M93.3 25L50 50L50 100L93.3 75Z", 0.74f),
    ];

    /// <summary>The game's crest and name. Every scene of the start shows them in the same place, so that it looks like one.</summary>
    public static Node TitleScreen() =>
        Node.Group(
                Glow(Tone.Accent, 0.16f).Sized(3 * c_crestSize).Pinned(Corner.Middle, up: c_crestLift),
                Crest().Sized(c_crestSize).Pinned(Corner.Middle, up: c_crestLift),
                Column(Space.None,
                        Title(App.ProductName).Scaled(c_nameScale).Centered())
                    .Width(Sizes.Popup).Pinned(Corner.Middle, up: -2 * Space.Large).Fitted(width: false))
            .Filling();

    /// <summary>What stands below a <see cref="TitleScreen"/>, at the foot of the screen.</summary>
    public static Node<ColumnLayout> TitleFoot(params ReadOnlySpan<Node?> children) =>
        Column(Space.Medium, children).Width(Sizes.SmallPopup).Pinned(Corner.Bottom, up: 4 * Space.Large).Fitted(width: false);

    /// <summary>
    /// The full border ring lies under the 0.72 arc as its track. At 6 degrees a second that arc
    /// turns once a minute; the inner one takes 40 seconds, the other way.
    /// </summary>
    private static Node Crest() =>
        Node.Group(
            Glow(Tone.Accent, 0.4f).Filling(),
            Node.Of(Embers()).Pinned(Corner.Middle, up: 2 * Space.Large),
            Arc(Tone.Border, Sizes.ThinBar, 1).Filling(),
            Arc(Tone.Accent, Sizes.ThinBar, 0.72f).Filling().Also(new Spinner(degreesPerSecond: 6)),
            Arc(Tone.Progress, Sizes.ThinBar / 2, 0.4f).Filling(Space.Large).Also(new Spinner(degreesPerSecond: -9)),
            Icon("Anvil", Tone.Text, 0.54f * c_crestSize).Pinned(Corner.Middle, -0.04f * c_crestSize, -0.15f * c_crestSize),
            Node.Group([.. s_ingotFaces.Select(IngotFace)]).Sized(0.3f * c_crestSize).Pinned(Corner.Middle, up: 0.19f * c_crestSize));

    /// <summary>
    /// The three paths share corners in one 100-unit box and each fills the same parent, so the
    /// faces meet without offsets.
    /// </summary>
    private static Node IngotFace((string Path, float Light) face)
    {
        var accent = Tone.Accent.ToColor();
        // Light above 1 blends towards white by the excess, so 1.42 goes 42% of the way; 1 and
        // 0.74 go to Shaded.
        var color = face.Light > 1 ? Color.Lerp(accent, Color.White, face.Light - 1) : accent.Shaded(face.Light);
        return Node.Of(new Image { Sprite = Sprite.FromPath("Ingot", face.Path, new(100)), Color = color }).Filling();
    }

    private static ParticleEmitter Embers() => new()
    {
        StartColor = Tone.Accent.ToColor(),
        Burst = 36,
        EmissionRate = 14,
        Lifetime = (2.5f, 5),
        StartRadius = (90, 300),
        StartSize = (4, 11),
        Speed = (12, 55),
        OrbitalSpeed = 0.08f,
        ColorOverLife = new((0, Color.White)) { Alpha = new Curve((0, 0), (0.04f, 0.9f), (0.5f, 0.6f), (1, 0)) },
    };
}
