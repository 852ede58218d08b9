/*
 * Drives two BGM sources through their volume and pitch, and fires a separate sound when the power
 * runs out. The constructor starts both sources; from then on Update turns the recipe's slider
 * into a rate, which sets the hum directly and caps the loudness of the whine. The whine moves
 * step by step with the frame time, from the volume and pitch its source already has, so Update
 * has to run once a frame. Press time, last rate and the sustained flag carry over between
 * updates, and Dispose stops only the whine.
 */
using Quarn.Engine.Audio;
using Quarn.Game.Data.Definitions.Crafting;
using Quarn.Game.Data.Inventory.Items.Crafting;
using Quarn.Game.Production.Screens.Machine;
using Quarn.Game.Production.Screens.PowerPage;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.UI.Sound;

/// <summary>
/// The power machine's hum, the whine of its held button, and its sigh when it runs down. Its owner updates it each frame.
/// </summary>
public sealed class MachineSounds : IDisposable
{
    // The rate is the slider's, as a share of this threshold.
    private readonly float m_thresholdToFadePowerActive = 0.75f;
    /// <summary>
    /// Compared with the rate, not the slider: it is passed when the slider exceeds 0.15 × 0.75 =
    /// 0.1125. No time is measured, so a single update above it counts.
    /// </summary>
    private readonly float m_sustainedPowerForAWhileRate = 0.15f;

    private readonly float m_powerActiveForegroundVolume = 0.03f;
    private readonly float m_powerActiveBackgroundVolume = 0.02f;
    private readonly float m_powerActiveMinPitch = 0.95f;
    private readonly float m_powerActiveMaxPitch = 1.1f;
    private readonly float m_powerActivePitchRange;

    private readonly float m_powerButtonMaxVolume = 0.18f;
    private readonly float m_powerButtonMinPitch = 0.5f;
    private readonly float m_powerButtonMaxPitch = 1;
    private readonly float m_powerButtonPitchRange;

    // Seconds to go through the whole range.
    private readonly float m_powerButtonVolumeFadeInTime = 0.3f;
    private readonly float m_powerButtonVolumeFadeOutTime = 1;
    private readonly float m_powerButtonPitchFadeInTime = 1.2f;
    private readonly float m_powerButtonPitchFadeOutTime = 0.5f;
    /// <summary>
    /// Takes effect once a press has lasted the 3 seconds below, and then lowers the volume by 0.18
    /// / 2 = 0.09 a second.
    /// </summary>
    private readonly float m_powerButtonFadeWhilePressedTime = 2;
    private readonly float m_powerButtonPressedTimeBeforeFadeOut = 3;

    private readonly QuarnSoundController m_soundController;
    private readonly Recipe m_powerRecipe;
    private readonly RecipeItem m_powerRecipeItem;
    private readonly PowerPageView m_powerPageView;
    private readonly PowerButton m_powerButton;
    private readonly Transform m_constructionViewTransform;
    /// <summary>
    /// Null when the controller returns no source, so each use of it tests for that.
    /// </summary>
    private readonly AudioSource? m_powerActiveSound;
    private readonly AudioSource? m_powerButtonPressedSound;
    private float m_currentPressedTime;
    private float m_previousRate;
    private bool m_hasSustainedPowerForAWhile;

    /// <summary>Starts the hum and the whine, both silent until the first step.</summary>
    public MachineSounds(PowerPageView powerPageView, PowerButton powerButton, Transform constructionViewTransform)
    {
        m_powerActivePitchRange = m_powerActiveMaxPitch - m_powerActiveMinPitch;
        m_powerButtonPitchRange = m_powerButtonMaxPitch - m_powerButtonMinPitch;
        var game = QuarnGame.Get();
        m_soundController = game.audioController;
        (m_powerRecipe, m_powerRecipeItem) = (game.constructionController.powerRecipe, game.constructionController.powerRecipeItem);
        (m_powerPageView, m_powerButton, m_constructionViewTransform) = (powerPageView, powerButton, constructionViewTransform);
        m_powerActiveSound = StartSilently(EventKey.PowerSustained, m_powerActiveMinPitch);
        m_powerButtonPressedSound = StartSilently(EventKey.HoldPowerButton, m_powerButtonMinPitch);
    }

    // The page component sits outside what is shown and hidden, so "shown" is its own flag.
    private bool IsPowerPageShown => m_powerPageView.m_shownPage;

    /// <summary>
    /// The construction view is tested first, so hiding it silences the hum even while the power
    /// page is shown.
    /// </summary>
    private float FullHumVolume =>
        !m_constructionViewTransform.Owner.ActiveInHierarchy ? 0
        : IsPowerPageShown ? m_powerActiveForegroundVolume : m_powerActiveBackgroundVolume;

