using Quarn.Game.UI.Anim;

namespace Quarn.Game.Social.Screens;

// At rest a row is as high as the face that it shows. It is given a height only while it moves between the two.
public sealed partial class InboxMessageView
{
    private const float c_trayAnimDuration = 0.1f;

    private BrelkAnimFloat? m_trayAnim;
    private bool m_trayOpen;
    private bool m_scrollsIntoViewNextFrame;

    private LayoutItem m_trayParent => Owner.GetOrAdd<LayoutItem>();

    public void ToggleTrayOpen() => OpenTray(!m_trayOpen, animate: true);

    public void OpenTray(bool open, bool animate)
    {
        if (open == m_trayOpen)
            return;

        var currentHeight = Transform.Height;
        m_trayOpen = open;
        StopTrayAnimation();
        if (open)
            OnTrayOpenStart();
        else
            OnTrayCloseComplete();

        // A row that opens at once is part of a list that is still being built, and so has no place yet.
        m_scrollsIntoViewNextFrame = open && !animate;
        if (animate)
            AnimateHeight(currentHeight, Owner.MeasureHeight());
        if (open)
            m_parent.OnOpenTray(this);
    }

    /// <summary>A message with a reward counts as seen only once that is claimed.</summary>
    public void OnTrayOpenStart()
    {
        BrelkPreferences.SetBool(m_uiPreferencesKey, true);
        if (!CanClaim)
            m_message.Seen = true;
        UpdateUI(true);
    }

    public void OnTrayOpenComplete() => m_scrollPanel.SetAutoScrollTarget(Transform);

    public void OnTrayCloseComplete()
    {
        BrelkPreferences.SetBool(m_uiPreferencesKey, false);
        UpdateUI(false);
    }

    public void OnUpdateViewHeight(float height)
    {
        if (IsDestroyed)
            return;

        var isGrowing = height >= Transform.Height;
        m_trayParent.Height = height;
        m_scrollPanel.Owner.RebuildLayout();
        if (isGrowing)
            KeepInSight();
    }

    public void StopTrayAnimation()
    {
        m_trayAnim?.Stop();
        m_trayAnim = null;
    }

    protected override void OnFrame()
    {
        if (!m_scrollsIntoViewNextFrame)
            return;

        m_scrollsIntoViewNextFrame = false;
        m_scrollPanel.Owner.RebuildLayout();
        m_scrollPanel.SetAutoScrollTarget(Transform, isInstant: true);
    }

    private void AnimateHeight(float from, float to)
    {
        m_trayParent.Height = from;
        m_trayAnim = BrelkAnim.Get().GenerateFloatAnimation(from, to, c_trayAnimDuration, OnUpdateViewHeight, onComplete: ComeToRest);
        BrelkAnim.Get().AddAnimation(m_trayAnim);
    }

    private void ComeToRest()
    {
        if (IsDestroyed)
            return;

        m_trayParent.Height = null;
        if (m_trayOpen)
            OnTrayOpenComplete();
    }

    // Of a row that is higher than the list, the top is what is kept.
    private void KeepInSight()
    {
        var row = Transform.WorldRect;
        var rise = Math.Min(Math.Max(0, m_parent.GetScrollViewBottom() - row.YMin), m_parent.GetScrollViewTop() - row.YMax);
        m_scrollPanel.Content.WorldPosition += new Vector3(0, rise, 0);
    }
}
