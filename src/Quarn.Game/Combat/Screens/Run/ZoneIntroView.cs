/*
 * Shows the name of the zone for a moment at the start of a run. Initialize sets the text and the
 * time, and OnFrame counts down, tells ZoneView to go to the first scene and removes the card.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Combat.Screens.Run;

/// <summary>The title card of a run, which starts the first scene when its time is up.</summary>
public sealed class ZoneIntroView : Component
{
    public static readonly Template<ZoneIntroView> Template = new(view =>
        Column(Space.Medium, Title().Scaled(c_titleScale).Wrapped().Centered().Into(out view.m_zoneText))
            .Justified(EAlign.Center).Padded(2 * Space.Large).On(Tone.Background, QuarnImagePalettes.Background1).Filling());

    /// <summary>
    /// Read once, in Initialize; a change after that has no effect on the card already shown.
    /// </summary>
    public float delayInSeconds = 1;

    private const float c_titleScale = 1.8f;

    private QuarnText m_zoneText = null!;
    private ZoneView m_zoneView = null!;
    private bool m_initialized;
    private float m_remainingTimeInSeconds;

    public void Initialize(ZoneState zoneState, ZoneView zoneView)
    {
        m_zoneView = zoneView;
        m_zoneText.SetText(zoneState.currentZone.readableName);
        m_remainingTimeInSeconds = delayInSeconds;
        m_initialized = true;
    }

    protected override void OnFrame()
    {
        // The flag is tested first, so no time is taken off before Initialize. Without it the
        // count would start at zero, and the first frame would call a ZoneView that is not set
        // yet.
        if (!m_initialized || (m_remainingTimeInSeconds -= Clock.DeltaTime) >= 0)
            return;

        m_zoneView.GoToFirstScene();
        Owner.SetActive(false);
        Owner.Destroy();
    }
}
