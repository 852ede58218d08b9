/*
 * Sets how many particles surround the orb, how fast they appear and how near the camera is. Each
 * call of UpdatePowerView works the counts out afresh from the power held, the slider rate, the
 * speed level and the power per second, and then eases the camera towards the zoom for the power
 * held. Colours are set apart from this, by Initialize or a later call of
 * UpdateAllParticleSystemColors. Initialize must come before the first update, since it fetches
 * the items read there.
 */
namespace Quarn.Game.Production.Screens.Machine;

/// <summary>The particles around the orb, which thicken and come closer as power is made and stored.</summary>
public sealed partial class PowerView : Component
{
    private const double c_coreParticleExp = 0.19;
    private const int c_mostParticles = 50;
    private const float c_particleSeconds = 5;
    private const float c_leastRateForLines = 0.15f;
    private const float c_glowAlpha = 34 / 255f;

    /// <summary>
    /// Kept in ascending order of From, because UpdatePowerCamera takes the last entry that the
    /// power held reaches.
    /// </summary>
    private static readonly (long From, int Size)[] s_zoomByPowerHeld =
        [(0, 8), (81, 7), (201, 6), (501, 5), (1101, 4), (2401, 3), (5001, 2)];

    private static readonly Color m_pinkColor = Color.FromBytes(190, 62, 94);
    private static readonly Color m_blueColor = Color.FromBytes(0, 102, 253);
    private static readonly Color m_greenColor = Color.FromBytes(0, 253, 54);
    private static readonly Color m_greyColor = Color.FromBytes(161, 161, 161);
    /// <summary>
    /// Static fields are set in the order they are written, so the plain colours must stay above
    /// those derived from them.
    /// </summary>
    private static readonly Color m_pinkColorWithAlpha = m_pinkColor.WithAlpha(c_glowAlpha);
    private static readonly Color m_blueColorWithAlpha = m_blueColor.WithAlpha(c_glowAlpha);
    private static readonly Color m_greenColorWithAlpha = m_greenColor.WithAlpha(c_glowAlpha);
    private static readonly Color m_greyColorWithAlpha = m_greyColor.WithAlpha(c_glowAlpha);

    private ParticleEmitter m_powerParticleSystemLines = null!;
    private ParticleEmitter m_powerParticleSystemCore = null!;
    private ParticleEmitter m_powerParticleSystemBalls = null!;
    private ParticleEmitter m_powerParticleSystemGlow = null!;
    private OrthographicView m_particleSystemCamera = null!;
    private int m_cameraZoomSize = s_zoomByPowerHeld[0].Size;
    private ConstructionController m_constructionController = null!;
    private ConstructionItem m_constructionItem = null!;
    private Upgradable m_powerCyclesPerSecond = null!;

    /// <summary>The colour used in place of the palette's: 0 pink, 1 blue, 2 green, 3 grey.</summary>
    public int m_colorIndex { get; set; }

    public bool m_isZoomCamera { get; set; } = true;

    private long PowerHeld => m_constructionItem.Quantity;

    private float SliderRate => m_constructionController.powerRecipeItem.sliderRate;

    private int ParticlesForPowerHeld => BrelkMath.ToInt(Math.Pow(PowerHeld, c_coreParticleExp));

    /// <param name="particleSpeed">The orbital speed. A negative one leaves the layout's.</param>
    public static void UpdatePowerParticleSystem(ParticleEmitter target, int maxParticles, float particleRate, double particleSpeed)
    {
        (target.EmissionRate, target.MaxParticles) = (Math.Min(maxParticles, particleRate), maxParticles);
        if (particleSpeed >= 0)
            target.OrbitalSpeed = (float)particleSpeed;
    }

    public void Initialize()
    {
        m_constructionController = QuarnGame.Get().constructionController;
        m_constructionItem = m_constructionController.GetPowerConstructionItem();
        m_powerCyclesPerSecond = m_constructionController.powerRecipe.cyclesPerSecondUpgradable;
        UpdateAllParticleSystemColors();
    }

    /// <param name="deltaTime">Not used by the particles, as the press is not.</param>
    public void UpdatePowerView(float deltaTime, bool isPressed, double currentPowerPerSecond)
    {
        CalculatePowerParticleSystemLines(deltaTime, isPressed, currentPowerPerSecond);
        CalculatePowerParticleSystemCore(deltaTime, isPressed, currentPowerPerSecond);
        CalculatePowerParticleSystemBalls(deltaTime, isPressed, currentPowerPerSecond);
        if (m_isZoomCamera)
            UpdatePowerCamera();
    }

