/*
 * Holds an on/off state that clicks and code both change through IsOn, which updates the graphic,
 * then the group, then listeners. SetWithoutNotice skips the last two.
 */
using Quarn.Engine.Drawing;
using Quarn.Engine.Input;

namespace Quarn.Engine.Controls;

/// <summary>A control that is on or off.</summary>
public class Toggle : Selectable, IClickHandler
{
    private bool m_isOn;

    /// <summary>Raised for each change, whether the player or code made it.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => m_isOn;
        set
        {
            if (m_isOn == value)
                return;

            // Stored before the group switches the others off, so their listeners already see this
            // toggle on, and its own event comes last.
            SetWithoutNotice(value);
            if (value)
                Group?.SwitchOffAllBut(this);
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Drawn only while on.</summary>
    public Graphic? OnGraphic { get; set; }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            (field = value)?.Members.Add(this);
        }
    }

    public void SetWithoutNotice(bool isOn)
    {
        m_isOn = isOn;
        OnGraphic?.Enabled = isOn;
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        // With a group that forbids switching off, a click while on assigns true again, which the
        // setter ignores.
        if (IsUsable)
            IsOn = !IsOn || Group is { AllowSwitchOff: false };
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Brings OnGraphic in line with the state, since assigning the graphic does not.
        SetWithoutNotice(m_isOn);
    }

    protected override void OnDestroyed() => Group = null;
}
