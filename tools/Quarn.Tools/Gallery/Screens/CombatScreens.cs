/*
 * Lists the pictures of the zone page, the loadout and runs through small arranged scenes.
 * Equipped fills the loadout before a screen's own steps, and Run adds entering the zone on top of
 * that. The fight screens then strike blows or raise events directly on the actors, so that the
 * picture shows a given moment. SettleSeconds counts from the end of those steps, and is cut below
 * its default of 0.6 where the thing to be seen soon passes.
 */
using Quarn.Game.Combat.Actors;
using Quarn.Game.Data.Records.Fighting;
using static Quarn.Harness.Fixtures.Arena;

namespace Quarn.Tools.Gallery.Screens;

/// <summary>The zone page, the loadout's popups, and a run from its title card to its summary.</summary>
internal sealed class CombatScreens : IScreenSet
{
    /// <summary>
    /// Names the scene of the fight, and must match what Content knows for the crawler.
    /// </summary>
    private const string c_fight = Crawler + "_fight";
    private const string c_longName = "Warden of the First Furnace";
    /// <summary>
    /// Each entry serves as a buff's name and as its icon: Buffed defines the buffs under these
    /// names and BuffedWhileCasting looks them up by the same.
    /// </summary>
    private static readonly string[] s_buffIcons = ["Fire", "Water", "WeatherSnowyHeavy", "ThermometerHigh", "TimerSand"];

    /// <summary>
    /// Where a screen sets Options by "with", these replace the content made from its scene names.
    /// Crowded and Buffed therefore name their scenes again, and the two lists must be kept in
    /// step.
    /// </summary>
    public IEnumerable<Screen> Screens =>
    [
        new("zones-empty", rig => rig.Click("TabZone")) { Options = new TestContent().ToOptions() },
        Equipped("zones-loadout", rig => rig.Click(Shot)),
        Equipped("zones-loadout-settings", rig => Press(rig, Shot, "Tune")),
        Equipped("run-intro", rig => rig.Click("Enter"), "arrival"),
        Run("run-text", rig => rig.Run(1), "arrival"),
        Run("run-quest", rig => rig.Run(1), "offer"),
        Run("run-choice", rig => rig.Run(1), "fork"),
        Run("run-fight", Fight, "arrival", "offer", c_fight) with { SettleSeconds = 0.25 },
        Run("run-fight-dodge", Dodge, c_fight) with { SettleSeconds = 0.2 },
        Run("run-fight-first-blow", FirstBlow, c_fight) with { SettleSeconds = 0.3 },
        Run("run-fight-hit-while-casting", HitWhileCasting, c_fight) with { SettleSeconds = 0.25 },
        Run("run-fight-buffed-while-casting", BuffedWhileCasting, c_fight) with { Options = Buffed(), SettleSeconds = 0.25 },
        Run("run-fight-won", Win, c_fight),
        Run("run-fight-ineffective", PressAfterWin, c_fight) with { SettleSeconds = 0.07 },
        Run("run-fight-crowded", Fight, "arrival", "offer", "swarm") with { Options = Crowded(), SettleSeconds = 0.25 },
        Run("run-summary", rig => rig.PressNext(), "arrival"),
        Run("run-summary-defeat", rig => rig.Run(12), c_fight),
    ];

    /// <summary>
    /// The scenes become the zone's content, in the order given. With none, only the loadout
    /// matters.
    /// </summary>
    private static Screen Equipped(string name, Action<GameRig> open, params string[] scenes) => new(name, rig =>
    {
        rig.Equip(Loadout);
        open(rig);
    })
    { Options = Content(scenes).ToOptions() };

    /// <summary>
    /// Play begins in the first scene, with the loadout already equipped. "run-intro" uses Equipped
    /// and clicks "Enter" itself, so its picture shows the title card.
    /// </summary>
    private static Screen Run(string name, Action<GameRig> play, params string[] scenes) => Equipped(name, rig =>
    {
        rig.EnterZone();
        play(rig);
    }, scenes);

    /// <summary>
    /// Long names, a health of 250,000 and eight loadout slots strain the fight's labels and rows.
    /// </summary>
    private static GameOptions Crowded() => Content("arrival", "offer", "swarm").Upgradable("loadout_slots", 8)
        .Edit<RDMonster>(Crawler, crawler => (crawler.readableName, crawler.health) = (c_longName, 250_000))
        .Edit<RDAbility>("Molten Bite", bite => bite.readableName = "Overwhelming Onslaught").ToOptions();

    private static GameOptions Buffed() => s_buffIcons
        .Aggregate(Content(c_fight), (content, icon) => content.Buff(icon, 99, buff => buff.icon = icon)).ToOptions();

    /// <summary>
    /// Each click is followed by 0.6 seconds of play, so five targets take 3 seconds.
    /// </summary>
    private static void Press(GameRig rig, params string[] targets)
    {
        foreach (var target in targets)
        {
            rig.Click(target);
            rig.Run(0.6);
        }
    }

    private static void Fight(GameRig rig)
    {
        // These two presses pass "arrival" and "offer", so a screen that uses Fight must put
        // exactly two scenes before its fight.
        rig.PressNext();
        rig.PressNext();
        Press(rig, Plate, Shot, Flask, Shot, Kit);
        rig.Run(0.3);
        // The blow falls about 3.3 seconds into the fight and the picture follows 0.25 seconds
        // later, while its number is still in view.
        rig.Enemy().DiffHealth(-12, multiplier: 1, rig.Player());
    }

    private static void Dodge(GameRig rig)
    {
        // The fight runs on by itself first; then the dodge and the miss are put on the two actors
        // by hand, with no ability pressed.
        rig.Run(1.9);
        rig.Enemy().AddEvent(new(EFightActorEvent.onDodge));
        rig.Player().AddEvent(new(EFightActorEvent.onMiss));
    }

    // Before anything has been reported.
    private static void FirstBlow(GameRig rig) => rig.Player().DiffHealth(-24, multiplier: 1, rig.Enemy());

    // The number rises beside the casting label, which it must leave readable.
    private static void HitWhileCasting(GameRig rig)
    {
        // The cast must still be going in the picture, which comes 0.35 seconds after this press:
        // 0.1 here and 0.25 of settling.
        rig.Press(Plate);
        rig.Run(0.1);
        rig.Player().DiffHealth(-24, multiplier: 1.5f, rig.Enemy());
    }

    // As many buffs as crowd the numbers' lane away: the casting label and its bar stay whole, and the number rises over them.
    private static void BuffedWhileCasting(GameRig rig)
    {
        // The buffs go on before the cast starts, since HitWhileCasting leaves only a moment until
        // the picture.
        foreach (var buff in s_buffIcons)
            rig.Player().ApplyBuff(rig.Game.dataCacheController.buffsCache.FindOrCreate(buff)!, level: 0);
        HitWhileCasting(rig);
    }

    /// <summary>
    /// The blow must be enough to break the foe, as PressAfterWin counts on it. The second after it
    /// lets the fight end.
    /// </summary>
    private static void Win(GameRig rig)
    {
        rig.Enemy().DiffHealth(-80, multiplier: 1.5f, rig.Player());
        rig.Run(1);
    }

    // A blow at a foe that is already broken lands on nothing, and the word for it jumps out at its largest.
    private static void PressAfterWin(GameRig rig)
    {
        Win(rig);
        rig.Press(Shot);
    }
}
