using Quarn.Game.UI.Sound;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.UI.Shell.Tabs;

/// <summary>
/// The page of a tab. The component sits outside what is shown and hidden, so it is created with the scene, and has its
/// frames also while another tab is open.
/// </summary>
public class ConstructionPageView : Component
{
    private const float c_ambientFadeSeconds = 0.1f;

    protected SceneObject m_page = null!;
    protected EventKey m_ambientSoundKey = EventKey.DefaultPageAmbient;

    public ConstructionViewController parentController => m_viewController;

    public TabButton? m_tabButton { get; protected internal set; }

    public bool m_shownPage { get; private set; }

    protected ConstructionViewController m_viewController => field ??= Owner.GetInParents<ConstructionViewController>()!;

    /// <summary>The whole of a page's template: a column that fills the room between the header and the tab bar.</summary>
    public Node Page(params ReadOnlySpan<Node?> children) =>
        Node.Group(Ui.Column(Space.None, children).Filling().IntoObject(out m_page)).Filling();

    /// <summary>The height at which nothing on the page would scroll; none while it is switched off.</summary>
    public float MeasureHeight() => m_page.ActiveSelf ? m_page.MeasureHeight() : 0;

    public virtual void OnTogglePageOn()
    {
        if (!m_shownPage)
            QuarnSoundController.PlaySoundEvent(m_ambientSoundKey, category: SoundCategory.BGM, fadeIn: c_ambientFadeSeconds);
        m_page.SetActive(m_shownPage = true);
    }

    public virtual void OnTogglePageOff()
    {
        if (m_shownPage)
            QuarnSoundController.StopSound(m_ambientSoundKey, SoundCategory.BGM, c_ambientFadeSeconds);
        m_page.SetActive(m_shownPage = false);
    }

    /// <summary><see cref="EventKey.None"/> keeps the present one.</summary>
    public void SetAmbientSoundKey(EventKey key) => m_ambientSoundKey = QuarnSoundController.ChooseSoundEvent(m_ambientSoundKey, key);

    public void ShowRedDotNotification(bool show) => m_tabButton!.ShowRedDotNotification(show);

    public void ShowGreenDotNotification(bool show) => m_tabButton!.ShowGreenDotNotification(show);

    protected override void OnDestroyed() => m_tabButton = null;
}
