/*
 * Plays one run through a zone as a simulated player and reports whether it was won. The main loop
 * plays a scene, moves on to the next and stops when no scene is left or patience runs out. Within
 * a scene, every frame passes through one routine that ranks the available abilities, uses the
 * best and advances the rig by one frame. Time is read from the journal, which also receives the
 * monsters met, the actions and the result.
 */
using Quarn.Game.Combat.Abilities;
using Quarn.Game.Combat.ActionScenes;
using Quarn.Game.Data.Definitions.Abilities;
using Quarn.Game.Data.Definitions.Zones;

namespace Quarn.Tools.Playthrough;

/// <summary>One run through a zone, with the time that a person takes to read and to react.</summary>
internal sealed class Expedition(GameRig rig, Journal journal, Zone zone, List<Ability> loadout)
{
    /// <summary>
    /// At 0.333 seconds a frame, this is about 2.7 seconds per scene.
    /// </summary>
    private const int c_framesToRead = 8;
    private const long c_healthToCureAt = 65;

    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(5);

    private readonly ZoneRun m_run = new(rig, zone.reference, [.. loadout.Select(ability => ability.reference)]);
    /// <summary>
    /// Field initializers run in order, so the clock starts only after the run above has been
    /// created.
    /// </summary>
    private readonly TimeSpan m_start = journal.Now;

    private bool IsHurt => m_run.State.playerHealth <= c_healthToCureAt;

    private bool IsOver => m_run.Scene is null || journal.Now - m_start > s_patience;

    /// <returns>Whether the player came out at the far end.</returns>
    public bool Play()
    {
        while (!IsOver)
        {
            PlayScene();
            // The scene may have ended the run or used up the patience, so this is checked again
            // before moving on.
            if (!IsOver)
                m_run.Next();
        }

        // A run abandoned for lack of patience is not finalized and therefore counts as lost,
        // whatever health is left.
        var isWon = m_run.State is { runFinalized: true, playerHealth: > 0 };
        var abilities = loadout.Select(ability => $"{ability.reference} {LevelOf(ability)}");
        journal.Write($"{(isWon ? "wins" : "loses")} {zone.reference} in {(journal.Now - m_start).TotalSeconds:0} s "
            + $"with {m_run.State.playerHealth} health: {string.Join(", ", abilities)}");
        m_run.Close();
        return isWon;
    }

    private void PlayScene()
    {
        if (m_run.Enemies is [var enemy, ..])
        {
            m_run.Enemies.ForEach(each => journal.Note(each.monster.reference));
            while (enemy.actorState.isAlive && !IsOver)
                Act(enemy.monster);
        }

        // Without a target only cures have any urge, so this pause can heal but never attacks.
        for (var frame = 0; frame < c_framesToRead && !IsOver; frame++)
            Act(target: null);
        // Pick asks for four times the price in stock: a choice that costs 10 needs 40 held.
        if (m_run.Scene is ChoiceSceneController choice)
            m_run.Choose(Pick(choice.choiceScene.choices));
    }

    /// <summary>The first that can be paid for. Among gifts that is a rest, which only the hurt take.</summary>
    private int Pick(List<Choice> choices) => choices.FindIndex(choice =>
        rig.Held(choice.requiredItemRef ?? "") >= 4 * choice.requiredItemQuantity
        && (IsHurt || choice.choiceEffect is not DiffHealth));

    private void Act(Monster? target)
    {
        var isBusy = m_run.Player.abilityControllers
            .Exists(each => each.state.cooldownState is EAbilityState.casting or EAbilityState.channeling);
        // Abilities without urge drop out, and ties keep the loadout's order. If none remains, the
        // default tuple has a null reference, which is tested below.
        var best = loadout.Where(ability => m_run.Ability(ability.reference).state.cooldownState == EAbilityState.available)
            .Select(ability => (ability.reference, Urge: Urge(ability, target))).Where(each => each.Urge > 0)
            .OrderByDescending(each => each.Urge).FirstOrDefault();
        if (!isBusy && best.reference is not null)
            m_run.Use(best.reference);

        journal.Actions.Add(journal.Now);
        rig.Step(1, Campaign.FrameSeconds);
    }

    /// <summary>
    /// Cures rank above everything when health is 65 or less, and are tested before the target so
    /// that they also work between fights. Next come abilities that are neither cure, passive nor
    /// attack, and then attacks by their damage to this target.
    /// </summary>
    private double Urge(Ability ability, Monster? target) =>
        Tactics.IsCure(ability) ? IsHurt ? double.PositiveInfinity : 0
        : target is null || Tactics.IsPassive(ability) ? 0
        : Tactics.IsAttack(ability) ? Tactics.Damage(ability, LevelOf(ability), target)
        : double.MaxValue;

    private long LevelOf(Ability ability) => rig.Game.loadoutController.GetLevelOfAbility(ability);
}
