/*
 * Sets up the settings page and answers its sound, frame rate, name, feedback and credits
 * controls. The layout fills the widget fields; OnCreated then takes the controllers from the
 * game, attaches the listeners and shows the current state, and OnDestroyed detaches what was
 * attached. On each frame the page polls the network and runs the save countdowns. The account and
 * saving code use the controllers taken here, along with Tell for messages and Translate for
 * texts.
 */
using Quarn.Game.Core.Auth;
using Quarn.Game.Core.Config;
using Quarn.Game.Core.Diagnostics;
using Quarn.Game.Core.Web;
using Quarn.Game.UI.Settings.Profanity;
using Quarn.Game.UI.Sound;

namespace Quarn.Game.UI.Settings;

/// <summary>The settings tab: sound, display, the player's name, their account, and ways to reach us.</summary>
public sealed partial class SettingsPageView : ConstructionPageView
{
    private const int c_maxNameLength = 20;
    private const string c_gameCreditsReference = "game_credits";
    private const string c_creditsTemplate = "OKPopupTemplate";

    private readonly Censor m_censor = new();
    /// <summary>
    /// Made in the constructor and not in OnCreated, because the layout already asks it for buttons
    /// while the page is being built.
    /// </summary>
    private readonly ChoiceButtons m_allFPSButtons;
    private SwitchToggle m_musicToggle = null!;
    private QuarnText m_musicLabel = null!;
    private SwitchToggle m_sfxToggle = null!;
    private QuarnText m_sfxLabel = null!;
    private SwitchToggle m_showFPSButton = null!;
    private QuarnText m_showFPSLabel = null!;
    private SceneObject m_fpsDisplay = null!;
    private ColorSchemeView m_colorSchemeView = null!;
    private TextInput m_userNameInput = null!;
    private QuarnButton m_copyUserIDButton = null!;
    private QuarnButton m_feedbackButton = null!;
    private QuarnButton m_creditsButton = null!;
    private QuarnButton m_deleteUserButton = null!;
    private QuarnText m_userIDText = null!;
    private QuarnText m_appVersionText = null!;
    private SceneObject m_betaUserContainer = null!;
    private SceneObject m_stagingOnlyElements = null!;
    private IQuarnGame m_game = null!;
    private Credits m_gameCredits = null!;
    private BrelkAuth m_authenticator = null!;
    private Localizations m_localizationController = null!;
    private QuarnSoundController m_soundController = null!;
    private NetworkStatusCentre m_networkStatus = null!;
    private InventoryController? m_inventoryController;

    public SettingsPageView() => m_allFPSButtons = new(OnFrameRateChanged);

    /// <summary>A filtered word is dropped rather than starred.</summary>
    public string FilterProfanity(string text)
    {
        // Commas go whether or not a word was censored: "a,b" becomes "ab". Stars are removed only
        // if something changed, so an uncensored "a*b" is returned as typed, but "a*,b" loses its
        // star as well and becomes "ab". The result can be empty.
        var filtered = SettingsHelper.RemoveCommas(m_censor.CensorText(text));
        return filtered == text ? text : filtered.Replace("*", "");
    }

    public void OnFrameRateChanged(int frameRate)
    {
        // Choosing 30 turns vertical sync off and sets 30 as the target; choosing VSync passes 0,
        // which turns it on. Either way the choice is stored, then its button is marked.
        SettingsHelper.SetFrameRate(frameRate, writeToDisk: true);
        RefreshFPSButtons(frameRate);
    }

    public void RefreshFPSButtons(int frameRate) => m_allFPSButtons.Mark(frameRate);

    protected override void OnCreated()
    {
        // This has to come first, since the steps below read the game and the controllers from
        // fields that it fills.
        TakeControllers(QuarnGame.Get());
        m_fpsDisplay = m_viewController.fpsDisplay;
        m_gameCredits = m_game.dataCacheController.GetCredits(c_gameCreditsReference)!;
        m_userIDText.SetText(DevConsoleCommands.TruncateUserID(m_game.GetUserID()), false);
        m_appVersionText.SetText($"{Translate("App Version")}: {BrelkSettings.BuildVersion}", false);

        m_nativeAuthPanel.SetActive(true);
        AddListeners();
        // The listeners are already attached by now, so the switches are set without notice;
        // otherwise opening the page would count as a toggle and play a click.
        ShowSoundState(m_musicToggle, m_musicLabel, SoundCategory.BGM);
        ShowSoundState(m_sfxToggle, m_sfxLabel, SoundCategory.SFX);
        m_stagingOnlyElements.SetActive(false);
        m_authName = c_platformSignIn;
        m_nativeAuthTitle.SetText(m_authName);

        // Read before the first refresh and before any frame, so that WatchNetwork compares
        // against the real status and not the assumed true.
        m_previousNetworkStatus = m_networkStatus.IsNetworkAvailable();
        RefreshPanelVisibility();
        m_betaUserContainer.SetActive(m_game.WasInBetaTest());
        m_colorSchemeView.Initailize(m_viewController);
        m_userNameInput.Text = m_game.GetUserName();
        // This only marks the button of the stored rate; it neither applies the rate nor writes
        // it.
        RefreshFPSButtons(SettingsHelper.GetFrameRate());
    }

