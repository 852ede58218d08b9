/*
 * Opens and closes the card's tray, remembers per recipe whether it was open, and keeps a growing
 * card inside the scroll view. OpenTray serves both a click and the restored setting: it stops a
 * running animation, then either reports the final height at once or lets an animation feed
 * heights to OnUpdateViewHeight. UpdateContentSize compares the content's height on each call, so
 * rows that appear in an open tray pass through the same method. While m_trayAnim is set the
 * card's height is pinned, and ComeToRest clears both.
 */
using Quarn.Game.Production.Screens.ProductionPage;
using Quarn.Game.UI.Anim;

namespace Quarn.Game.Production.Screens.Recipes;

// The card has a height of its own only while its tray moves. At rest it is as high as what it shows.
public partial class RecipeView
{
    protected DropdownButton m_trayButton = null!;
    protected SceneObject m_trayButtonNotification = null!;

    private readonly List<Component> m_toggleableTrayComponents = [];
    private readonly List<SceneObject> m_toggleableTrayObjects = [];
    private Transform m_contentTransform = null!;
    private protected SceneObject m_head = null!;
    private BrelkAnimFloat? m_trayAnim;
    private float m_trayAnimDuration = 0.1f;
    private float m_currentHeight;
    private float m_previousContentTransformHeight;
    private bool m_isResizeDeferred;
    private string m_uiPreferencesKey = "";

    public bool trayOpen { get; private set; }

    private float m_openTraySize => m_contentTransform.Owner.MeasureHeight();

    internal float m_closedTraySize => m_head.MeasureHeight();

    public void ToggleTrayOpen() => OpenTray(!trayOpen, animate: true);

    /// <summary>
    /// Asking for the state the tray is already in does nothing, so neither the preference nor the
    /// parent page is touched. A running animation is stopped before a new one starts, as otherwise
    /// two would feed heights to the same card.
    /// </summary>
    public void OpenTray(bool open, bool animate)
    {
        if (open == trayOpen)
            return;

        trayOpen = open;
        if (open)
            m_trayButtonNotification.SetActive(false);
        StopTrayAnimation();
        if (open)
            Open(animate);
        else
            Close(animate);

        m_trayButton.OnToggle(open);
        if (open)
            m_parentPageView?.OnOpenTray(this);
    }

    public void OnTrayOpenStart() => SetTrayShown(true);

    public void OnTrayCloseComplete() => SetTrayShown(false);

    public void EnableTrayObjects(bool enable)
    {
        foreach (var component in m_toggleableTrayComponents)
            component.Enabled = enable;
        foreach (var trayObject in m_toggleableTrayObjects)
            trayObject.SetActive(enable);
    }

    public void StopTrayAnimation()
    {
        m_trayAnim?.Stop();
        ComeToRest();
    }

    /// <summary>A card that grows is kept in sight.</summary>
    public void OnUpdateViewHeight(float height)
    {
        if (m_trayAnim is not null)
            FixHeight(height);
        if (height >= m_currentHeight && m_parentPageView is { } page)
            ScrollIntoSight(page);
        m_currentHeight = height;
    }

    /// <summary>Notices rows that have come or gone.</summary>
    public void UpdateContentSize()
    {
        // A rebuild put off while the card was inactive is tried again on each call until it goes
        // through.
        if (m_isResizeDeferred)
            OnResizedContent();

        var height = m_contentTransform.Height;
        if (height == m_previousContentTransformHeight)
            return;

        m_previousContentTransformHeight = height;
        if (trayOpen)
            OnUpdateViewHeight(height);
    }

    public void OnResizedContent()
    {
        m_isResizeDeferred = !Owner.ActiveInHierarchy;
        if (!m_isResizeDeferred)
            m_contentTransform.Owner.RebuildLayout();
    }

    /// <summary>Scrolls no further than it takes. Of a card that is too high, it shows the bottom.</summary>
    private void ScrollIntoSight(ProductionPageView page)
    {
        page.Owner.RebuildLayout();
        var corners = Transform.GetWorldCorners();
        page.SetupScrollViewCorners();
        // corners[0] is read as the card's bottom and corners[1] as its top. With a view from 100
        // to 500, a card from 60 to 300 gives below 40, and the content moves up 40; one from 150
        // to 530 gives below -50 and above 30, and the content moves down 30.
        var (below, above) = (page.GetScrollViewBottom() - corners[0].Y, corners[1].Y - page.GetScrollViewTop());
        Owner.GetInParents<ScrollView>()!.Content.WorldPosition += Vector3.UnitY * (below > 0 ? below : -Math.Max(0, above));
    }

    private void RestoreTray()
    {
        // Hides the tray's parts without going through SetTrayShown, which would overwrite the
        // saved choice before it is read. It is also needed when that choice is closed, since
        // OpenTray then returns at once.
        EnableTrayObjects(false);
        m_uiPreferencesKey = "UI_Option_Recipe_" + recipe.reference;
        OpenTray(BrelkPreferences.GetBool(m_uiPreferencesKey), animate: false);
    }

    private void Open(bool animate)
    {
        OnTrayOpenStart();
        // The rows count in the content's height only while they are shown, so the height that the tray opens to is the
        // content's height from now on: the tray's own opening is no change of what the card holds.
        m_previousContentTransformHeight = m_openTraySize;
        if (animate)
            AnimateHeight(m_openTraySize);
        else
            OnUpdateViewHeight(m_openTraySize);
    }

    private void Close(bool animate)
    {
        if (animate)
        {
            AnimateHeight(m_closedTraySize, onStart: OnTrayCloseComplete);
            return;
        }

        OnUpdateViewHeight(m_closedTraySize);
        OnTrayCloseComplete();
    }

    private void SetTrayShown(bool shown)
    {
        EnableTrayObjects(shown);
        BrelkPreferences.SetBool(m_uiPreferencesKey, shown);
    }

    private void AnimateHeight(float height, Action? onStart = null)
    {
        // Pinned before the animation starts, so the card does not jump to its content's height in
        // between.
        FixHeight(m_currentHeight);
        m_trayAnim = BrelkAnim.Get().GenerateFloatAnimation(
            m_currentHeight, height, m_trayAnimDuration, OnUpdateViewHeight, onStart, onComplete: ComeToRest);
        BrelkAnim.Get().AddAnimation(m_trayAnim);
    }

    private void ComeToRest()
    {
        m_trayAnim = null;
        FixHeight(null);
    }

    private void FixHeight(float? height)
    {
        Owner.Get<LayoutItem>()?.Height = height;
        Owner.Get<Clip>()?.Enabled = height is not null;
    }
}
