/*
 * Turns the arrow of a tray's button to one of two angles and chooses the click sound by the
 * tray's state. OnToggle records that state in m_isOpen and animates the arrow, while
 * RotateBasedOnToggle moves the arrow alone and leaves m_isOpen as it was.
 */
using Quarn.Game.UI.Anim;
using Quarn.Game.UI.Sound;

namespace Quarn.Game.UI.Widgets.Buttons;

/// <summary>The button of a tray. Its target graphic is an arrow, which turns as the tray opens and closes.</summary>
public sealed class DropdownButton : QuarnButton
{
    private const float c_turnSeconds = 0.1f;

    public GDSoundEvents.EventKey onOpenSoundEvent = GDSoundEvents.EventKey.OnButtonClick;
    public GDSoundEvents.EventKey onCloseSoundEvent = GDSoundEvents.EventKey.OnButtonClick;
    public bool playOpenSound = true;
    public bool playCloseSound = true;
    public float rotationWhenOpen = -180;
    public float rotationWhenClosed;

    private bool m_isOpen;

    public void OnToggle(bool open)
    {
        m_isOpen = open;
        RotateBasedOnToggle(open, animate: true);
    }

    public void RotateBasedOnToggle(bool open, bool animate)
    {
        var angles = new Vector3(0, 0, open ? rotationWhenOpen : rotationWhenClosed);
        if (animate)
            BrelkAnim.Get().RotateTo(TargetGraphic!.Owner, angles, c_turnSeconds);
        else
            TargetGraphic!.Transform.LocalEulerAngles = angles;
    }

    public override void PlayButtonClickedSound()
    {
        // This replaces the base's choice, so PlaySound and soundEvent have no effect here. The
        // sound follows the last OnToggle: after OnToggle(true) it is the opening one.
        if (m_isOpen ? playOpenSound : playCloseSound)
            QuarnSoundController.PlaySoundEvent(m_isOpen ? onOpenSoundEvent : onCloseSoundEvent);
    }
}
