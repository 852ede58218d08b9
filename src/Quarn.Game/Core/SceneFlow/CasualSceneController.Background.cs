/*
 * Passes a scene's background requests on to its optional background controller, which does the
 * drawing and fading.
 */
namespace Quarn.Game.Core.SceneFlow;

public partial class CasualSceneController
{
    public CasualSceneBackgroundController? m_Background;

    public Sprite? GetActiveBackground()
    {
        if (m_Background is null)
            EngineLog.Info("Trying to get a Background where none exists.");
        return m_Background?.GetActiveBackground();
    }

    /// <summary>
    /// A null picture, or a scene without a background controller, changes nothing, so a caller can
    /// pass on whatever GetActiveBackground returned.
    /// </summary>
    public void SetActiveBackground(Sprite? picture)
    {
        if (picture is not null)
            m_Background?.SetActiveBackground(picture);
    }

    public void AnimateToActiveBackground(Sprite? picture, float duration)
    {
        if (picture is not null)
            m_Background?.AnimateToNewBackground(picture, duration);
    }

    /// <summary>
    /// Unlike the methods above, this one needs m_Background to be assigned.
    /// </summary>
    public void DimActiveBG(Color color) => m_Background!.DimActiveBG(color);
}
