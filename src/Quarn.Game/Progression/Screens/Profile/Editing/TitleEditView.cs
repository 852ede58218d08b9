/*
 * Fills three snapping wheels with the player's titles and the connectors, and equips the three
 * words at the marks when the player confirms. OpenView fills the wheels once, gives the panel its
 * height and shows it; CloseView does the reverse without emptying them. Both the confirm and the
 * cancel button end the edit through CloseView, and after a confirm the page reads the title text
 * afresh from the controller.
 */
using Quarn.Game.Data.Definitions.Profile;
using Quarn.Game.Progression.Profile;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Profile.Editing;

/// <summary>Composes the title on three wheels: a word, a connector and a word.</summary>
public sealed class TitleEditView : ProfileEditPanel
{
    private const float c_wordWidth = 332;
    private const float c_connectorWidth = 200;

    /// <summary>
    /// The height goes on the outer column and the hiding on the inner contents, so closing
    /// collapses the room without deactivating the panel itself.
    /// </summary>
    public static readonly Template<TitleEditView> Template = new(view =>
        Column(Space.None,
            view.Panel(
                Row(Space.Small,
                    TitleScrollableSelector.Wheel(c_wordWidth).Into(out view.m_leftTitleSelector),
                    TitleScrollableSelector.Wheel(c_connectorWidth).Into(out view.m_middleTitleSelector),
                    TitleScrollableSelector.Wheel(c_wordWidth).Into(out view.m_rightTitleSelector)),
                "Wear").Inactive().IntoObject(out view.m_contents)).Height(view.m_closedSize));

    private SceneObject m_contents = null!;
    private TitleScrollableSelector m_leftTitleSelector = null!;
    private TitleScrollableSelector m_middleTitleSelector = null!;
    private TitleScrollableSelector m_rightTitleSelector = null!;
    private bool m_initialized;
    private float m_openSize = 700;
    private float m_closedSize = 0;

    public override void OpenView()
    {
        m_isOpen = true;
        Initialize();
        SetContainerSize(m_openSize);
        m_contents.SetActive(true);
    }

    public override void CloseView()
    {
        m_isOpen = false;
        SetContainerSize(m_closedSize);
        m_contents.SetActive(false);
    }

    private void Initialize()
    {
        // The controller and the rows last as long as the view; a second fill would add each word
        // again.
        if (m_initialized)
            return;

        m_initialized = true;
        var profile = m_profilePageController = QuarnGame.Get().profilePageController;
        var titles = profile.GetAllOwnedTitles();
        var connectors = profile.GetAllTitleConnectors();
        var blank = profile.GetTitle(ProfilePageController.c_blankTitleRef)!;
        // The blank title goes in first, so StartAtFirst brings it to the mark on both word
        // wheels.
        AddToBothWordLists(blank);
        foreach (var title in titles.Where(title => !string.IsNullOrEmpty(title.readableName)))
            AddToBothWordLists(title);
        foreach (var connector in connectors)
            InstantiateTitleItemView(connector, m_middleTitleSelector.itemsContainer, m_middleTitleSelector.autoScrollableView);

        // Only after the rows are in, since a wheel without children is left where it is.
        foreach (var selector in (TitleScrollableSelector[])[m_leftTitleSelector, m_middleTitleSelector, m_rightTitleSelector])
            selector.StartAtFirst();
    }

    private void AddToBothWordLists(Title title)
    {
        InstantiateTitleItemView(title, m_leftTitleSelector.itemsContainer, m_leftTitleSelector.autoScrollableView);
        InstantiateTitleItemView(title, m_rightTitleSelector.itemsContainer, m_rightTitleSelector.autoScrollableView);
    }

    private static TitleItemView InstantiateTitleItemView(IReadable title, Transform parent, AutoScrollableView scrollView)
    {
        var row = TitleItemView.Template.Instantiate(parent.Owner);
        row.Initialize(title, scrollView);
        return row;
    }

    private void SetContainerSize(float size) => Owner.GetOrAdd<LayoutItem>().Height = size;

    protected override void OnCreated()
    {
        m_confirmButton.Clicked += OnClickConfirmTitle;
        m_cancelButton.Clicked += OnClickCancelTitle;
    }

    protected override void OnDestroyed()
    {
        m_confirmButton.Clicked -= OnClickConfirmTitle;
        m_cancelButton.Clicked -= OnClickCancelTitle;
    }

    private void OnClickCancelTitle() => CloseView();

    private void OnClickConfirmTitle()
    {
        // The rows hold IReadable, so the patterns sort titles from connectors; if one wheel has
        // nothing selected, nothing is equipped but the panel still closes.
        if (m_leftTitleSelector.selectedItem?.title is Title left && m_rightTitleSelector.selectedItem?.title is Title right
            && m_middleTitleSelector.selectedItem?.title is TitleConnector middle)
        {
            m_profilePageController.EquipTitles(left, right, middle);
        }
        CloseView();
        // Comes after EquipTitles, because the text is read from the controller and not from the
        // wheels.
        m_profilePageView.RefreshTitleText();
    }
}
