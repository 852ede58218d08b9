namespace Quarn.Game.UI.Look;

/// <summary>Fades a group in and out in step with a view's own transition.</summary>
/// <param name="controls">Stops taking the pointer as soon as the view hides, so that a double click acts once.</param>
internal sealed class ViewFade(CasualViewBase view, AlphaGroup faded, AlphaGroup controls) : Component
{
    protected override void OnEnabled() => (faded.Alpha, controls.TakesPointer) = (view.ShowAnimationDuration > 0 ? 0 : 1, true);

    protected override void OnFrame()
    {
        var isLeaving = view.m_currentState == CasualViewBase.ViewState.Hiding;
        var seconds = isLeaving ? -view.HideAnimationDuration : view.ShowAnimationDuration;
        faded.Alpha = seconds == 0 ? 1 : Math.Clamp(faded.Alpha + Clock.DeltaTime / seconds, 0, 1);
        controls.TakesPointer = !isLeaving;
    }
}
