namespace Quarn.Game.UI.Palette;

/// <summary>The shapes that the game's panels and controls are cut in.</summary>
public static class Shapes
{
    public static Sprite Card { get; } = Sprite.Box(24);

    public static Sprite Control { get; } = Sprite.Box(18);

    public static Sprite ControlEdge { get; } = Sprite.Frame(18, 3);

    public static Sprite Chip { get; } = Sprite.Box(12);

    /// <summary>A shape by the name that a scheme's file gives it, or else any other sprite.</summary>
    public static Sprite? Find(string? name) => name switch
    {
        "card" => Card,
        "control" => Control,
        "chip" => Chip,
        "pill" => Sprite.Pill,
        "circle" => Sprite.Circle,
        "rectangle" => Sprite.Rectangle,
        _ => Sprite.Load(name),
    };
}
