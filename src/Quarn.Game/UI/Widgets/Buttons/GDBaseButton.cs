using Quarn.Game.UI.Sound;

namespace Quarn.Game.UI.Widgets.Buttons;

/// <summary>The base of the game's buttons, which is heard when it is clicked.</summary>
public class GDBaseButton : PushButton
{
    public bool PlaySound = true;
    public GDSoundEvents.EventKey soundEvent = GDSoundEvents.EventKey.OnButtonClick;

    /// <summary>Acts as if the player had clicked.</summary>
    public virtual void ClickButton() => RaiseClick();

    public virtual void ButtonClicked() => PlayButtonClickedSound();

    public virtual void PlayButtonClickedSound()
    {
        if (PlaySound)
            QuarnSoundController.PlaySoundEvent(soundEvent);
    }

    protected override void OnCreated() => Clicked += ButtonClicked;

    protected override void OnDestroyed() => Clicked -= ButtonClicked;
}
