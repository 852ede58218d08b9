using Quarn.Game.Combat.ActionScenes;
using Quarn.Game.Combat.Screens.Run;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Combat.Screens.SceneViews;

/// <summary>The words with which a scene hands the player a quest.</summary>
public sealed class QuestSceneView : ActionSceneView
{
    public static readonly Template<QuestSceneView> Template = new(view =>
        view.Story(out view.m_portrait, Body().Into(out view.m_questText), Title("New quest", Tone.Accent).Centered()));

    private QuarnText m_questText = null!;
    private PortraitView m_portrait = null!;

    public void Initialize(QuestSceneController sceneController, ZoneView zoneView)
    {
        Initialize(zoneView);
        m_questText.SetText(sceneController.m_questScene.text);
        m_portrait.Show(new(Sprite.Icon("ScriptText"), Tone.Accent.ToColor()));
    }
}
