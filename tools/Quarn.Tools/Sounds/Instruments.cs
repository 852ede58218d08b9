namespace Quarn.Tools.Sounds;

/// <summary>The voices that every sound is made of. Notes are written as "F#4"; other pitches are in hertz.</summary>
internal static class Instruments
{
    /// <summary>A soft wooden tap.</summary>
    public static Wave Pluck(string note, double seconds = 0.12) => Strike(note, seconds, (1, 1), (2, 0.2), (4, 0.12));

    public static Wave Bell(string note, double seconds = 0.5) => Strike(note, seconds, (1, 1), (2, 0.3), (3, 0.12), (4.2, 0.05));

    /// <summary>Metal on an anvil: its overtones are out of tune with one another.</summary>
    public static Wave Clang(string note, double seconds = 0.3) =>
        Strike(note, seconds, (1, 1), (1.52, 0.5), (2.76, 0.45), (5.4, 0.2));

    /// <summary>An electric piano, played gently.</summary>
    public static Wave Keys(string note, double seconds = 3)
    {
        var step = Math.Tau * Hertz(note);
        return Wave.Of(seconds, time => Math.Sin(step * time + 0.9 * Math.Exp(-3 * time) * Math.Sin(step * time))).Struck(0.012);
    }

    /// <summary>Two voices a hair apart, which makes them drift through each other.</summary>
    public static Wave Pad(string note, double seconds)
    {
        var hertz = Hertz(note);
        return (Sine(hertz * 0.9988, seconds) + Sine(hertz * 1.0012, seconds) * 0.6 + Sine(hertz * 2, seconds) * 0.15).Swelling();
    }

    /// <summary>A steady tone, retuned by a trifle to fill its length with whole cycles so that it can loop.</summary>
    /// <param name="harmonics">The strength of the fundamental and of each overtone.</param>
    public static Wave Drone(string note, double seconds, params double[] harmonics)
    {
        var hertz = Math.Round(Hertz(note) * seconds) / seconds;
        return Wave.Mix(harmonics.Select((strength, i) => Sine(hertz * (i + 1), seconds) * strength));
    }

    /// <param name="buzz">0 is a pure tone; about 2 is a soft rasp.</param>
    public static Wave Glide(double from, double to, double seconds, double buzz = 0)
    {
        var phase = 0.0;
        return Wave.Of(seconds, time =>
        {
            phase += Math.Tau * Sweep(from, to, time / seconds) / Wave.SampleRate;
            return Math.Sin(phase + buzz * Math.Sin(phase));
        });
    }

    public static Wave Thump(double hertz, double seconds = 0.16) => Glide(hertz, hertz * 0.45, seconds, 0.4).Struck();

    /// <summary>Noise in a band that moves from one pitch to another. The same arguments give the same noise.</summary>
    public static Wave Air(double from, double to, double seconds)
    {
        var random = new Random((int)(from * 31 + to));
        var (low, band, dulled) = (0.0, 0.0, 0.0);
        return Wave.Of(seconds, time =>
        {
            var tuning = 2 * Math.Sin(Math.PI * Sweep(from, to, time / seconds) / Wave.SampleRate);
            low += tuning * band;
            band += tuning * (random.NextDouble() * 2 - 1 - low - 0.6 * band);
            dulled += Math.Min(1, tuning * 1.5) * (band - dulled);
            return dulled / Math.Sqrt(tuning);
        });
    }

    /// <summary>Notes, separated by spaces, one after another. A dot is a rest.</summary>
    public static Wave Phrase(string notes, double step, Func<string, Wave> play) =>
        Wave.Mix(notes.Split(' ').Index().Where(note => note.Item != ".").Select(note => play(note.Item).At(note.Index * step)));

    public static Wave Chord(string notes, Func<string, Wave> play) => Phrase(notes, 0, play);

    private static double Hertz(string note)
    {
        var semitone = "C D EF G A B".IndexOf(note[0]) + (note[1] == '#' ? 1 : 0) + 12 * (note[^1] - '0');
        const int c_concertA = 57;
        return 440 * Math.Pow(2, (semitone - c_concertA) / 12.0);
    }

    private static double Sweep(double from, double to, double progress) => from * Math.Pow(to / from, progress);

    private static Wave Sine(double hertz, double seconds) => Wave.Of(seconds, time => Math.Sin(Math.Tau * hertz * time));

    // Higher overtones die sooner, as they do in anything that is struck. One too high to be sampled would come out as another pitch.
    private static Wave Strike(string note, double seconds, params (double Ratio, double Strength)[] overtones) =>
        Wave.Mix(overtones
            .Where(overtone => Hertz(note) * overtone.Ratio < Wave.SampleRate / 2)
            .Select(overtone => Sine(Hertz(note) * overtone.Ratio, seconds / Math.Sqrt(overtone.Ratio)).Struck() * overtone.Strength));
}
