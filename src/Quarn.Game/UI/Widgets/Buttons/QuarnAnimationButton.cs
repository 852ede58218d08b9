using Quarn.Game.UI.Anim.Components;

namespace Quarn.Game.UI.Widgets.Buttons;

/// <summary>A button that wiggles something when the button it stands for cannot be used.</summary>
public sealed class QuarnAnimationButton : QuarnButton
{
    public QuarnButton? m_targetButton;
    public AnimationView? m_animationView;

    public override void ButtonClicked()
    {
        if (m_targetButton is { Owner.ActiveSelf: false } or { Interactable: false })
            m_animationView?.PlayXPingPong(true);
        base.ButtonClicked();
    }
}
