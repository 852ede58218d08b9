/*
 * Builds the game's short sounds in code, as three tables from clip name to Wave. Each entry
 * layers a few voices from Instruments: a factor weights a voice, At shifts its start, and calls
 * such as Swelling or Struck shape it. Phrase and Chord take their notes as one string and an
 * instrument to play each note with. The tables keep no state, and each call builds its waves
 * anew.
 */
using static Quarn.Tools.Sounds.Instruments;

namespace Quarn.Tools.Sounds;

/// <summary>The short sounds, by clip name. Their notes are of the music's key, D major, so that they never clash with it.</summary>
internal static class Effects
{
    /// <summary>
    /// Method calls bind before the factor, and the factor before the sum: in "click" the 0.6
    /// weighs on the second pluck alone, while in "fanfare" the brackets put the whole mix in the
    /// room. Opposites mirror each other, as "select" (A4 E5) and "deselect" (E5 A4) or the glides
    /// of the two warps, so change them together. The indexer lets a repeated name replace the
    /// earlier entry without an error.
    /// </summary>
    public static Dictionary<string, Wave> Interface() => new()
    {
        ["click"] = Pluck("A5", 0.06) + Pluck("A4", 0.07) * 0.6,
        ["tab"] = Pluck("D5", 0.1) + Pluck("A5", 0.07).At(0.025) * 0.4,
        ["tick"] = Pluck("E6", 0.035),
        ["select"] = Phrase("A4 E5", 0.05, note => Pluck(note)),
        ["deselect"] = Phrase("E5 A4", 0.05, note => Pluck(note)),
        ["denied"] = Phrase("E3 D3", 0.08, note => Pluck(note, 0.11)),
        ["open"] = Air(500, 1500, 0.14).Swelling() * 0.3 + Pluck("F#5").At(0.08),
        ["close"] = Air(1400, 450, 0.13).Swelling() * 0.3 + Pluck("A4").At(0.07),
        ["notice"] = Phrase("A5 D6", 0.11, note => Bell(note)).InRoom(),
        ["confirm"] = Phrase("D5 F#5 A5", 0.06, note => Pluck(note, 0.22)).InRoom(0.15, 0.3),
        ["equip"] = Thump(240, 0.08) + Clang("A5", 0.16).At(0.05) * 0.5,
        ["upgrade"] = Phrase("A4 D5 A5", 0.045, note => Bell(note, 0.25)).InRoom(0.15, 0.3),
        ["reward"] = Phrase("D5 F#5 A5 D6", 0.07, note => Bell(note)).InRoom(),
        ["fanfare"] =
            (Phrase("A4 D5 F#5 A5 . D6", 0.085, note => Bell(note, 0.8)) + Chord("D4 A4", note => Pad(note, 1)) * 0.25).InRoom(),
        ["evolve"] = (Glide(110, 587, 0.6, 0.8).Swelling() * 0.5 + Chord("D5 A5 E6", note => Bell(note, 1)).At(0.45) * 0.6).InRoom(),
        ["warp-out"] = (Glide(196, 1175, 0.55).Swelling().Trembling(9, 0.5) + Air(400, 2400, 0.6).Swelling() * 0.5).InRoom(),
        ["warp-back"] = (Glide(1175, 196, 0.55).Swelling().Trembling(9, 0.5) + Air(2400, 400, 0.6).Swelling() * 0.5).InRoom(),
        ["arrive"] = (Chord("B2 F#3 D4", note => Keys(note, 1.3)) + Thump(110, 0.4)).InRoom(),
        ["silence"] = Wave.Of(0.05, _ => 0),
    };

