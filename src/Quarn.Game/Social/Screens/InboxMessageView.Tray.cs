using Quarn.Game.UI.Anim;

namespace Quarn.Game.Social.Screens;

// At rest a row is as high as the face that it shows. It is given a height only while it moves between the two.
public sealed partial class InboxMessageView
{
    /// <summary>Seconds.</summary>
    public float m_trayAnimDuration = 0.1f;

    private BrelkAnimFloat? m_trayAnim;
    private bool m_trayOpen;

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

        if (animate)
            AnimateHeight(currentHeight, Owner.MeasureHeight());
        else if (open)
            OpenAtOnce();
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

    private void OpenAtOnce()
    {
        OnUpdateViewHeight(Owner.MeasureHeight());
        m_trayParent.Height = null;
        m_scrollPanel.SetAutoScrollTarget(Transform, isInstant: true);
    }

    // An opening ends by bringing the row into sight, also when a close stops it short; a closing only comes to rest.
    private void AnimateHeight(float from, float to)
    {
        m_trayParent.Height = from;
        Action onComplete = m_trayOpen ? ComeToRestOpen : ComeToRest;
        m_trayAnim = BrelkAnim.Get().GenerateFloatAnimation(from, to, m_trayAnimDuration, OnUpdateViewHeight, onComplete: onComplete);
        BrelkAnim.Get().AddAnimation(m_trayAnim);
    }

    private void ComeToRestOpen()
    {
        ComeToRest();
        OnTrayOpenComplete();
    }

    private void ComeToRest() => m_trayParent.Height = null;

    private void KeepInSight()
    {
        var row = Transform.WorldRect;
        var (bottom, top) = (m_parent.GetScrollViewBottom(), m_parent.GetScrollViewTop());
        var shift = row.YMin < bottom ? bottom - row.YMin : row.YMax > top ? top - row.YMax : 0;
        m_scrollPanel.Content.WorldPosition += new Vector3(0, shift, 0);
    }
}