    public void Update() => UpatePowerButtonPressedSound();

    /// <summary>Fades the whine out. The hum is left to the scene's own clean-up.</summary>
    public void Dispose() => m_soundController.StopSoundEvent(EventKey.HoldPowerButton, SoundCategory.BGM, fadeout: 1);

    private AudioSource? StartSilently(EventKey key, float pitch)
    {
        // Dispose stops the whine by event and category, so the category here has to match the one
        // there.
        var source = m_soundController.FireSoundEvent(key, category: SoundCategory.BGM);
        if (source is not null)
            (source.Volume, source.Pitch) = (0, pitch);
        return source;
    }

    /// <summary>
    /// From full, the volume falls by 0.18 a second and the pitch by 0.5 / 0.5 = 1 a second, so the
    /// pitch is at its lowest after half a second and silence follows after one. The floors keep a
    /// long frame from overshooting.
    /// </summary>
    private void WindDown(AudioSource whine, float seconds)
    {
        whine.Volume = Math.Max(whine.Volume - seconds * m_powerButtonMaxVolume / m_powerButtonVolumeFadeOutTime, 0);
        whine.Pitch = Math.Max(
            whine.Pitch - seconds * m_powerButtonPitchRange / m_powerButtonPitchFadeOutTime, m_powerButtonMinPitch);
    }

    private void UpatePowerButtonPressedSound()
    {
        // Muting returns before the press time, last rate and sustained flag are touched, so they
        // wait unchanged. The whine later climbs again from 0.
        if (QuarnSoundController.Muted())
        {
            m_powerActiveSound?.Volume = 0;
            m_powerButtonPressedSound?.Volume = 0;
            return;
        }

        var cycles = (float)m_powerRecipe.cyclesPerSecond;
        // The cycles cancel out and leave the slider over 0.75: a slider of 0.6 gives a rate of
        // 0.8. The zero test heads off 0 / 0, whose NaN would reach the volume and pitch.
        var rate = cycles == 0 ? 0 : cycles * m_powerRecipeItem.sliderRate / cycles / m_thresholdToFadePowerActive;
        m_powerActiveSound?.Volume = rate * FullHumVolume;
        // The pitch runs against the volume: 1.1 at rate 0, 1.025 at 0.5 and 0.95 at 1.
        m_powerActiveSound?.Pitch = m_powerActiveMaxPitch - rate * m_powerActivePitchRange;
        if (m_powerButtonPressedSound is { } whine)
            UpdateWhine(whine, rate, Clock.DeltaTime);
        NoticeDepletion(rate);
    }

    private void UpdateWhine(AudioSource whine, float rate, float seconds)
    {
        // Letting go or leaving the page clears the press time, so the next press gets its full 3
        // seconds before the fade.
        if (!IsPowerPageShown || !m_powerButton.isPressed)
        {
            m_currentPressedTime = 0;
            WindDown(whine, seconds);
            return;
        }

        m_currentPressedTime += seconds;
        // Full loudness is allowed up to a rate of 0.5; above that the ceiling sinks, to 0.09 at
        // 0.75 and 0 at 1.
        var ceiling = m_powerButtonMaxVolume * Math.Min(1, (1 - rate) * 2);
        // Before 3 seconds the volume climbs towards the ceiling, or drops to it at once if the
        // rate has lowered it. After that it only falls, until the press ends.
        whine.Volume = m_currentPressedTime >= m_powerButtonPressedTimeBeforeFadeOut
            ? Math.Max(whine.Volume - seconds * m_powerButtonMaxVolume / m_powerButtonFadeWhilePressedTime, 0)
            : Math.Min(whine.Volume + seconds * m_powerButtonMaxVolume / m_powerButtonVolumeFadeInTime, ceiling);
        whine.Pitch = Math.Min(
            whine.Pitch + seconds * m_powerButtonPitchRange / m_powerButtonPitchFadeInTime, m_powerButtonMaxPitch);
    }

    private void NoticeDepletion(float rate)
    {
        // Rates of 0.2, 0.1 and 0 in turn fire the sound, because 0.2 set the flag and 0.1 leaves
        // it set. Going from 0.1 to 0 without having passed 0.15 stays quiet. Clearing the flag
        // means power must pass 0.15 again before the next one.
        if (rate <= 0 && m_previousRate > 0 && m_hasSustainedPowerForAWhile)
        {
            m_soundController.FireSoundEvent(EventKey.PowerDepleted);
            m_hasSustainedPowerForAWhile = false;
        }
        else if (rate > m_sustainedPowerForAWhileRate)
        {
            m_hasSustainedPowerForAWhile = true;
        }
        // Stored last, because the test above needs the rate of the update before.
        m_previousRate = rate;
    }
}
