using Quarn.Engine.Drawing;

namespace Quarn.Engine.Controls;

/// <summary>The looks that a control can have.</summary>
public enum ESelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>The tint of a control in each of its states.</summary>
public sealed record StateColors
{
    public Color Normal { get; init; } = Color.White;

    public Color Highlighted { get; init; } = Color.White;

    public Color Pressed { get; init; } = Color.White.Shaded(0.75f);

    public Color Disabled { get; init; } = Color.White.WithAlpha(0.45f);

    public float Multiplier { get; init; } = 1;

    public float FadeSeconds { get; init; } = 0.12f;

    public Color this[ESelectionState state] => (state switch
    {
        ESelectionState.Highlighted => Highlighted,
        ESelectionState.Pressed => Pressed,
        ESelectionState.Disabled => Disabled,
        _ => Normal,
    }).Shaded(Multiplier);
}
