/*
 * Supplies content for a small fight zone and takes a rig through it. Content has Abilities define
 * the four loadout abilities, then adds monsters, scenes and a zone made of the scenes asked for.
 * On a rig with that content, Equip ends on the zone page, EnterZone starts the run from there,
 * and PressNext moves it on. Player, Enemy and HealthBar look at the fighters meanwhile.
 */
using Quarn.Game.Combat.Actors;
using Quarn.Game.Combat.Screens.Loadout;
using Quarn.Game.Data.Records.Crafting;
using Quarn.Game.Data.Records.Fighting;
using Quarn.Game.Data.Records.Progress;
using Quarn.Game.UI.Widgets;

namespace Quarn.Harness.Fixtures;

/// <summary>A zone and a loadout with a little of everything, and the way into a run through the screens.</summary>
public static class Arena
{
    public const string Zone = "The Slag Fields";
    public const string Shot = "Rivet Shot";
    public const string Flask = "Cinder Flask";
    public const string Kit = "Patch Kit";
    public const string Plate = "Plate Up";
    /// <summary>
    /// Monster builds the scene name "Cinder Crawler_fight" from this, so a change here alters what
    /// tests pass to Content.
    /// </summary>
    public const string Crawler = "Cinder Crawler";

    /// <summary>
    /// The order is the slot order in Equip: Rivet Shot goes to slot 0, Plate Up to slot 3. The one
    /// array is shared, so a write to it would carry over into other tests.
    /// </summary>
    public static string[] Loadout { get; } = [Shot, Flask, Kit, Plate];

    /// <param name="scenes">Of "arrival", "offer", "fork", "swarm" and "Cinder Crawler_fight".</param>
    public static TestContent Content(params string[] scenes) => Abilities(new TestContent())
        .Tag("Scrap", "Brass Key").StartWith("Scrap", 40).RewardGroup("scraps", ("Scrap", 3))
        .Attack("Molten Bite", 24, bite => bite.castTimeInSeconds = 2)
        .Monster(Crawler, 80, "Molten Bite").Edit<RDMonster>(Crawler, crawler => crawler.rewardGroup = "scraps")
        .Monster("Strongbox", 30).Edit<RDMonster>("Strongbox", box => box.isThreat = false)
        .Scene(new RDFightScene { reference = "swarm", monsters = [Crawler, "Strongbox"] })
        .Scene(new RDTextScene
        {
            reference = "arrival",
            text = "Heat shimmers over the broken rails. Something has dragged a furnace door halfway up the hill, and left it there.",
            sceneRewardGroup = "scraps",
        })
        .Add(new RDQuest { reference = "hunt", readableName = "Pest Control", completionRewardGroup = "scraps" })
        .Scene(
            new RDQuestScene
            {
                reference = "offer",
                quest = "hunt",
                text = "A stoker asks you to clear the crawlers out of his flue.",
            })
        .Add(
            new RDChoice { reference = "climb", textChoice = "Climb the fence" },
            new RDChoice
            {
                reference = "bribe",
                textChoice = "Pay the watchman",
                requiredItemRef = "Scrap",
                requiredItemQuantity = 5,
                isRequirementConsumed = true,
            },
            new RDChoice
            {
                reference = "unlock",
                textChoice = "Unlock the gate",
                requiredItemRef = "Brass Key",
                requiredItemQuantity = 1,
            })
        .Scene(new RDChoiceScene
        {
            reference = "fork",
            text = "A gate bars the track, and the watchman is waking.",
            choices = ["climb", "bribe", "unlock"],
            durationInSeconds = 6,
        })
        .Zone(Zone, scenes).Edit<RDAbility>(TestContent.NextAbility, next => next.readableName = "Next");

    /// <summary>Fills the first slots, and opens the zone page.</summary>
    public static void Equip(this GameRig rig, params string[] abilities)
    {
        // Index pairs each name with its position, so two names fill slots 0 and 1 and no others.
        // With no names nothing is set, but the page still opens.
        foreach (var (slot, ability) in abilities.Index())
            rig.Game.loadoutController.SetSlotItem(slot, rig.Game.abilitiesController.GetAbility(ability));
        rig.Click("TabZone");
        // The slots were set on the controller rather than through the view, so the view is told
        // to catch up.
        rig.FindAll<LoadoutView>()[0].RefreshSlots();
    }

