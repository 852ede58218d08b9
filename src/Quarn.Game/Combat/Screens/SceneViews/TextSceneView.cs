/*
 * Shows a passage of text that fades in and out with its scene. Initialize sets the words; OnShow
 * then records the text's colour and a transparent copy of it, and OnHide runs the same fade
 * backwards. OnHide therefore depends on an earlier OnShow for its two colours.
 */
using Quarn.Game.Combat.ActionScenes;
using Quarn.Game.Combat.Screens.Run;

namespace Quarn.Game.Combat.Screens.SceneViews;

/// <summary>A scene in which there is only something to read.</summary>
public sealed class TextSceneView : ActionSceneView
{
    public static readonly Template<TextSceneView> Template = new(view => view.Story(Ui.Body().Into(out view.m_text)));

    private QuarnText m_text = null!;
    private float m_showFadeDuration = 0.1f;
    private float m_hideFadeDuration = 0.1f;
    private Color m_originalTextColor;
    private Color m_fadedOutTextColor;
    private ActionController m_actionController = null!;
    private TextSceneController m_sceneController = null!;

    public void Initialize(TextSceneController sceneController, ZoneView zoneView)
    {
        Initialize(zoneView);
        (m_actionController, m_sceneController) = (Game.actionController, sceneController);
        m_text.SetText(sceneController.textScene.text);
    }

    protected override void OnShow(Action? onShowComplete)
    {
        base.OnShow(onShowComplete);
        m_originalTextColor = m_text.Color;
        // The original colour has to be read before this line, or the fade would end at alpha 0.
        // Setting the transparent colour at once keeps the full text from showing before the fade
        // starts.
        m_text.Color = m_fadedOutTextColor = m_originalTextColor.WithAlpha(0);
        brelkAnim.ChangeColor(m_text, m_fadedOutTextColor, m_originalTextColor, m_showFadeDuration);
    }

    protected override void OnHide(Action? onHideComplete)
    {
        base.OnHide(onHideComplete);
        brelkAnim.ChangeColor(m_text, m_originalTextColor, m_fadedOutTextColor, m_hideFadeDuration);
    }
}
