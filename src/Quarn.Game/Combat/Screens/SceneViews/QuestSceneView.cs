/*
 * Shows the text of a quest scene: the template places one body text in the Story layout, and
 * Initialize binds the controllers and copies the scene's words into it, while showing, hiding and
 * moving on stay with the base class.
 */
using Quarn.Game.Combat.ActionScenes;
using Quarn.Game.Combat.Screens.Run;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Combat.Screens.SceneViews;

/// <summary>The words with which a scene hands the player a quest.</summary>
public sealed class QuestSceneView : ActionSceneView
{
    public static readonly Template<QuestSceneView> Template = new(view => view.Story(Body().Into(out view.m_questText)));

    private QuarnText m_questText = null!;
    private ActionController m_actionController = null!;
    private QuestSceneController m_sceneController = null!;

    public void Initialize(QuestSceneController sceneController, ZoneView zoneView)
    {
        Initialize(zoneView);
        (m_actionController, m_sceneController) = (Game.actionController, sceneController);
        m_questText.SetText(sceneController.m_questScene.text);
    }
}