    /// <summary>Presses the zone's button, and waits for the title card to go.</summary>
    public static void EnterZone(this GameRig rig, string zone = Zone)
    {
        rig.Click("Enter", near: zone);
        // Fails the test if the button has not shown within RunUntil's default of 60 seconds on
        // the rig's clock.
        rig.RunUntil(() => rig.Shows("Abandon"));
    }

    /// <summary>Presses the button that moves on as soon as it can be pressed, and waits for the run to move.</summary>
    public static void PressNext(this GameRig rig)
    {
        // Held in a local so that the last wait reads this same run, even if the controller has
        // let go of it by then. With no run under way, the next line throws.
        var run = rig.Game.zoneController.currentZoneState!;
        var step = run.currentStepIndex;
        rig.RunUntil(() => rig.CanClick("Next"));
        rig.ClickForAFrame("Next");
        // A press that ends the run need not change the index, so the finalized flag ends the wait
        // as well.
        rig.RunUntil(() => run.currentStepIndex != step || run.runFinalized);
    }

    public static FightActorController Player(this GameRig rig) => rig.Game.actionController.playerController!;

    /// <summary>
    /// Follows the player's present target, so it may give another fighter later. The ! checks
    /// nothing at run time: a null target reaches the caller.
    /// </summary>
    public static FightActorController Enemy(this GameRig rig) => rig.Player().actorState.enemyTarget!;

    /// <summary>How full the health bar on a fighter's card is drawn: the bar beside the pale trail that follows it.</summary>
    /// <param name="card">"Player", or the name of a monster's view.</param>
    public static ProgressBar HealthBar(this GameRig rig, string card) =>
        rig.Find(card).GetAllInChildren<DelayedProgressBar>().Single().Owner.Parent!.GetAllInChildren<ProgressBar>()
            .First(bar => bar is not DelayedProgressBar);

    private static TestContent Abilities(TestContent content)
    {
        // The result of the chain is dropped, so this relies on the builder methods changing the
        // content they are called on. Heal takes no change callback, which is why "mending" is
        // edited after it is added.
        content.Upgradable("loadout_slots", 4)
            .Attack(Shot, 12, shot => (shot.cooldownInSeconds, shot.maxLevel, shot.costResources) = (1, 1, ["shot_cost"]))
            .Formula("shot_price", 25).Add(new RDCostResource { reference = "shot_cost", itemRef = "Scrap", formula = "shot_price" })
            .Formula("shot_cooldown", 1, -0.2).Edit<RDAbility>(Shot, shot => shot.levellableCooldownInSeconds = "shot_cooldown")
            .Edit<RDAbility>(Shot, shot => shot.description = "A red-hot rivet, straight from the gun.")
            .Buff("Burning", 8, burn => (burn.icon, burn.iconColorG, burn.iconColorB) = ("Fire", 0.64f, 0.23f))
            .Ability(Flask, flask => (flask.enemyEffects, flask.cooldownInSeconds) = (["Burning"], 5))
            .Heal("mending", 4)
            .Edit<RDDiffHealth>("mending", tick => (tick.isChanneled, tick.channelTickIntervalInSeconds) = (true, 1))
            .Ability(Kit, kit => (kit.friendlyEffects, kit.channelTimeInSeconds) = (["mending"], 4))
            .Buff("Plated", 20, plated => (plated.icon, plated.iconColorR, plated.iconColorB) = ("ShieldStar", 0.4f, 0.6f))
            .Ability(Plate, plate => (plate.friendlyEffects, plate.castTimeInSeconds) = (["Plated"], 0.5f));
        foreach (var (ability, ammo, count) in
            new[] { (Shot, "Rivet", 14), (Flask, "Flask", 3), (Kit, "Patch", 2), (Plate, "Plate", 2) })
        {
            // Comes after the chain because Edit needs the ability's record. Rivet Shot, for one,
            // gets the recipe "Rivet" with a capacity of 20, a starting stock of 14, that item as
            // its ammo, and a place among the things the player starts with.
            content.Recipe(ammo, [], capacity: 20).StartWith(ammo, count)
                .Edit<RDAbility>(ability, record => record.ammo = ammo).StartWith(ability);
        }
        return content;
    }
}
