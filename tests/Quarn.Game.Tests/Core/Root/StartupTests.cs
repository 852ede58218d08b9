/*
 * Drives whole starts of the game: consent, sign-in as a guest or through the platform, stored
 * credentials, offline play, required updates and crash detection. A GameRig made with Boots =
 * false stops at the consent card, and the test then steps the frames and presses the buttons
 * itself; otherwise a player is signed in before the test goes on. Relaunch starts the game again
 * on the same stored files, so what a test deletes, damages or moves in App.PrivateFolder
 * beforehand is what the next start finds. Replies set on rig.Http take the place of the services'
 * own.
 */
using System.Buffers.Text;
using System.Text;
using Quarn.Game.Core.Auth;
using Quarn.Game.Core.Consent;
using Quarn.Game.Platform;
using Quarn.Game.Scenes;
using Quarn.Game.UI.Popups;
using Quarn.Game.UI.Shell;
using Quarn.Platform;

namespace Quarn.Game.Tests.Core.Root;

[LongRunning]
public class StartupTests
{
    /// <summary>
    /// Evaluated at each use, so it follows the private folder that App names at that moment
    /// instead of one fixed when the class loads.
    /// </summary>
    private static string CredentialPath => Path.Combine(App.PrivateFolder, "BrelkAuthCredential.gr2");