    public void UpdateAllParticleSystemColors()
    {
        ParticleEmitter[] all =
            [m_powerParticleSystemLines, m_powerParticleSystemCore, m_powerParticleSystemBalls, m_powerParticleSystemGlow];
        foreach (var system in all)
        {
            UpdateParticleSystemColor(true, system, isUpdateColorOverLifetime: false, isAlpha: system == m_powerParticleSystemGlow);
            // A new start colour reaches only particles emitted from then on, so those already in
            // the air are removed.
            system.Clear();
        }
    }

    public void UpdateParticleSystemColor(bool isPaletteColor, ParticleEmitter target, bool isUpdateColorOverLifetime, bool isAlpha)
    {
        target.StartColor = isPaletteColor ? PaletteColor(isAlpha) : OwnColor(isAlpha);
        if (isUpdateColorOverLifetime)
            target.ColorOverLife = Gradient.Solid(target.StartColor);
    }

    private static Color PaletteColor(bool isAlpha) =>
        isAlpha ? Tone.Accent.ToColor().WithAlpha(c_glowAlpha) : Tone.Accent.ToColor();

    /// <summary>
    /// An index outside 0 to 3 gives opaque white, even where alpha is asked for.
    /// </summary>
    private Color OwnColor(bool isAlpha) => (m_colorIndex, isAlpha) switch
    {
        (0, false) => m_pinkColor,
        (1, false) => m_blueColor,
        (2, false) => m_greenColor,
        (3, false) => m_greyColor,
        (0, true) => m_pinkColorWithAlpha,
        (1, true) => m_blueColorWithAlpha,
        (2, true) => m_greenColorWithAlpha,
        (3, true) => m_greyColorWithAlpha,
        _ => Color.White,
    };

    public void CalculatePowerParticleSystemLines(float deltaTime, bool isPressed, double currentPowerPerSecond)
    {
        // One line for each started hundred of levels, up to 50: level 250 gives 3. The slider
        // rate then scales this and the cast rounds down, so half rate shows 1, and up to level
        // 100 the single line appears only at full rate.
        var atFullRate = Math.Min(c_mostParticles, Math.Ceiling(m_powerCyclesPerSecond.currentLevel / 100.0));
        var count = currentPowerPerSecond <= c_leastRateForLines ? 0 : (int)(SliderRate * atFullRate);
        // The speed passed is negative for any slider rate from 0 up, so the lines keep the orbit
        // set in the layout.
        UpdatePowerParticleSystem(m_powerParticleSystemLines, count, count / c_particleSeconds, -1 - SliderRate);
    }

    public void CalculatePowerParticleSystemCore(float deltaTime, bool isPressed, double currentPowerPerSecond)
    {
        // The small exponent flattens growth: no power gives 2 particles, 1 gives 3, and a billion
        // reaches the cap of 50. Emitting a fifth of the count each second, with lives of 4 to 5
        // seconds, keeps slightly fewer than the count alive.
        var count = Math.Min(c_mostParticles, ParticlesForPowerHeld + 2);
        UpdatePowerParticleSystem(m_powerParticleSystemCore, count, count / c_particleSeconds, 0);
    }

    public void CalculatePowerParticleSystemBalls(float deltaTime, bool isPressed, double currentPowerPerSecond)
    {
        // Holding 1 power and making 25 a second gives 1 + 2 + 1 = 4. The cap is applied before
        // the cast, so a huge power rate can't overflow the int.
        var count = (int)Math.Min(c_mostParticles, ParticlesForPowerHeld + Math.Truncate(currentPowerPerSecond * 0.1) + 1);
        if (PowerHeld < 1)
            UpdatePowerParticleSystem(m_powerParticleSystemBalls, 0, 0, 0);
        else
            UpdatePowerParticleSystem(m_powerParticleSystemBalls, count, 20, -0.6 - SliderRate);
    }

    public void UpdatePowerCamera()
    {
        var held = PowerHeld;
        foreach (var (from, size) in s_zoomByPowerHeld)
        {
            // No early exit, as later matches must win: 600 held passes the entries from 0, 81,
            // 201 and 501, and ends at size 5.
            if (held >= from)
                m_cameraZoomSize = size;
        }
        // Closes a share of the gap each frame, 2% in a frame of 0.02 seconds, so 8 moves to 7.94
        // on the way to 5. The clamp stops a long frame from overshooting.
        m_particleSystemCamera.Size = float.Lerp(m_particleSystemCamera.Size, m_cameraZoomSize, Math.Clamp(Clock.DeltaTime, 0, 1));
    }
}
