namespace Quarn.Game.Core.SceneFlow;

/// <summary>A scene's background picture. A second image on top of it lets the old picture fade out over a new one.</summary>
public sealed class CasualSceneBackgroundController : Component
{
    public Image? m_ActiveBackground;
    public Image? m_TopBackground;

    public void Init()
    {
        m_ActiveBackground!.Color = Color.White;
        m_TopBackground!.Color = Color.Clear;
    }

    public Sprite? GetActiveBackground() => m_ActiveBackground!.Sprite;

    public void SetActiveBackground(Sprite picture)
    {
        if (m_ActiveBackground is { } active)
            (active.Sprite, active.Color) = (picture, Color.White);
        m_TopBackground!.Color = Color.Clear;
    }

    /// <summary>Without a top image the new picture simply replaces the old. A fade that is still running goes on to its end.</summary>
    public void AnimateToNewBackground(Sprite picture, float duration)
    {
        if (m_TopBackground is { } top)
            (top.Sprite, top.Color) = (GetActiveBackground(), Color.White);
        m_ActiveBackground!.Sprite = picture;
        if (m_TopBackground is not null)
            StartRoutine(FadeOut(m_TopBackground, duration));
        else
            clearOldBG();
    }

    public void DimActiveBG(Color color) => m_ActiveBackground!.Color = color;

    public void clearOldBG() => m_TopBackground?.Sprite = null;

    private IEnumerable<Wait> FadeOut(Image old, float duration)
    {
        for (var elapsed = 0f; elapsed < duration; elapsed += Clock.DeltaTime)
        {
            old.Color = Color.White.WithAlpha(1 - elapsed / duration);
            yield return Wait.NextFrame;
        }

        old.Color = Color.Clear;
        clearOldBG();
    }
}
