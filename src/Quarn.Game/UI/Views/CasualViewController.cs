using Quarn.Game.Core.SceneFlow;

namespace Quarn.Game.UI.Views;

/// <summary>The component that owns a scene's views.</summary>
public class CasualViewController : Component
{
    public Image? previousSceneBackground;

    public CasualSceneController m_sceneController { get; private set; } = null!;

    public virtual void Initialize(CasualSceneController sceneController) => m_sceneController = sceneController;

    public void SetPreviousViewBackground(Sprite? sprite)
    {
        if (previousSceneBackground is { } image && sprite is not null)
            (image.Sprite, image.Color) = (sprite, Color.White);
    }

    /// <summary>Returns whether a view took the press.</summary>
    public virtual bool HandleBackButtonPress() => false;
}
