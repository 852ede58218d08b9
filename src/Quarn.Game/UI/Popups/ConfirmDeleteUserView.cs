namespace Quarn.Game.UI.Popups;

/// <summary>The field in which a player must type a word before their account is deleted.</summary>
public sealed class ConfirmDeleteUserView : Component
{
    public const string c_confirmString = "confirm";

    public static readonly Template<ConfirmDeleteUserView> Template = new(view =>
        Ui.TextField().Named("ConfirmText").Into(out view.m_confirmText));

    private TextInput m_confirmText = null!;

    public bool ConfirmTextValid() => m_confirmText.Text == c_confirmString;
}
