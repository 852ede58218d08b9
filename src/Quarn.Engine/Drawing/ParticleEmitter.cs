using System.Runtime.InteropServices;
using Quarn.Engine.Animation;
using Quarn.Engine.Geometry;

namespace Quarn.Engine.Drawing;

/// <summary>Sends particles out from a ring around its object's pivot. Lengths are in the object's units, times in seconds.</summary>
public sealed class ParticleEmitter : Graphic
{
    // Apart from Chance, so that what is on screen never changes what the game's rules draw.
    private static readonly RuntimeLocal<Random> s_scatter = new(() => new Random(1));

    private readonly List<Particle> m_particles = [];
    private float m_owed;
    private float m_reach;
    private float m_extent;

    public Sprite Sprite { get; set; } = Sprite.Circle;

    /// <summary>Particles a second, while it is playing.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Particles sent out at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>Lowering it takes no particle away; those that are too many live out their time.</summary>
    public int MaxParticles { get; set; } = 100;

    public bool PlaysWhenEnabled { get; set; } = true;

    public (float Min, float Max) Lifetime { get; set; } = (1, 1);

    public (float Min, float Max) StartRadius { get; set; }

    public (float Min, float Max) StartSize { get; set; } = (8, 8);

    /// <summary>Away from the pivot; a negative speed draws a particle in, and it ends there.</summary>
    public (float Min, float Max) Speed { get; set; }

    /// <summary>Radians a second, anticlockwise about the pivot.</summary>
    public float OrbitalSpeed { get; set; }

    /// <summary>Above zero, a particle is a streak as long as the way that it goes in this time, instead of a sprite.</summary>
    public float StreakSeconds { get; set; }

    /// <summary>The colour that a particle is born with, and keeps.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies a particle's colour from its birth at 0 to its end at 1. Unless changed, it fades in and out.</summary>
    public Gradient ColorOverLife { get; set; } = new((0, Color.White)) { Alpha = new((0, 0), (0.1f, 1), (0.7f, 1), (1, 0)) };

    public Curve SizeOverLife { get; set; } = Curve.Constant(1);

    public bool IsPlaying { get; private set; }

    public int ParticleCount => m_particles.Count;

    public void Play()
    {
        IsPlaying = true;
        Emit(Burst);
    }

    /// <summary>Sends out no more. The particles that there are live on.</summary>
    public void Stop() => (IsPlaying, m_owed) = (false, 0);

    public void Clear() => m_particles.Clear();

    protected override void OnEnabled()
    {
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void OnDisabled() => Clear();

    protected internal override void OnFrame()
    {
        Advance(Clock.DeltaTime);
        if (!IsPlaying || EmissionRate is not > 0)
            return;

        m_owed += Math.Min(EmissionRate * Clock.DeltaTime, MaxParticles);
        Emit((int)m_owed);
        m_owed %= 1;
    }

    internal override Rect Reach(Rect rect) => default(Rect).Inflate(m_particles.Count > 0 ? m_reach : 0);

    // The reach is measured as the particles move, so it leaves out those sent out since, wherever they start.
    internal override Rect Extent(Rect reach) => m_particles.Count > 0 ? default(Rect).Inflate(m_extent) : reach;

    internal override void Draw(Painter painter, Rect rect, in Ink ink)
    {
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(m_particles))
        {
            var color = particle.Color * ColorOverLife.Evaluate(particle.Age) * ink.Color;
            var size = particle.Size * SizeOverLife.Evaluate(particle.Age);
            var place = PlaceOf(particle, 0);
            if (StreakSeconds > 0)
                painter.Canvas.DrawLine(PlaceOf(particle, StreakSeconds).ToSkia(), place.ToSkia(), painter.Stroke(color, size));
            else if (size > 0)
                Sprite.Draw(painter, new Rect(place, default).Inflate(size / 2).ToSkia(), new Ink(color, color));
        }
    }

    private static float Pick((float Min, float Max) range) => float.Lerp(range.Min, range.Max, s_scatter.Value.NextSingle());

    private Vector2 PlaceOf(in Particle particle, float secondsAgo)
    {
        var (sin, cos) = MathF.SinCos(particle.Angle - OrbitalSpeed * secondsAgo);
        return new Vector2(cos, sin) * Math.Max(0, particle.Radius - particle.Speed * secondsAgo);
    }

    private void Emit(int count)
    {
        var largest = LargestSizeOverLife();
        for (var i = 0; i < count && m_particles.Count < MaxParticles; i++)
        {
            m_particles.Add(new(Pick((0, MathF.Tau)), Pick(StartRadius), Pick(Speed), Pick(StartSize), Pick(Lifetime), StartColor));
            m_extent = Math.Max(m_extent, ReachOf(m_particles[^1], largest));
        }
    }

    // A particle is drawn as large as the size curve makes it, so its reach allows for the most that the curve gives.
    private float ReachOf(in Particle particle, float largestSize) =>
        particle.Radius + particle.Size * largestSize + Math.Abs(particle.Speed) * StreakSeconds;

    // The curve runs straight from key to key, so none of it lies above its highest key. Read by index, as a frame allocates
    // nothing.
    private float LargestSizeOverLife()
    {
        var (keys, largest) = (SizeOverLife.Keys, 0f);
        for (var i = 0; i < keys.Count; i++)
            largest = Math.Max(largest, keys[i].Value);
        return largest;
    }

    private void Advance(float seconds)
    {
        var largest = LargestSizeOverLife();
        m_reach = 0;
        foreach (ref var particle in CollectionsMarshal.AsSpan(m_particles))
        {
            particle.Age += seconds / particle.Lifetime;
            particle.Angle += OrbitalSpeed * seconds;
            particle.Radius += particle.Speed * seconds;
            m_reach = Math.Max(m_reach, ReachOf(particle, largest));
        }
        m_extent = m_reach;
        m_particles.RemoveAll(static particle => particle.Age is not < 1 || particle.Radius < 0);
    }

    /// <summary>A particle in polar coordinates. Its age is the share of its lifetime that has passed.</summary>
    private record struct Particle(float Angle, float Radius, float Speed, float Size, float Lifetime, Color Color, float Age = 0);
}
