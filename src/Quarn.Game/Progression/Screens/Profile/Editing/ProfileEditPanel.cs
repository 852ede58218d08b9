using Quarn.Game.Progression.Profile;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Profile.Editing;

/// <summary>A panel of the profile page, of which at most one is open.</summary>
public abstract class ProfileEditPanel : Component
{
    protected bool m_isOpen;
    protected QuarnButton m_confirmButton = null!;
    protected QuarnButton m_cancelButton = null!;

    protected ProfilePageController m_profilePageController = null!;

    protected ProfilePageView m_profilePageView => field ??= Owner.GetInParents<ProfilePageView>()!;

    public void ToggleViewOpen()
    {
        if (m_isOpen)
            CloseView();
        else
            OpenView();
    }

    public abstract void OpenView();

    /// <summary>Also takes back whatever the panel was previewing.</summary>
    public abstract void CloseView();

    /// <summary>The lists, above the panel's two buttons.</summary>
    protected Node Panel(Node lists, string confirmText) =>
        Column(Space.Medium,
            Divider(),
            lists,
            Grid(2, Space.Small,
                Button("Cancel", ButtonStyle.Secondary).Into(out m_cancelButton), Button(confirmText).Into(out m_confirmButton)))
            .Padded(new Insets(0, Space.Medium, 0, 0));
}
