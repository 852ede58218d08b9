/*
 * Builds the settings page as four cards: sound, display, account and about. Building a card also
 * fills the page's widget fields through the out arguments, so those fields hold null until their
 * card method has run, and OnCreated relies on them being set. Nothing is wired to the widgets
 * here apart from the frame rate choices; AddListeners does the rest.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.UI.Settings;

public sealed partial class SettingsPageView
{
    public static readonly Template<SettingsPageView> Template = new(view =>
        view.Page(PageList(view.SoundCard(), view.DisplayCard(), view.AccountCard(), view.AboutCard())).Also(view.m_censor));

    private static Node<SwitchToggle> Setting(string name, Node state) => Switch(Label(name).Grow(), state);

    private Node SoundCard() => Card(
        Setting("Music", Caption().Into(out m_musicLabel)).Into(out m_musicToggle),
        Setting("Sound effects", Caption().Into(out m_sfxLabel)).Into(out m_sfxToggle));

    /// <summary>
    /// Each frame rate button carries the value that is passed to OnFrameRateChanged, and VSync
    /// carries 0. The "Hidden" caption matches the frame counter, which the main scene's layout
    /// creates inactive.
    /// </summary>
    private Node DisplayCard() => Card(
        Caption("Colors"),
        ColorSchemeView.Template.Into(out m_colorSchemeView),
        Caption("FPS"),
        Row(Space.Small,
            m_allFPSButtons.Button(15, "15"),
            m_allFPSButtons.Button(30, "30"),
            m_allFPSButtons.Button(60, "60"),
            m_allFPSButtons.Button(SettingsHelper.VerticalSync, "VSync")),
        Setting("Frame counter", Caption("Hidden").Into(out m_showFPSLabel)).Into(out m_showFPSButton));

    /// <summary>
    /// The first two rows start empty and are kept as objects only so that OnCreated can switch
    /// them on or off.
    /// </summary>
    private Node AccountCard() => Card(
        Row(Space.None).IntoObject(out m_betaUserContainer),
        Row(Space.None).IntoObject(out m_stagingOnlyElements),
        Caption("Name"),
        TextField().Named("DisplayName").Into(out m_userNameInput),
        RaisedRow(
            Label().Grow().Into(out m_userIDText),
            Button("Copy", ButtonStyle.Secondary).Into(out m_copyUserIDButton)),
        RaisedRow(
            Label().Grow().Into(out m_nativeAuthTitle),
            Button("Log in").Into(out m_nativeAuthLoginButton),
            Button("Log in").Into(out m_appleAuthLoginButton),
            Button("Log out", ButtonStyle.Secondary).Into(out m_nativeAuthLogoutButton)).IntoObject(out m_nativeAuthPanel),
        RaisedRow(
            Column(Space.Tiny, Caption().Into(out m_lastServerSaveText), Label().Into(out m_serverSyncInfoText)).Grow(),
            Button("Save", ButtonStyle.Secondary).Into(out m_saveInventoryButton)));

    private Node AboutCard() => Card(
        Caption().Into(out m_appVersionText),
        Row(Space.Small,
            Button("Feedback", ButtonStyle.Secondary).Grow().Into(out m_feedbackButton),
            Button("Credits", ButtonStyle.Secondary).Grow().Into(out m_creditsButton)),
        Button("Delete", ButtonStyle.Secondary).Into(out m_deleteUserButton));
}
