using Quarn.Engine.Audio;

namespace Quarn.Tools.Sounds;

/// <summary>A stretch of mono sound. Waves are mixed by adding and made louder by multiplying; all times are in seconds.</summary>
internal sealed class Wave(double[] samples)
{
    public const int SampleRate = 24000;

    private const double c_peak = 0.8;
    private const double c_silence = 1e-6;

    private readonly double[] m_samples = samples;

    public static Wave operator +(Wave one, Wave other) => Mix([one, other]);

    public static Wave operator *(Wave wave, double gain) => wave.Shaped(_ => gain);

    /// <param name="levelAt">Is asked once for each sample, in order, so it may keep a state.</param>
    public static Wave Of(double seconds, Func<double, double> levelAt) =>
        new([.. Enumerable.Range(0, Count(seconds)).Select(i => levelAt((double)i / SampleRate))]);

    public static Wave Mix(IEnumerable<Wave> waves)
    {
        double[] sum = [];
        foreach (var wave in waves)
        {
            Array.Resize(ref sum, Math.Max(sum.Length, wave.m_samples.Length));
            for (var i = 0; i < wave.m_samples.Length; i++)
                sum[i] += wave.m_samples[i];
        }
        return new(sum);
    }

    public Wave At(double seconds) => new([.. new double[Count(seconds)], .. m_samples]);

    /// <summary>Rises quickly, though not with a click, and dies away to nothing at its end.</summary>
    public Wave Struck(double attack = 0.004)
    {
        var rise = attack * SampleRate / m_samples.Length;
        return Shaped(progress => Math.Min(1, progress / rise) * Math.Exp(-4.5 * progress) * (1 - progress));
    }

    /// <summary>Comes and goes softly. Swells that overlap by half keep an even loudness.</summary>
    public Wave Swelling() => Shaped(progress => Math.Sin(Math.PI * progress));

    /// <summary>Wavers a whole number of times, so that a loop stays seamless.</summary>
    public Wave Trembling(int times, double depth) => Shaped(progress => 1 - depth * (1 - Math.Cos(Math.Tau * times * progress)) / 2);

    /// <summary>Adds the echoes of a room, and the time in which they die away.</summary>
    public Wave InRoom(double wet = 0.25, double seconds = 0.5)
    {
        double[] echoDelays = [0.0297, 0.0371, 0.0411, 0.0437, 0.0533, 0.0613];
        var echoes = Mix(echoDelays.Select(delay => Echoes(delay, seconds)));
        return this + echoes.Diffused(0.005).Diffused(0.0017) * (wet / Math.Sqrt(echoDelays.Length));
    }

    /// <summary>Lays whatever rings on past the end over the start, so that the seam cannot be heard.</summary>
    public Wave Looped(double seconds) => Mix(m_samples.Chunk(Count(seconds)).Select(lap => new Wave(lap)));

    /// <summary>Every clip has the same peak; how loud it plays is for the sound bank to say.</summary>
    public AudioClip ToClip(string name)
    {
        var scale = c_peak * short.MaxValue / Math.Max(m_samples.Max(Math.Abs), c_silence);
        return new(name, m_samples.Select(sample => (short)Math.Round(sample * scale)).ToArray(), SampleRate);
    }

    private static int Count(double seconds) => (int)Math.Round(seconds * SampleRate);

    private Wave Shaped(Func<double, double> gainAtProgress) =>
        new([.. m_samples.Select((sample, i) => sample * gainAtProgress((double)i / m_samples.Length))]);

    // Each echo is duller than the last, and after the given time they have fallen by 60 dB.
    private Wave Echoes(double delay, double seconds)
    {
        var (lag, feedback, dulled) = (Count(delay), Math.Pow(0.001, delay / seconds), 0.0);
        var output = new double[m_samples.Length + Count(seconds)];
        for (var i = lag; i < output.Length; i++)
        {
            dulled += 0.55 * (m_samples.ElementAtOrDefault(i - lag) + output[i - lag] - dulled);
            output[i] = dulled * feedback;
        }
        return new(output);
    }

    // An all-pass filter: it smears echoes in time and leaves their colour alone.
    private Wave Diffused(double delay)
    {
        const double c_gain = 0.7;
        var lag = Count(delay);
        var output = new double[m_samples.Length];
        for (var i = 0; i < output.Length; i++)
            output[i] = -c_gain * m_samples[i] + (i < lag ? 0 : m_samples[i - lag] + c_gain * output[i - lag]);
        return new(output);
    }
}
