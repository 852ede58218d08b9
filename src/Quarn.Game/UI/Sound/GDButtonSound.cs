using Quarn.Engine.Controls;

namespace Quarn.Game.UI.Sound;

/// <summary>Plays a sound when the button on its object is clicked.</summary>
public sealed class GDButtonSound : Component
{
    private PushButton? m_oButton;

    public GDSoundEvents.EventKey soundEvent = GDSoundEvents.EventKey.OnButtonClick;

    public void OnClick() => QuarnSoundController.PlaySoundEvent(soundEvent);

    protected override void OnStarted()
    {
        m_oButton = Owner.Get<PushButton>();
        m_oButton?.Clicked += OnClick;
    }

    protected override void OnDestroyed() => m_oButton?.Clicked -= OnClick;
}