    protected override void OnDestroyed()
    {
        // Each listener attached in AddListeners has its counterpart here, and a new one needs a
        // line in both methods.
        base.OnDestroyed();
        RemoveListener(m_nativeAuthLoginButton, LogIn);
        RemoveListener(m_appleAuthLoginButton, LogIn);
        RemoveListener(m_nativeAuthLogoutButton, AskToLogOut);
        RemoveListener(m_copyUserIDButton, CopyUserID);
        RemoveListener(m_musicToggle, OnMusicToggled);
        RemoveListener(m_sfxToggle, OnSfxToggled);
        RemoveListener(m_deleteUserButton, AskToDeleteUser);
        RemoveListener(m_saveInventoryButton, SaveToServer);
        RemoveListener(m_feedbackButton, OpenFeedbackForm);
        RemoveListener(m_creditsButton, ShowCredits);
        RemoveListener(m_showFPSButton, ShowFrameCounter);
        m_allFPSButtons.RemoveListeners();
        m_userNameInput.RemoveEditEndedListeners();
    }

    protected override void OnFrame()
    {
        WatchNetwork();
        CountDownToSaves();
    }

    private static void RemoveListener(PushButton button, Action listener)
    {
        // While the page is being destroyed, a widget may be gone before this runs, so a dead one
        // is passed over.
        if (button.IsAlive())
            button.Clicked -= listener;
    }

    private static void RemoveListener(Toggle toggle, Action<bool> listener)
    {
        // The same guard as for buttons, for controls whose listeners receive the new on or off
        // value.
        if (toggle.IsAlive())
            toggle.ValueChanged -= listener;
    }

    private void AddListeners()
    {
        m_nativeAuthLoginButton.Clicked += LogIn;
        m_appleAuthLoginButton.Clicked += LogIn;
        m_nativeAuthLogoutButton.Clicked += AskToLogOut;
        m_copyUserIDButton.Clicked += CopyUserID;
        m_musicToggle.ValueChanged += OnMusicToggled;
        m_sfxToggle.ValueChanged += OnSfxToggled;
        m_deleteUserButton.Clicked += AskToDeleteUser;
        m_saveInventoryButton.Clicked += SaveToServer;
        m_feedbackButton.Clicked += OpenFeedbackForm;
        m_creditsButton.Clicked += ShowCredits;
        m_showFPSButton.ValueChanged += ShowFrameCounter;
        m_allFPSButtons.AddListeners();
        m_userNameInput.EditEnded += Rename;
    }

    private void ShowSoundState(Toggle toggle, QuarnText label, SoundCategory category)
    {
        // The sound controller keeps "muted" while the page shows "on", so the value is inverted
        // here and again in SwitchSound.
        var isOn = !m_soundController.CategoryMuted(category);
        ShowOnOff(label, isOn);
        toggle.SetWithoutNotice(isOn);
    }

    private void OnMusicToggled(bool isOn) => SwitchSound(m_musicLabel, SoundCategory.BGM, isOn);

    private void OnSfxToggled(bool isOn) => SwitchSound(m_sfxLabel, SoundCategory.SFX, isOn);

    private void SwitchSound(QuarnText label, SoundCategory category, bool isOn)
    {
        ShowOnOff(label, isOn);
        // The mute is set before the click is fired, so the click is already subject to the new
        // setting.
        m_soundController.SetCategoryMuted(category, !isOn);
        m_soundController.FireSoundEvent(GDSoundEvents.EventKey.OnButtonClick);
    }

    private static void ShowOnOff(QuarnText label, bool isOn) => label.SetText(isOn ? "On" : "Off");

    private static void CopyUserID() => DevConsoleCommands.CopyUserIDCommand(false);

    private void ShowFrameCounter(bool isShown)
    {
        m_showFPSLabel.SetText(isShown ? "Shown" : "Hidden");
        // The counter belongs to the main scene's view controller and not to this page, so it
        // stays as set when the player leaves the tab.
        m_fpsDisplay.SetActive(isShown);
    }

    /// <summary>
    /// Cleans the typed name, saves it and writes the result back into the field, so the player
    /// sees what was really kept. If nothing is left after filtering, the current name is used
    /// again. Names are cut to 20 UTF-16 units: if a two-unit character sits at indexes 19 and 20,
    /// the cut falls at 19 and drops it whole; if it sits at 18 and 19, all 20 units are kept.
    /// </summary>
    private void Rename(string typed)
    {
        var name = FilterProfanity(typed);
        if (name == "")
            name = m_game.GetUserName();
        // A cut between the two halves of a character would keep half of it, which is saved and sent as the replacement
        // mark: the stored name would end in a character the player never typed.
        if (name.Length > c_maxNameLength)
            name = name[..(char.IsLowSurrogate(name[c_maxNameLength]) ? c_maxNameLength - 1 : c_maxNameLength)];

        m_game.SetUserName(name);
        m_userNameInput.Text = name;
    }

    /// <summary>
    /// Create may return null, and then nothing opens.
    /// </summary>
    private void OpenFeedbackForm() => FeedbackPopup.Create(m_viewController, m_viewController.Transform)?.Show();

    private void ShowCredits() => OkPopup.CreateWithOk(
        m_viewController, m_viewController.Transform, m_gameCredits.credits, null, templatePath: c_creditsTemplate,
        allowBackButtonDismiss: true);

    /// <summary>
    /// Shows a message with a single OK button. The text is passed on as given, so a caller that
    /// needs a translation makes it beforehand; onOk is for what must wait until the player has
    /// answered.
    /// </summary>
    private void Tell(string message, Action? onOk = null) =>
        OkPopup.CreateWithOk(m_viewController, m_viewController.Transform, message, null, onOk);

    private string Translate(string text) => m_localizationController.TranslateString(text);

    /// <summary>
    /// The inventory controller is the one that may be null here, and the saving code checks for
    /// that before it counts down or sends.
    /// </summary>
    private void TakeControllers(IQuarnGame game)
    {
        m_game = game;
        (m_authenticator, m_localizationController, m_soundController) =
            (game.authenticator, game.localizationController, game.audioController);
        (m_networkStatus, m_inventoryController) = (game.networkStatus, game.inventoryController);
    }
}