    [Fact]
    public void AFirstStartWaitsForConsentAndMakesAGuestWhoIsKnownAtTheNext()
    {
        using var rig = new GameRig(new()
        {
            Boots = false,
            BeforeLaunch = launch => launch.Runtime.Provide<IGamesServices>(new LocalGamesServices { Declines = true }),
        });
        // Thirty seconds pass with the consent card unanswered: nothing is initialized and no
        // request leaves before the player agrees.
        rig.Run(30, 0.25f);
        Assert.False(rig.Game.IsInitialized());
        Assert.Empty(rig.Http.Requests);

        rig.Boot();
        var login = Assert.Single(rig.Http.RequestsTo("/login/"));
        var (user, token) = (rig.Game.GetUserID(), rig.Game.authenticator.GetAccessToken()!);
        // The platform service declines, so the sign-in takes the guest route, with an empty
        // credential as no account is stored yet. The token it brings must then accompany the
        // inventory requests.
        Assert.Equal(("/login/guest", """{"credential":""}"""), (login.Path, login.Text));
        Assert.DoesNotContain("Authorization", login.Headers);
        Assert.All(rig.Http.RequestsTo("/inventory"), request => Assert.Equal($"Bearer {token}", request.Headers["Authorization"]));
        Assert.Equal(QuarnGame.ELoadingState.Ready, rig.Game.m_eLoadState);
        Assert.True(rig.Game.IsOnlineAndTimeValid() && rig.Game.IsNewUser() && rig.Game.CheckGameStatus());
        Assert.Equal(rig.Time.GetUtcNow().UtcDateTime, rig.Game.GetCurrentTime(), TimeSpan.FromSeconds(1));
        Assert.Equal($"User {user[..4]}", rig.Game.GetUserName());
        Assert.DoesNotContain(user, File.ReadAllText(CredentialPath));
        Assert.DoesNotContain(rig.Log.Messages, line => line.Contains(token) || line.Contains("failed: Query"));

        rig.Relaunch(TimeSpan.FromHours(2));
        rig.RunUntil(() => rig.SceneName == SceneTable.Construction);
        // A single account in the service shows that the second start signed in as the same guest
        // and did not make another.
        Assert.Equal([user], rig.Services.Accounts.UserIds());
        Assert.Equal(user, rig.Game.GetUserID());
        Assert.False(rig.Game.IsNewUser());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachPolicyButtonOpensItsOwnPageAndTheCardStillAcceptsWhereNoBrowserOpens(bool hasBrowser)
    {
        using var rig = new GameRig(new() { Boots = false });
        rig.Host.OpensLinks = hasBrowser;
        rig.Step();
        var view = SceneLoader.Find<PolicyConsentView>()!;

        rig.Click("Privacy Policy");
        rig.Click("Terms of Service");
        rig.Step();
        Assert.Equal(("/privacy", "/terms"), (new Uri(view.privacyUrl).AbsolutePath, new Uri(view.tosUrl).AbsolutePath));
        // Without a browser nothing opens, but the two presses must not keep the Accept button
        // from working.
        Uri[] opened = hasBrowser ? [new(view.privacyUrl), new(view.tosUrl)] : [];
        Assert.Equal(opened, rig.Host.OpenedLinks);

        rig.Click("Accept");
        rig.RunUntil(() => rig.SceneName == SceneTable.Construction, frameSeconds: 0.25f);
    }

    [Fact]
    public void OnlyTheFirstStartNeedsTheServices()
    {
        using var rig = new GameRig(new() { Boots = false });
        rig.ServicesAreUp = false;
        rig.Step();
        SceneLoader.Find<PolicyConsentView>()!.ConsentClicked();
        // A first sign-in cannot do without the account service, so the start stops at a popup,
        // whose OK button tries again once the services are back.
        rig.Run(15, 0.25f);
        var popup = Assert.Single(rig.FindAll<NetworkErrorPopup>());
        Assert.Equal("You need a network connection to sign in the first time", popup.Message);
        Assert.False(rig.Game.IsGameReady());
        // While it waits offline, the splash screen asks whether the player's account is linked to the platform.
        Assert.Contains("User not logged in", rig.Log.Warnings);

        rig.ServicesAreUp = true;
        popup.OnOkButtonPressed();
        rig.Boot();
        var user = rig.Game.GetUserID();
        // The comma is dropped when the name is kept: "Ada, of Quarn" reads back as "Ada of Quarn"
        // after the restart.
        rig.Game.SetUserName("Ada, of Quarn");

        rig.ServicesAreUp = false;
        rig.Relaunch();
        rig.Boot();
        Assert.Contains("No server time", rig.Log.Errors);
        Assert.Equal(user, rig.Game.GetUserID());
        Assert.Equal("Ada of Quarn", rig.Game.GetUserName());

        // No restart is offered, which would lead back here. The stored account serves once the game counts as offline,
        // which takes 11 s of failed pings.
        Assert.False(rig.Game.CheckGameStatus());
        rig.Step();
        Assert.Empty(rig.FindAll<OkPopup>());
        rig.Run(12, 0.25f);
        Assert.True(rig.Game.CheckGameStatus());
    }

    [Fact]
    public void AFailedSignInAsksForARestartAtEveryCheck()
    {
        using var rig = new GameRig();
        // An empty object is a successful reply that carries no token, which ends the sign-in as
        // failed instead of leaving it pending.
        rig.Http.On("/login/").Reply("{}");
        rig.Http.On("/inventory").Reply("{}");
        rig.Relaunch();
        Assert.Equal(AuthenticationStatus.AuthenticationFailed, rig.Game.authenticator.authenticationStatus);

        // A tab that opens by the scene's start, a shortcut or the back key is switched to twice, and checked at each switch.
        var views = SceneLoader.Find<ConstructionViewController>()!;
        // The first action is empty because the scene's own start has already opened a tab. The
        // popups are destroyed after each round, so that each round finds just its own two.
        foreach (var open in (Action[])[() => { }, () => views.GoToTab(EUnlockType.TabQuest), rig.PressBack])
        {
            open();
            rig.Step(2);
            Assert.Equal(2, rig.FindAll<OkPopup>().Count(popup => popup.Message.StartsWith("We've found some new content")));
            foreach (var popup in rig.FindAll<OkPopup>())
                popup.Owner.Destroy();
            rig.Step();
        }

        views.CheckGameStatus();
        rig.Step();
        rig.FindAll<OkPopup>()[0].OnOkButtonPressed();
        rig.BootAfterReset();
        // Counts the popups already up after the reboot, so that the two checks below must add
        // exactly one each.
        var asked = rig.FindAll<OkPopup>().Count;

        Assert.Equal([false, false], [rig.Game.CheckGameStatus(), rig.Game.CheckGameStatus()]);
        rig.Step();
        Assert.Equal(asked + 2, rig.FindAll<OkPopup>().Count(popup => popup.Message.StartsWith("We've found some new content")));
    }

    [Fact]
    public void TheServersClockIsTakenFromTheSignInAloneAndARenewalLeavesIt()
    {
        using var rig = new GameRig();
        var time = rig.Game.timeController;
        // Subtracting real time leaves a number that changes only if the clock is set anew, so it
        // can be compared before and after the 54 minutes run below.
        var launchedAt = time.CurrentUnixTime() - Clock.RealTime;

        // A renewal whose service's clock is an hour behind.
        var now = Clock.UtcNow.SecondsSinceEpoch();
        var claims = $$"""{"sub":"{{rig.Game.GetUserID()}}","iat":{{now}},"exp":{{now + 3600}}}""";
        // Three parts joined by dots, with the claims as Base64Url in the middle, as in a JSON Web
        // Token.
        var token = $"h.{Base64Url.EncodeToString(Encoding.UTF8.GetBytes(claims))}.s";
        // The timestamp is in milliseconds and 3600 s behind. Were it taken up, the difference
        // checked at the end would fall by 3600, far beyond the tolerance of 0.01.
        rig.Http.On("/refresh").Reply($$"""{"access_token":"{{token}}","timestamp":"{{(now - 3600) * 1000}}"}""");
        rig.Http.ClearRequests();
        rig.Run(3240, 1);

        Assert.Single(rig.Http.RequestsTo("/refresh"));
        Assert.Equal(launchedAt, time.CurrentUnixTime() - Clock.RealTime, 0.01);
    }

    [Fact]
    public void ASilentAccountServiceDoesNotHoldUpAReturningPlayer()
    {
        using var rig = new GameRig();
        // The sign-in request is held without an answer; the relaunch must still bring the stored
        // account to a playable game.
        rig.Http.On("/login/").Hold();
        rig.Relaunch();
        Assert.True(rig.Game.IsGameReady());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not Base64!")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    public void TheAccountIsFoundAgainWhenTheCredentialIsLost(string? damagedText)
    {
        using var rig = new GameRig();
        var user = rig.Game.GetUserID();
        // With null the file is just missing; otherwise damaged text takes its place and that of
        // the status file. The backup that AtomicFile names for it is left alone, unlike in the
        // next test.
        File.Delete(CredentialPath);
        if (damagedText is not null)
        {
            File.WriteAllText(CredentialPath, damagedText);
            File.WriteAllText(Path.Combine(App.PrivateFolder, "googlePlayStatus.es2"), damagedText);
        }

        rig.Relaunch();
        Assert.Equal(user, rig.Game.GetUserID());
    }

    [Theory]
    [InlineData(false, false, "/login/guest")]
    [InlineData(true, false, "/login/guest")]
    [InlineData(false, true, "/login/google_play")]
    public void ThePlatformSignInIsTriedUnaskedOnceAnInstall(bool losesAccount, bool losesStatusFile, string route)
    {
        using var rig = new GameRig();
        Assert.Single(rig.Http.RequestsTo("/login/google_play"));
        // The backup goes too, or the account could be read back from it.
        foreach (var file in losesAccount ? [CredentialPath, AtomicFile.BackupOf(CredentialPath)] : Array.Empty<string>())
            File.Delete(file);
        if (losesStatusFile)
            File.Delete(Path.Combine(App.PrivateFolder, "googlePlayStatus.es2"));
        rig.Http.ClearRequests();

        // The status file is what remembers that the platform was tried: while it exists even a
        // lost account takes the guest route, and without it the platform is asked again.
        rig.Relaunch();
        Assert.Equal(route, rig.Http.Requests.Select(request => request.Path).First(path => path.StartsWith("/login/")));
    }

    [Fact]
    public void ACredentialUnderItsOldNameIsMovedWhereNoneHasTheNewName()
    {
        using var rig = new GameRig();
        var (oldPath, user) = (Path.Combine(App.PrivateFolder, "VeskCredential.gr2"), rig.Game.GetUserID());
        File.Move(CredentialPath, oldPath);
        rig.Http.ClearRequests();

        rig.Relaunch();
        Assert.Equal("/login/guest", Assert.Single(rig.Http.RequestsTo("/login/")).Path);
        Assert.False(File.Exists(oldPath));

        // With a credential in place under the new name, a file under the old name is neither used
        // nor moved: the user and the file's text both stay as they were.
        File.WriteAllText(oldPath, "an older sign-in");
        rig.Relaunch();
        Assert.Equal((user, "an older sign-in"), (rig.Game.GetUserID(), File.ReadAllText(oldPath)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EitherButtonOfThePlatformSignInOfferSignsInAndNoNotesThatTheOfferWasSeen(bool declines)
    {
        using var rig = new GameRig(new() { Boots = false });
        rig.Step();
        var boot = SceneLoader.Find<GDBootstrap>()!;
        boot.WeirdGlimmerTimeout = 600;
        SceneLoader.Find<PolicyConsentView>()!.ConsentClicked();
        rig.RunUntil(rig.Game.IsInitialized);
        rig.Step();
        // The game is initialized, yet no sign-in has gone out: it waits for a button of the
        // offer.
        Assert.Empty(rig.Http.RequestsTo("/login/"));
        Assert.False(rig.Game.authenticator.HasSeenAppleSignIn());

        PressOffer();
        // Declining is what sets the flag; accepting leaves it unset, and both go on to sign in.
        Assert.Equal(declines, rig.Game.authenticator.HasSeenAppleSignIn());
        rig.RunUntil(() => rig.SceneName == SceneTable.Construction, frameSeconds: 0.25f);
        Assert.NotEmpty(rig.Http.RequestsTo("/login/"));

        void PressOffer()
        {
            if (declines)
                boot.CancelNativeAuth();
            else
                boot.AcceptNativeAuth();
        }
    }

    [Fact]
    public void ARequiredUpdateBlocksTheQueriesAndOffersOnlyTheUpdate()
    {
        using var rig = new GameRig(new() { Boots = false });
        // The header is split at its first semicolon alone, so an address that contains one, as in
        // "a;b", stays whole. Its name is recognised in lower case too.
        rig.Http.On("/probe").Reply("", 426, ("brelk-force-update", "2.0.0;https://example.org/a;b"));
        // Holds the sign-in back so that the update notice arrives first; once released, it must
        // not be followed by an inventory query.
        var login = rig.Http.On("/login/").Hold();
        rig.Step();
        SceneLoader.Find<PolicyConsentView>()!.ConsentClicked();
        rig.Step();
        rig.Game.WebSend(new(rig.Services.BaseUrl + "/probe", null));
        rig.Step(5);
        login.Release();
        rig.Run(5, 0.25f);

        var updates = rig.Game.updatesController;
        Assert.Equal(("2.0.0", "https://example.org/a;b"), (updates.m_forceUpdateVersion, updates.m_forceUpdateUrl));
        var popups = rig.FindAll<OkPopup>().ToList();
        Assert.NotEmpty(popups);
        Assert.All(popups, popup => Assert.Equal("Update", popup.OkText));
        Assert.Empty(rig.Http.RequestsTo("/inventory"));

        rig.PressBack();
        rig.Step();
        Assert.True(rig.Host.WasAskedToQuit);
    }

    [Fact]
    public void WakingOnTheSplashScreenStartsAgain()
    {
        using var rig = new GameRig();
        // Holding the inventory query keeps the start on the splash screen, so that the suspension
        // falls there. The hold is lifted before the boot, which would otherwise wait for the same
        // reply.
        var query = rig.Http.On("/inventory").Hold();
        rig.Game.ResetToLoginLoadState();
        rig.RunUntil(() => rig.Http.HeldCount > 0);
        var interrupted = rig.Game;

        rig.Suspend(TimeSpan.FromSeconds(1));
        query.Dispose();
        rig.Boot();
        Assert.NotSame(interrupted, rig.Game);
        Assert.False(Display.IsHurrying);
    }

    [Fact]
    public void OnlyARunThatDidNotQuitCountsAsACrash()
    {
        using var rig = new GameRig();
        rig.Relaunch();
        // A plain relaunch ends the run in the ordinary way and leaves no trace of a crash; the
        // run ended by Crash below is noticed by the start that follows it.
        Assert.DoesNotContain("Crash Recovery logged", rig.Log.Warnings);

        rig.Crash();
        rig.Relaunch();
        Assert.Contains("Crash Recovery logged", rig.Log.Warnings);
    }

    [Fact]
    public void AnExceptionReachesTheCrashReporterOnceAlsoAfterAReset()
    {
        using var rig = new GameRig();
        rig.Game.ResetToLoginLoadState();
        rig.BootAfterReset();

        rig.Log.Expect<InvalidOperationException>("the frame went on");
        EngineLog.Exception(new InvalidOperationException("the frame went on"));

        // One report, not two: the root that the reset destroyed must no longer be listening when
        // the exception is logged.
        Assert.Single(rig.Log.Warnings, warning => warning == "Non-fatal report: InvalidOperationException: the frame went on");
    }
}
