/*
 * Derives one state from Interactable and two pointer flags, and shows it as a tint. Each change
 * of these goes through Refresh, which sets the hover graphic and calls ShowState; that either
 * tints at once or starts a fade, which OnFrame carries on. Disabling clears the flags and the
 * fade, and enabling shows the state afresh.
 */
using Quarn.Engine.Drawing;
using Quarn.Engine.Input;
using Quarn.Engine.Tree;

namespace Quarn.Engine.Controls;

/// <summary>A control that shows whether the pointer is over it, whether it is pressed, and whether it can be used.</summary>
public abstract class Selectable : Component, IHoverHandler, IPressHandler
{
    private bool m_isHovered;
    private bool m_isPressed;
    /// <summary>
    /// The tint that was showing when the fade began, so a fade that interrupts another starts
    /// without a jump.
    /// </summary>
    private Color m_fadeFrom;
    /// <summary>
    /// Seconds until the fade ends. At 0 or below there is none, and OnFrame leaves the tint alone.
    /// </summary>
    private float m_fadeLeft;

    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Refresh(instant: false);
        }
    } = true;

    /// <summary>What <see cref="Colors"/> tints.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>A sheen that is drawn only while the pointer is over the usable control.</summary>
    public Graphic? HoverGraphic { get; set; }

    public StateColors Colors
    {
        get;
        set
        {
            field = value;
            Refresh(instant: true);
        }
    } = new();

    /// <summary>
    /// The first match wins, so a disabled control never shows as pressed. The flags are still
    /// tracked meanwhile, so one that becomes usable under the pointer turns Highlighted.
    /// </summary>
    public ESelectionState State =>
        !Interactable ? ESelectionState.Disabled
        : m_isPressed ? ESelectionState.Pressed
        : m_isHovered ? ESelectionState.Highlighted
        : ESelectionState.Normal;

    protected bool IsUsable => Interactable && IsActive;

    public virtual void OnPointerEnter(PointerEvent pointer) => Track(ref m_isHovered, true);

    public virtual void OnPointerExit(PointerEvent pointer) => Track(ref m_isHovered, false);

    public virtual void OnPointerDown(PointerEvent pointer) => Track(ref m_isPressed, true);

    public virtual void OnPointerUp(PointerEvent pointer) => Track(ref m_isPressed, false);

    protected override void OnEnabled() => Refresh(instant: true);

    protected override void OnDisabled() => ClearState();

    protected internal override void OnFrame()
    {
        if (m_fadeLeft <= 0 || TargetGraphic is null)
            return;

        m_fadeLeft -= Clock.UnscaledDeltaTime;
        // Blends by the share of time left: with 0.03 of 0.12 seconds to go, a quarter of the old
        // tint remains.
        TargetGraphic.Tint = Color.Lerp(Colors[State], m_fadeFrom, m_fadeLeft / Colors.FadeSeconds);
    }

    protected virtual void ShowState(ESelectionState state, bool instant)
    {
        if (TargetGraphic is null)
            return;

        (m_fadeFrom, m_fadeLeft) = (TargetGraphic.Tint, instant ? 0 : Colors.FadeSeconds);
        // Without a fade OnFrame will not touch the tint, so it is set here.
        if (m_fadeLeft <= 0)
            TargetGraphic.Tint = Colors[state];
    }

    /// <summary>Forgets the pointer, as when the control is hidden under it.</summary>
    protected virtual void ClearState() => (m_isHovered, m_isPressed, m_fadeLeft) = (false, false, 0);

    private void Track(ref bool flag, bool value)
    {
        flag = value;
        // The flag may be m_isPressed itself, which is why it is set first: a press then shows at
        // once, while its release fades.
        Refresh(instant: m_isPressed);
    }

    private void Refresh(bool instant)
    {
        // Nothing is shown while inactive; OnEnabled catches up.
        if (!IsActive)
            return;

        HoverGraphic?.Tint = State == ESelectionState.Highlighted ? Color.White : Color.Clear;
        ShowState(State, instant);
    }
}
