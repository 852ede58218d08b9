namespace Quarn.Game.UI.Widgets;

/// <summary>A bar that follows its target after a delay and at a steady rate, such as the trail of a health bar.</summary>
public sealed class DelayedProgressBar(Image image) : ProgressBar(image)
{
    private bool m_isFollowing;
    private double m_followStartTime;
    private float m_desiredFillAmount = 1;

    /// <summary>Whether a rise is animated. Otherwise it is taken at once when the delay is over.</summary>
    public bool m_followUp;

    /// <summary>Whether a fall is animated.</summary>
    public bool m_followDown = true;

    /// <summary>Despite its name, a rate: the change of the fill in one second.</summary>
    public float m_followTimeInSeconds = 1;

    public float m_followDelay;

    public override void Initialize(float fill)
    {
        base.Initialize(fill);
        m_desiredFillAmount = fill;
    }

    /// <summary>A new target on the way to another does not start the delay again.</summary>
    public void SetFillAmountDelayed(float fill)
    {
        if (!m_isFollowing)
            m_followStartTime = Clock.GameTime + m_followDelay;
        (m_isFollowing, m_desiredFillAmount) = (true, fill);
    }

    protected override void OnFrame()
    {
        if (!m_isFollowing || Clock.GameTime <= m_followStartTime)
            return;

        var (fill, target) = (fillAmount, m_desiredFillAmount);
        var next = fill + Clock.DeltaTime * m_followTimeInSeconds * (target - fill >= 0 ? 1 : -1);
        m_isFollowing = target >= fill ? m_followUp && next < target : m_followDown && next > target;
        SetFillAmount(m_isFollowing ? next : target);
    }
}
