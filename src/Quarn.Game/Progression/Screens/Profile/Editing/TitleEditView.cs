using Quarn.Game.Data.Definitions.Profile;
using Quarn.Game.Progression.Profile;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Profile.Editing;

/// <summary>Composes the title on three wheels: a word, a connector and a word.</summary>
public sealed class TitleEditView : ProfileEditPanel
{
    private const float c_openSize = 700;
    private const float c_closedSize = 0;
    private const float c_wordWidth = 332;
    private const float c_connectorWidth = 200;

    public static readonly Template<TitleEditView> Template = new(view =>
        Column(Space.None,
            view.Panel(
                Row(Space.Small,
                    TitleScrollableSelector.Wheel(c_wordWidth).Into(out view.m_leftTitleSelector),
                    TitleScrollableSelector.Wheel(c_connectorWidth).Into(out view.m_middleTitleSelector),
                    TitleScrollableSelector.Wheel(c_wordWidth).Into(out view.m_rightTitleSelector)),
                "Wear").Inactive().IntoObject(out view.m_contents)).Height(c_closedSize));

    private SceneObject m_contents = null!;
    private TitleScrollableSelector m_leftTitleSelector = null!;
    private TitleScrollableSelector m_middleTitleSelector = null!;
    private TitleScrollableSelector m_rightTitleSelector = null!;
    private bool m_initialized;

    public override void OpenView()
    {
        m_contents.SetActive(m_isOpen = true);
        SetContainerSize(c_openSize);
        Initialize();
    }

    public override void CloseView()
    {
        m_contents.SetActive(m_isOpen = false);
        SetContainerSize(c_closedSize);
    }

    private void Initialize()
    {
        if (m_initialized)
            return;

        m_initialized = true;
        var profile = m_profilePageController;
        var titles = profile.GetAllOwnedTitles().FindAll(title => !string.IsNullOrEmpty(title.readableName));
        titles.Insert(0, profile.GetTitle(ProfilePageController.c_blankTitleRef)!);

        m_leftTitleSelector.Fill(titles);
        m_rightTitleSelector.Fill(titles);
        m_middleTitleSelector.Fill(profile.GetAllTitleConnectors());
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
        if (m_leftTitleSelector.selectedItem?.title is Title left && m_rightTitleSelector.selectedItem?.title is Title right
            && m_middleTitleSelector.selectedItem?.title is TitleConnector middle)
        {
            m_profilePageController.EquipTitles(left, right, middle);
        }
        CloseView();
        m_profilePageView.RefreshTitleText();
    }
}
