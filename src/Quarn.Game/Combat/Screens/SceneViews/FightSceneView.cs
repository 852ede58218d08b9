/*
 * Shows the enemies of a fight and decides when the player may leave it. Initialize binds the
 * controllers and creates one actor view for each enemy under a shared row. Leaving goes through
 * OnNextButtonPressed, which refuses while an enemy is a threat, asks first if a living enemy
 * could still be hurt, and otherwise hands over to the base class. CanKillEnemy supplies the
 * middle test from the ammunition and effects of the player's abilities.
 */
using Quarn.Game.Combat.ActionScenes;
using Quarn.Game.Combat.Actors;
using Quarn.Game.Combat.Screens.Fighters;
using Quarn.Game.Combat.Screens.Run;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Combat.Screens.SceneViews;

/// <summary>The monsters of a fight, side by side.</summary>
public sealed class FightSceneView : ActionSceneView
{
    public static readonly Template<FightSceneView> Template = new(view =>
        view.Scene(Column(Space.None,
            Row(Space.Large).Aligned(EAlign.Stretch).Grow().IntoTransform(out view.m_monsterParent),
            view.SkipArrow())));

    private Transform m_monsterParent = null!;
    private ActionController m_actionController = null!;
    private FightSceneController m_sceneController = null!;
    private CasualViewController m_viewController = null!;
    private Localizations m_localizationController = null!;

    /// <summary>Whether the player still has the means to hurt this enemy.</summary>
    public bool CanKillEnemy(AIActorController aiActorController) =>
        m_actionController.playerController!.abilityControllers.Exists(controller =>
            controller.GetAmmoCount() > 0
            && controller.ability!.enemyEffects.Exists(
                effect => aiActorController.CanAffectWithOneOfTheseHealthType(effect.healthTypes)));

    /// <summary>
    /// The controllers are stored before the enemies are gone through; m_monsterParent comes from
    /// the template, so the view must be instantiated from it first.
    /// </summary>
    public void Initialize(CasualViewController viewController, FightSceneController sceneController, ZoneView zoneView)
    {
        Initialize(zoneView);
        (m_viewController, m_sceneController) = (viewController, sceneController);
        (m_actionController, m_localizationController) = (Game.actionController, Game.localizationController);
        foreach (var enemy in sceneController.enemyControllers)
            CreateFightActorViewForMonster(enemy);
    }

    public FightActorView CreateFightActorViewForMonster(AIActorController controller)
    {
        var view = AIFightActorView.Template.Instantiate(m_monsterParent.Owner);
        view.InitializeAsAI(controller);
        return view;
    }

    /// <summary>Nothing to do: the run screen gives the player's view its fighter when the run's first scene starts.</summary>
    public void CreateFightActorViewForPlayer()
    {
    }

    /// <summary>
    /// The fight can only narrow the base rule: both the base class and the absence of threatening
    /// enemies have to allow the button.
    /// </summary>
    public override bool ShouldActivateNextButton() => base.ShouldActivateNextButton() && !m_sceneController.enemiesThreatening;

    public override void OnNextButtonPressed()
    {
        var enemies = m_sceneController.enemyControllers;
        // Checked again on the press itself, so a press that arrives while an enemy is a threat
        // does nothing.
        if (enemies.Exists(enemy => enemy.IsThreat()))
            return;

        // Both conditions must hold for the same enemy. One with 30 health that no loaded ability
        // can affect raises no question, nor does a dead one, and an empty list leaves at once.
        if (enemies.Exists(enemy => enemy.actorState.currentHealth > 0 && CanKillEnemy(enemy)))
            AskBeforeLeaving();
        else
            base.OnNextButtonPressed();
    }

    /// <summary>
    /// Calls the base method directly, because going through the override again would find the same
    /// living enemy and reopen the popup.
    /// </summary>
    public void SkipFightingLivingEnemy() => base.OnNextButtonPressed();

    /// <summary>
    /// Only the OK button gets a callback here, so cancelling leaves the fight as it is.
    /// </summary>
    private void AskBeforeLeaving()
    {
        var message = m_localizationController.TranslateString(
            "There are still actions to take for this encounter. Are you sure you want to proceed?");
        OkPopup.CreateWithOkCancel(
            m_viewController, m_zoneView!.Transform, message, contentTemplate: null, SkipFightingLivingEnemy,
            allowBackButtonDismiss: true);
    }
}