    /// <summary>
    /// "fuel" is made in a loop: for i = 0, 1 and 2 the glides run 260 to 520, 330 to 610 and 400
    /// to 700, starting at 0, 0.065 and 0.13, so each blip begins and ends higher than the one
    /// before.
    /// </summary>
    public static Dictionary<string, Wave> Production() => new()
    {
        ["craft"] = Thump(260, 0.09) + Clang("D5", 0.14) * 0.45,
        ["sustain"] = Pluck("D5", 0.1) + Glide(440, 587, 0.12).Swelling() * 0.4,
        ["steel"] = Thump(200, 0.08) * 0.7 + Clang("F#5", 0.32),
        ["matter"] = Glide(220, 494, 0.13, 0.5).Struck(0.02) + Glide(330, 740, 0.1).Struck(0.02).At(0.06) * 0.5,
        ["bots"] = Phrase("B5 E5 A5", 0.05, note => Drone(note, 0.05, 1, 0, 0.2).Swelling()),
        ["extract"] = Glide(98, 147, 0.22, 2.2).Swelling().Trembling(6, 0.6) + Air(900, 600, 0.2).Struck() * 0.3,
        ["fuel"] = Wave.Mix(Enumerable.Range(0, 3).Select(i => Glide(260 + 70 * i, 520 + 90 * i, 0.07).Struck(0.01).At(i * 0.065))),
        ["coin"] = Clang("B5", 0.08) * 0.7 + Bell("E6", 0.32).At(0.06),
        ["keys"] = Phrase("F#6 B5 E6", 0.04, note => Clang(note, 0.14)),
        ["dust"] = Air(2600, 700, 0.4).Struck(0.02) + Phrase("B6 F#6 D6", 0.06, note => Bell(note, 0.2)) * 0.2,
        ["charge"] = Glide(294, 880, 0.22, 0.7).Swelling() * 0.6 + Bell("A5", 0.3).At(0.16),
        ["power-down"] = Glide(294, 55, 0.9, 1.2).Struck(0.03),
    };

    /// <summary>
    /// Related sounds differ by direction or weight: "buff" glides up and "debuff" down, and
    /// "heavy-hit" has a lower thump than "hit" (150 against 220). The offsets make the rhythm, as
    /// in "bite", whose parts start at 0, 0.05 and 0.11.
    /// </summary>
    public static Dictionary<string, Wave> Combat() => new()
    {
        ["hit"] = Thump(220) + Air(1500, 500, 0.09).Struck() * 0.6,
        ["heavy-hit"] = (Thump(150, 0.35) + Air(900, 200, 0.3).Struck() * 0.7).InRoom(0.15, 0.3),
        ["slash"] = Air(2800, 900, 0.15).Struck(0.025) + Clang("E5", 0.12).At(0.03) * 0.3,
        ["zap"] = Glide(1320, 220, 0.18, 1.4).Struck(),
        ["bite"] = Glide(1500, 2100, 0.05).Swelling() * 0.35 + Thump(330, 0.07).At(0.05) + Thump(280, 0.08).At(0.11),
        ["frost"] = (Air(3000, 1800, 0.3).Struck(0.03) * 0.5 + Phrase("B6 E6 F#6", 0.04, note => Clang(note, 0.2)) * 0.4).InRoom(),
        ["cast"] = Air(500, 1900, 0.18).Swelling() * 0.5 + Glide(294, 587, 0.18).Swelling(),
        ["whiff"] = Air(1300, 500, 0.17).Swelling(),
        ["heal"] = Phrase("F#5 A5 D6", 0.07, note => Pad(note, 0.3)).InRoom(),
        ["buff"] = Glide(294, 587, 0.25, 0.6).Swelling().Trembling(4, 0.6).InRoom(0.15, 0.3),
        ["debuff"] = Glide(494, 220, 0.28, 1).Swelling().Trembling(4, 0.6).InRoom(0.15, 0.3),
        ["shield"] = (Clang("A4", 0.4) + Pad("E5", 0.35) * 0.3).InRoom(0.15, 0.3),
        ["stun"] = Thump(260, 0.1) + Bell("B5", 0.6).Trembling(7, 0.8) * 0.5,
        ["interrupt"] = Glide(660, 620, 0.05, 2).Struck() + Glide(330, 200, 0.12, 2).Struck().At(0.06),
        ["enemy-down"] = (Glide(330, 70, 0.45, 1.5).Struck() + Air(1200, 200, 0.5).Struck() * 0.5).InRoom(),
        ["defeat"] = Phrase("F#4 D4 B3 F#3", 0.2, note => Keys(note, 1.1)).InRoom(),
    };
}
