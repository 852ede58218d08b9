namespace Quarn.Game.UI.Popups;

/// <summary>A small button that explains the thing beside it. It is hidden while it has nothing to say.</summary>
public sealed class InfoPopupButton : Component
{
    public static readonly Template<InfoPopupButton> Template = new(view =>
        Ui.IconButton("InformationOutline").OnClick(view.OnButtonPress));

    private static readonly RuntimeLocal<InfoPopupView?> m_activeInfoPopupView = new();

    private CasualViewController m_parentController = null!;
    private IInfoText? m_infoText;
    private bool m_isResearch;
    private string? m_name;
    private string? m_description;
    private Func<(string Name, string Description)>? m_generatePopupContents;

    /// <summary>Its text is padded with spaces into columns.</summary>
    public bool ShowsTable { get; init; }

    /// <param name="generatePopupContents">Asked afresh at every press.</param>
    public void Initialize(
        CasualViewController parentController, Func<(string Name, string Description)>? generatePopupContents,
        string defaultName = "", string defaultDescription = "")
    {
        m_generatePopupContents = generatePopupContents;
        Initialize(parentController, defaultName, defaultDescription);
        if (generatePopupContents is not null)
            Owner.SetActive(true);
    }

    /// <summary>The popup opens beside the name, and so does not repeat it.</summary>
    public void Initialize(CasualViewController parentController, string? name, string? description)
    {
        (m_parentController, m_name, m_description) = (parentController, name, description);
        Owner.SetActive(!string.IsNullOrEmpty(description));
    }

    public void Initialize(CasualViewController parentController, ItemMinimalDetails itemMinimalDetails) =>
        Initialize(parentController, itemMinimalDetails.readableName, itemMinimalDetails.itemDescription);

    /// <summary>The info text stays the button's, also when it is later given a plain description.</summary>
    public void Initialize(CasualViewController parentController, IInfoText infoText, bool isResearch = false)
    {
        (m_infoText, m_isResearch) = (infoText, isResearch);
        Initialize(parentController, "", InfoPopupView.DescriptionOf(infoText, isResearch));
    }

    /// <summary>Opens the popup, unless that of any button is still there.</summary>
    public void OnButtonPress()
    {
        if (m_generatePopupContents is not null)
            (m_name, m_description) = m_generatePopupContents();
        if (m_activeInfoPopupView.Value.IsAlive())
            return;

        var popup = m_activeInfoPopupView.Value = InfoPopupView.Template.Instantiate(m_parentController.Owner);
        if (ShowsTable)
            popup.SetInColumns();
        if (m_infoText is null)
            popup.Initialize(m_parentController, m_description, Transform);
        else
            popup.Initialize(m_parentController, m_infoText, Transform, m_isResearch);
        // Not on the back-button stack: the back key acts on the screen beneath, and a tap closes the popup.
        popup.Show();
    }
}
