/*
 * Eases m_position towards the toggle's state frame by frame, and ShowAt derives the knob's place
 * and both colours from it.
 */
namespace Quarn.Game.UI.Widgets;

/// <summary>A toggle drawn as a knob that slides along a track.</summary>
public sealed class SwitchToggle(Image track, Image knob) : Toggle
{
    private const float c_slideSeconds = 0.12f;

    /// <summary>From 0, off, to 1, on.</summary>
    private float m_position;

    private float Goal => IsOn ? 1 : 0;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Shows the state at once, without a slide.
        ShowAt(Goal);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        var step = Clock.UnscaledDeltaTime / c_slideSeconds;
        // A frame of 0.03 seconds moves a quarter of the way. The clamp lands exactly on 0 or 1,
        // which ends the slide.
        if (m_position != Goal)
            ShowAt(Math.Clamp(m_position + (IsOn ? step : -step), 0, 1));
    }

    private void ShowAt(float position)
    {
        m_position = position;
        knob.Transform.AnchorMin = knob.Transform.AnchorMax = knob.Transform.Pivot = new(position, 0.5f);
        knob.Color = Color.Lerp(Tone.Quiet.ToColor(), Tone.OnAccent.ToColor(), position);
        track.Color = Color.Lerp(Tone.Well.ToColor(), Tone.Accent.ToColor(), position);
    }
}
