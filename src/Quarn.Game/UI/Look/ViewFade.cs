namespace Quarn.Game.UI.Look;

/// <summary>Fades a group in and out in step with a view's own transition.</summary>
/// <param name="controls">Stops taking the pointer as soon as the view hides, so that a double click acts once.</param>
internal sealed class ViewFade(CasualViewBase view, AlphaGroup faded, AlphaGroup controls) : Component
{
    private float m_delayLeft;

    protected override void OnEnabled()
    {
        m_delayLeft = view.OnShowDelay;
        (faded.Alpha, controls.TakesPointer) = (m_delayLeft + view.ShowAnimationDuration > 0 ? 0 : 1, m_delayLeft <= 0);
    }

    protected override void OnFrame()
    {
        if (m_delayLeft > 0 && (m_delayLeft -= Clock.DeltaTime) > 0)
            return;

        var isLeaving = view.m_currentState == CasualViewBase.ViewState.Hiding;
        var seconds = isLeaving ? -view.HideAnimationDuration : view.ShowAnimationDuration;
        faded.Alpha = seconds == 0 ? 1 : Math.Clamp(faded.Alpha + Clock.DeltaTime / seconds, 0, 1);
        controls.TakesPointer = !isLeaving;
    }
}
