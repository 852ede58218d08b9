using Quarn.Engine.Animation;

namespace Quarn.Game.UI.Views;

/// <summary>A child item whose show and hide are the clips of an animation graph. Without a graph, both take no time.</summary>
public class CasualViewAnimated : CasualViewItem
{
    public AnimationGraph? AnimationController;
    public string AnimatorBool = "Visible";

    protected override void OnShow(Action? onShowComplete)
    {
        Owner.SetActive(true);
        AnimationController?.SetBool(AnimatorBool, true);
        if (AnimationController?.GetBehaviour<AnimViewBaseShowBehaviour>() is { } behaviour)
            behaviour.OnShowFinished = () => OnShowFinished(onShowComplete);
        else
            OnShowFinished(onShowComplete);
    }

    protected override void OnHide(Action? onHideComplete)
    {
        if (!AnimationController.IsAlive())
        {
            base.OnHideFinished(onHideComplete);
            return;
        }

        AnimationController.SetBool(AnimatorBool, false);
        if (AnimationController.GetBehaviour<AnimViewBaseHideBehaviour>() is { } behaviour)
        {
            behaviour.OnHideFinished = () => OnHideFinished(onHideComplete);
            return;
        }

        EngineLog.Error("Error - you should be explicitly linking to the AnimViewBaseHideBehaviour component");
        OnHideFinished(onHideComplete);
    }

    protected override void OnHideFinished(Action? onHideComplete)
    {
        SwitchOff();
        onHideComplete?.Invoke();
    }
}

/// <summary>Reports the end of the clip that shows an animated item.</summary>
public sealed class AnimViewBaseShowBehaviour : IStateBehaviour
{
    public Action? OnShowFinished;

    public void OnStateExit() => OnShowFinished?.Invoke();
}

/// <summary>Reports the end of the clip that hides an animated item.</summary>
public sealed class AnimViewBaseHideBehaviour : IStateBehaviour
{
    public Action? OnHideFinished;

    public void OnStateExit() => OnHideFinished?.Invoke();
}
