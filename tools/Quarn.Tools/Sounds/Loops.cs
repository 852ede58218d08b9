/*
 * Builds the looping clips from the voices in Instruments, as a dictionary from clip name to wave.
 * Each is made to meet itself at the seam: a drone holds whole cycles, a wind folds its tail over
 * its start, and the music does so after its echoes are added. Parts added together share one
 * length, because a mix is as long as its longest part.
 */
using static Quarn.Tools.Sounds.Instruments;

namespace Quarn.Tools.Sounds;

/// <summary>
/// The music and the other sounds that go round. They are heard for hours, so they are low, slow and without a beat.
/// </summary>
internal static class Loops
{
    private const double c_barSeconds = 8;
    /// <summary>
    /// A melody step is 8 / 12, about 0.67 s.
    /// </summary>
    private const int c_stepsPerBar = 12;

    /// <summary>
    /// Each melody has twelve marks, one a step; a thirteenth would sound into the next bar. Single
    /// spaces part them, since a second would give an empty note, on which Hertz throws.
    /// </summary>
    private static readonly (string Bass, string Chord, string Melody)[] s_music =
    [
        ("D2", "A3 E4 F#4", "F#4 . A4 . . E5 . . D5 . . ."),
        ("B1", "F#3 A3 D4", ". . B4 . F#4 . . A4 . . . ."),
        ("G2", "B3 D4 F#4", "D4 . A4 . B4 . . F#5 . E5 . ."),
        ("A2", "A3 D4 E4", ". . A4 . . . E4 . . . . ."),
        ("D2", "F#3 A3 E4", "A4 . D5 . F#5 . . A5 . . E5 ."),
        ("F#2", "A3 C#4 E4", ". . C#5 . . A4 . . F#4 . . ."),
        ("G2", "G3 B3 F#4", "B4 . . D5 . . A4 . B4 . . ."),
        ("E2", "G3 B3 D4", ". . F#4 . . . E4 . . . . ."),
        ("B1", "F#3 B3 D4", ". . . F#5 . D5 . . B4 . . ."),
        ("A2", "A3 B3 E4", "E5 . . . A4 . . . . . . ."),
    ];

    /// <summary>
    /// The room must come before the loop: ten bars last 80 s, but the last chord ends at 84 s and
    /// the echoes at 86.8 s, and those 6.8 s are laid over the start.
    /// </summary>
    public static Dictionary<string, Wave> All() => new()
    {
        ["music"] = Wave.Mix(s_music.Select((bar, i) => Bar(bar.Bass, bar.Chord, bar.Melody).At(i * c_barSeconds)))
            .InRoom(0.35, 2.8)
            .Looped(s_music.Length * c_barSeconds),
        ["hum"] = Drone("D2", 2, 1, 0.7, 0.35, 0.2, 0.05, 0.05).Trembling(3, 0.15) + Drone("A2", 2, 0.3, 0.1),
        ["whine"] = Drone("A4", 1, 1, 0.2, 0.08).Trembling(12, 0.15) + Drone("A3", 1, 0.6),
        ["casting"] = Drone("D4", 1, 1, 0.25).Trembling(6, 0.5) + Drone("A4", 1, 0.4).Trembling(9, 0.7),
        ["channelling"] = Drone("B3", 2, 1, 0.4, 0.15).Trembling(6, 0.4) + Wind(2, 900, 1300) * 0.3,
        ["foundry-air"] = Wind(12, 130, 190),
        ["zone-air"] = Wind(12, 220, 480) + Drone("B1", 12, 0.3, 0.2, 0.06).Trembling(2, 0.6),
    };

    // A bar's chord swells across half of each neighbour, so it starts that much before the melody.
    private static Wave Bar(string bass, string chord, string melody) =>
        Chord(chord, note => Pad(note, c_barSeconds * 1.5)) * 0.13
        + Pad(bass, c_barSeconds * 1.25).At(c_barSeconds / 8) * 0.25
        + Phrase(melody, c_barSeconds / c_stepsPerBar, note => Keys(note, 4)).At(c_barSeconds / 4) * 0.5;

    /// <summary>
    /// For 12 s, the second swell runs from 6 to 18 s and its last 6 s wrap to the start, so one
    /// swell peaks where the other is silent.
    /// </summary>
    private static Wave Wind(double seconds, double low, double high) =>
        (Air(low, high, seconds).Swelling() + Air(high, low, seconds).Swelling().At(seconds / 2)).Looped(seconds);
}
