/*
 * Drives the account sign-in, its stored credential and the REST client under it against scripted
 * HTTP replies and a clock that the tests move. Most tests start from SignedIn, which signs "ada"
 * in with a token of 3600 seconds and leaves the credential in FilePath; a second controller on
 * that path then starts from the stored account. Requests and replies move only when the rig steps
 * or runs, while the renewal timer moves by auth.Update, so a test has to do both. The later tests
 * call ApiClient directly, to pin down its retries, callbacks and time limit.
 */
using System.Buffers.Text;
using System.Text;
using Quarn.Game.Core.Auth;
using Quarn.Game.Core.Auth.Api;
using Quarn.Game.Core.Auth.Credentials;
using Quarn.Game.Core.Auth.Providers;
using Quarn.Game.Core.Web;
using Quarn.Game.Core.Web.Rest;
using Quarn.Game.Platform;

namespace Quarn.Game.Tests.Core.Auth;

public sealed class SignInTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own rig,
    /// and Dispose ends it.
    /// </summary>
    private readonly EngineRig m_rig = new(new() { ShippedContent = true });

    private static string FilePath => Path.Combine(App.PrivateFolder, "credential");

    public void Dispose() => m_rig.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("""{"access_token":"a.!!.c","refresh_token":"r"}""")]
    [InlineData("""{"sub":"../../other","iat":1,"exp":2}""")]
    [InlineData("""{"sub":"c:other","iat":1,"exp":2}""")]
    [InlineData("""{"sub":"..","iat":1,"exp":2}""")]
    [InlineData("""{"sub":"other","iat":1,"exp":2.5}""")]
    public void AnUnusableReplyFailsAndLeavesTheStoredAccountAlone(string replyOrClaims)
    {
        // Puts a good account into the file first. The second controller below reads the same
        // file, which is where its "ada" comes from after the failed reply.
        SignedIn();
        var stored = File.ReadAllText(FilePath);

        // Texts with "sub" are claims and get wrapped into a token by Reply; the others are sent
        // as the whole body.
        var auth = Login(replyOrClaims.Contains("sub") ? Reply(replyOrClaims) : replyOrClaims);
        Assert.Equal((AuthenticationStatus.AuthenticationFailed, "ada"), (auth.authenticationStatus, auth.GetUserID()));
        Assert.Equal(stored, File.ReadAllText(FilePath));
    }

    [Fact]
    public void TheFirstSignInOfARunCarriesNoTokenAndEveryLaterRequestCarriesItsOwn()
    {
        // SignedIn has already sent the first login, which is Requests[0]. The three calls after
        // it are sent without waiting for one another.
        var auth = SignedIn();
        var token = auth.GetAccessToken();
        auth.LinkGuestAuth(null);
        auth.UnlinkAll(null);
        auth.Login(null);
        m_rig.Step();

        var (first, later) = (m_rig.Http.Requests[0], m_rig.Http.Requests.Skip(1).ToList());
        Assert.False(first.Headers.ContainsKey("Authorization"));
        // The requests are sorted by path, so the test does not fix the order in which they go
        // out. The "guest" in the second login is the credential that the first reply brought.
        Assert.Equal(
            [("/link/guest", "{}"), ("/login/guest", """{"credential":"guest"}"""), ("/unlink/all", "{}")],
            later.Select(request => (request.Path, request.Text)).Order());
        Assert.All(later, request => Assert.Equal($"Bearer {token}", request.Headers["Authorization"]));
    }

    [Fact]
    public void APlainFileIsEncryptedAndOneThatCannotBeDecryptedForWantOfThePasswordIsKept()
    {
        // Writes readable JSON where Load expects an encrypted file. The null credential comes
        // back as an empty string, and the issue time of 5 comes back as 0.
        File.WriteAllText(FilePath, """{"user_id":"ada","credential":null,"is_valid":true,"issue_time":5}""");
        var credential = new BrelkAuthCredential(FilePath);
        credential.Load();
        Assert.Equal(
            """{"user_id":"ada","is_native_auth_connected":false,"credential":"","access_token":"","refresh_token":"","is_valid":true,"""
            + "\"expiration_time\":0.0,\"issue_time\":0.0,\"userCreationDateTime\":0}",
            FileEncryption.LoadEncrypted(FilePath));
        // The backup must hold the encrypted text too, and not the readable one that was there
        // before.
        Assert.Equal(File.ReadAllText(FilePath), File.ReadAllText(AtomicFile.BackupOf(FilePath)));

        // The path is taken before the second rig starts, so that it still names the first rig's
        // file whatever App.PrivateFolder gives afterwards.
        var path = FilePath;
        // This rig has no shipped content, so the load fails with the expected error. The file
        // must outlast that, since it can be read again once the content is back.
        using var brokenInstall = new EngineRig();
        brokenInstall.Log.Expect<InvalidOperationException>("mystery");
        new BrelkAuthCredential(path).Load();
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void TheTokenIsRenewedAtNineTenthsOfItsLifeCountingTimeAsleep()
    {
        var auth = SignedIn();
        // The first token runs from 1000 to 4600, so nine tenths of its life are 3240 seconds. The
        // new one starts at 1000 + 3240 = 4240 and again lasts 3600.
        m_rig.Http.On("/refresh").Reply(Reply("""{"sub":"ada","iat":4240,"exp":7840}"""));
        var first = auth.GetAccessToken();

        auth.OnAppPause(true);
        // One second short of the 3240, and spent in a pause, so no frame has counted it.
        m_rig.Time.Advance(TimeSpan.FromSeconds(3239));
        auth.OnAppPause(false);
        m_rig.Step();
        Assert.Empty(m_rig.Http.RequestsTo("/refresh"));

        // The last second comes from a frame, and only the sum of 3239 asleep and 1 awake makes
        // the renewal due.
        auth.Update(1);
        m_rig.Step();
        var sent = Assert.Single(m_rig.Http.RequestsTo("/refresh"));
        // The renewal itself still goes out under the old token, with the refresh token from the
        // sign-in reply.
        Assert.Equal(("""{"refresh_token":"again"}""", $"Bearer {first}"), (sent.Text, sent.Headers["Authorization"]));
        Assert.NotEqual(first, auth.GetAccessToken());
    }

    [Theory]
    [InlineData("""{"credential":"brought"}""", true)]
    [InlineData("""{"user_id":"ada"}""", false)]
    public void ARenewedTokenIsSavedOnlyWithTheNextChangeSuchAsTheCredentialOfAGuestLink(string linkReply, bool linked)
    {
        var auth = SignedIn();
        var stored = File.ReadAllText(FilePath);
        m_rig.Http.On("/refresh").Reply(Reply("""{"sub":"ada","iat":4240,"exp":7840}"""));
        // Makes the renewal due in one frame. The controller then holds the new token, while the
        // file still holds the old one.
        auth.Update(3240);
        m_rig.Step();
        Assert.Equal(stored, File.ReadAllText(FilePath));

        m_rig.Http.On("/link/guest").Reply(linkReply);
        auth.LinkGuestAuth(null);
        m_rig.Step();
        var reread = new BrelkAuthCredential(FilePath);
        reread.Load();
        // A reply with a credential causes a save, which takes the renewed token along. A reply
        // without one leaves both the "guest" credential and the old token in the file.
        Assert.Equal((linked ? "brought" : "guest", linked), (reread.credential, reread.access_token == auth.GetAccessToken()));
    }

    [Fact]
    public void AClockSetBackDuringAPausePutsTheRenewalOffAsFar()
    {
        var auth = SignedIn();
        auth.OnAppPause(true);
        m_rig.Time.AdjustTime(m_rig.Time.GetUtcNow().AddSeconds(-1000));
        auth.OnAppPause(false);

        // The clock lost 1000 seconds, so the renewal is due after 3240 + 1000 = 4240 seconds of
        // frames and not yet after 3240.
        Assert.Equal(0, RenewalsAfter(auth, 3240));
        Assert.Equal(1, RenewalsAfter(auth, 1000));
    }

    [Theory]
    [InlineData(3240, 0.1f, 1)]
    [InlineData(3239, 0.1f, 0)]
    [InlineData(0, 3240, 1)]
    public void TheTokenIsRenewedWhenEitherTheDevicesClockOrTheFramesShowItDue(int clockForward, float frames, int renewals)
    {
        // The clock and the frames are not added up: 3239 on the clock and 0.1 in frames stay
        // below 3240, while 3240 on either one is enough.
        var auth = SignedIn();
        m_rig.Time.AdjustTime(m_rig.Time.GetUtcNow().AddSeconds(clockForward));

        Assert.Equal(renewals, RenewalsAfter(auth, frames));
    }

    [Fact]
    public void WhileOfflineTheRenewalWaitsAndGoesOutAtMostOneAndAHalfSecondsAfterTheNetworkIsBack()
    {
        var network = new Network { IsUp = false };
        var auth = SignedIn(network);
        // The renewal falls due while the network is down. A whole day of frames after that must
        // still send nothing.
        auth.Update(3240);
        Assert.Equal(0, RenewalsAfter(auth, 86400));

        network.IsUp = true;
        // 1.25 and 0.25 seconds add up to the 1.5 after which the waiting renewal must have gone
        // out.
        Assert.Equal(0, RenewalsAfter(auth, 1.25f));
        Assert.Equal(1, RenewalsAfter(auth, 0.25f));
    }

    [Fact]
    public void AFailedRenewalSignsInAgainWithGrowingPauses()
    {
        var auth = SignedIn();
        // On without a path covers the requests to any route, so both the renewal and the sign-ins
        // after it fail until the outage is disposed.
        var outage = m_rig.Http.On().Fail();
        auth.Update(3240);
        m_rig.Step(2);

        // The pauses double from 0.1 to 6.4 seconds. The next would be 12.8, but the pause stays
        // at 10 from there on.
        foreach (var pause in (float[])[0.1f, 0.2f, 0.4f, 0.8f, 1.6f, 3.2f, 6.4f, 10, 10])
        {
            // Stops a hundredth of a second before the pause ends and then goes as far beyond it,
            // which pins down its length. The Step lets the attempt fail, so that the next pause
            // begins.
            auth.Update(pause - 0.01f);
            Assert.Equal(AuthenticationStatus.AuthenticationFailed, auth.authenticationStatus);
            auth.Update(0.02f);
            Assert.Equal(AuthenticationStatus.Authenticating, auth.authenticationStatus);
            m_rig.Step();
        }

        outage.Dispose();
        // Waits out one more pause of 10 seconds. With the outage over, this sign-in succeeds and
        // brings the token that the failed renewal did not.
        auth.Update(10);
        m_rig.Step();
        Assert.Equal(AuthTokenRefreshStatus.Refreshed, auth.authRefreshStatus);
    }

    [Fact]
    public void AFailedFirstSignInIsNotTriedAgainInTheRun()
    {
        // Stores the account "ada", so that the failing controller has a user to report.
        SignedIn();
        m_rig.Http.ClearRequests();
        AuthController auth;
        using (m_rig.Http.On().Fail())
            auth = Login("");

        // These frames go past the longest pause between retries, 10 seconds, and past the renewal
        // time of 3240. Neither may start another attempt.
        foreach (var frame in (float[])[0.2f, 10, 3240, 86400])
            auth.Update(frame);
        m_rig.Step();

        Assert.Single(m_rig.Http.RequestsTo("/login/"));
        Assert.Equal(
            (AuthenticationStatus.AuthenticationFailed, AuthTokenRefreshStatus.Refreshing, "ada"),
            (auth.authenticationStatus, auth.authRefreshStatus, auth.GetUserID()));
    }

    [Theory]
    [InlineData(LoginMethod.Default, "/login/guest")]
    [InlineData(LoginMethod.NativeAuth, "/login/google_play")]
    public void ALinkedAccountThatHoldsAGuestCredentialSignsInWithoutAnotherGuestLink(LoginMethod method, string route)
    {
        var linked = SignedIn();
        m_rig.Http.On("/link/").Reply("{}");
        // The link makes the account a linked one, while the "guest" credential from the sign-in
        // stays in the file. The requests are then cleared, so that only those of the next
        // controller count.
        linked.LinkGooglePlayAuth(null, forced: false);
        m_rig.RunUntil(() => linked.isNativeAuthAccount);
        m_rig.Http.ClearRequests();

        var auth = new AuthController("http://accounts.test", FilePath, null);
        auth.InitializeGooglePlayAuthProvider();
        AuthenticationStatus? status = null;
        auth.Login(result => status = result, method);
        m_rig.RunUntil(() => status is not null);

        // Exactly one request may go out, so a link to a guest account after the login would fail
        // the test.
        Assert.Equal([route], m_rig.Http.Requests.Select(request => request.Path));
        Assert.Equal(
            (AuthenticationStatus.Authenticated, method == LoginMethod.Default),
            (status, m_rig.Log.Contains("AuthController: fallback to guest")));
    }

    [Fact]
    public void BeforeItsContentIsLoadedTheSignInAnswersEveryCallAtOnceWithAFailureAndSendsNothing()
    {
        // The rig holds the content, but this sign-in is built without being given it, unlike the
        // AuthController of the other tests.
        var auth = new BrelkAuth(
            "http://accounts.test", "http://erasure.test", "key", _ => { }, FilePath, new GooglePlayFileController(), null);
        var results = new List<object>();
        auth.Login(status => results.Add(status));
        auth.UnlinkAll(result => results.Add(result));
        auth.LinkGuest((status, result) => results.Add((status, result)));
        // Gives a request that was wrongly started the chance to appear before the list is
        // checked.
        m_rig.Step();

        var failed = AuthenticationStatus.AuthenticationFailed;
        Assert.Equal([failed, UnlinkResult.Failed, (failed, LinkResult.Failed)], results);
        Assert.Empty(m_rig.Http.Requests);
    }

    [Fact]
    public void AnErasureWithoutASignInGoesWithoutATokenAndFailsThoughTheServiceAgrees()
    {
        var auth = new AuthController("http://accounts.test", FilePath, null);
        // The service answers with success, so the failure reported below must come from the
        // missing sign-in and not from the reply.
        m_rig.Http.On("/scrub/me").Reply("{}");
        bool? erased = null;
        new PIIScrubberController(auth, "quarn", "http://erasure.test", "the-key").ScrubPII(result => erased = result, "ada", null);
        m_rig.RunUntil(() => erased is not null);

        var sent = Assert.Single(m_rig.Http.Requests);
        // The two false values say that the request had no Authorization header and that the
        // callback reported a failure.
        Assert.Equal(
            ("""{"game_id":"quarn","user_id":"ada"}""", false, false),
            (sent.Text, sent.Headers.ContainsKey("Authorization"), erased));
        Assert.DoesNotContain(sent.Headers.Values, value => value.Contains("the-key"));
    }

    [Fact]
    public void WithoutASignInUnlinksReportItAtOnceAndLoggingOutSucceedsAndNoneOfThemSendsAnything()
    {
        var auth = new AuthController("http://accounts.test", FilePath, null);
        auth.InitializeGooglePlayAuthProvider();
        // The list holds objects because the callbacks give different types: UnlinkGuest reports a
        // bool and the others an enum. The results must come in the order of the calls.
        var results = new List<object>();
        auth.UnlinkAll(result => results.Add(result));
        auth.UnlinkGooglePlayAuth(result => results.Add(result));
        auth.UnlinkGuest(result => results.Add(result));
        auth.Logout(result => results.Add(result));
        m_rig.Step();

        Assert.Equal([UnlinkResult.NotLoggedIn, UnlinkResult.NotLoggedIn, false, LogoutResult.Success], results);
        Assert.Empty(m_rig.Http.Requests);
    }

    [Theory]
    [InlineData(200, "{}", LinkResult.Success, true)]
    [InlineData(200, "", LinkResult.Failed, true)]
    [InlineData(409, "taken", LinkResult.Conflict, false)]
    [InlineData(500, "", LinkResult.Failed, false)]
    public void LinkingThePlatformReportsWhatTheServiceSaid(int status, string body, LinkResult expected, bool staysOnPlatform)
    {
        var auth = SignedIn();
        m_rig.Http.On("/link/").Reply(body, status);
        LinkResult? result = null;
        auth.LinkGooglePlayAuth((_, outcome) => result = outcome, forced: false);
        // Linking goes through the platform's own sign-in before it asks the service, so the test
        // runs until the callback has come and not for a fixed number of steps.
        m_rig.RunUntil(() => result is not null);

        // The code differs from run to run, so only its form is checked; "force" repeats the
        // argument of the call.
        Assert.Matches("""^\{"auth_code":"\w+","force":false\}$""", m_rig.Http.Requests[^1].Text);
        Assert.Equal((expected, expected == LinkResult.Success), (result, auth.isNativeAuthAccount));
        // The player is signed out of the platform when the service refuses the link, but not when
        // it answers 200 with an empty body, although that also counts as a failed link.
        Assert.Equal(staysOnPlatform, m_rig.Runtime.GetService<IGamesServices>().IsAuthenticated);
    }

    [Fact]
    public void AGuestLinkAnsweredWithNothingReportsAFailureAndKeepsTheGuestCredential()
    {
        var auth = SignedIn();
        m_rig.Http.On("/link/guest").Reply("");
        (AuthenticationStatus, LinkResult)? outcome = null;
        auth.LinkGuestAuth((status, result) => outcome = (status, result));
        m_rig.RunUntil(() => outcome is not null);

        // The file is read anew, since the credential must have been kept in storage and not just
        // in the controller.
        var reread = new BrelkAuthCredential(FilePath);
        reread.Load();
        Assert.Equal(
            (AuthenticationStatus.AuthenticationFailed, LinkResult.Failed, "guest"), (outcome?.Item1, outcome?.Item2, reread.credential));
    }

    [Fact]
    public void ARestCallIsRetriedUntilItsDelayWouldReachTheLimit()
    {
        m_rig.Http.On().Reply("busy", 503);
        // The error callback must come once, after the last try, and carry the status and the body
        // of the service's reply.
        var retries = new RetrySettings { MaxRetries = 3, InitialBackoffMilliseconds = 500, MaxBackoffMilliseconds = 3000 };
        (long Status, string Text)? error = null;
        // A member that is null is left out of the query, and the space in "a b" is sent as %20.
        var query = new { name = "a b", skipped = (string?)null };
        new ApiClient(new AuthApiConfig("http://service.test/")).Request(
            RequestMethod.DELETE, "/items", query, _ => { }, (status, text) => error = (status, text), null, retries);
        m_rig.RunUntil(() => error is not null);

        Assert.Equal((503, "busy"), error);
        Assert.Equal(
            Enumerable.Repeat("http://service.test/items?name=a%20b", 3),
            m_rig.Http.Requests.Select(sent => sent.Address.AbsoluteUri));
        // Three requests have two waits between them, and these must add up to about 3 seconds of
        // game time.
        Assert.InRange(Clock.GameTime, 3, 3.2);
    }

    [Fact]
    public void ARestCallIsNotRetriedForAStatusThatIsNeverRetried()
    {
        m_rig.Http.On().Reply("gone", 410);
        // Three retries are allowed, but 410 is on the list of codes that are not retried, so one
        // request is all that goes out.
        var retries = new RetrySettings { MaxRetries = 3, NoRetryErrorCodes = [410] };
        long? status = null;
        new ApiClient(new AuthApiConfig("http://service.test/")).Request(
            RequestMethod.POST, "/items", null, _ => { }, (code, _) => status = code, null, retries);
        m_rig.RunUntil(() => status is not null);

        Assert.Equal((410, 1), (status, m_rig.Http.Requests.Count));
    }

    [Fact]
    public void APostWithoutDataSendsAnEmptyObjectAndAnEmptyReplyIsASuccess()
    {
        m_rig.Http.On().Reply("");
        string? text = null;
        new ApiClient(new AuthApiConfig("http://service.test")).Request(
            RequestMethod.POST, "items", null, reply => text = reply, (_, _) => { });
        m_rig.RunUntil(() => text is not null);

        var sent = Assert.Single(m_rig.Http.Requests);
        Assert.Equal(
            ("", "{}", "application/json", "http://service.test/items"),
            (text, sent.Text, sent.Headers["Content-Type"], sent.Address.AbsoluteUri));
    }

    [Fact]
    public void ARestCallOfAnUnknownMethodFailsWithItsValueAtOnceWhateverItsRetriesAndSendsNothing()
    {
        (long Status, string Text)? error = null;
        var retries = new RetrySettings { MaxRetries = 3, InitialBackoffMilliseconds = 500 };
        // 7 is no member that the client knows. Status 0 means that there was no HTTP status to
        // report, and the number in the text tells which value was passed.
        new ApiClient(new AuthApiConfig("http://service.test/")).Request(
            (RequestMethod)7, "/items", null, _ => Assert.Fail("no reply was sent"), (status, text) => error = (status, text),
            retrySettings: retries);
        m_rig.Step();

        Assert.Equal((0, "Unknown request method 7"), error);
        Assert.Empty(m_rig.Http.Requests);
    }

    [Fact]
    public void ARestReplyThatItsReaderCannotTakeIsReportedAsAnErrorAndNothingIsLogged()
    {
        m_rig.Http.On().Reply("{}");
        (long Status, string Text)? error = null;
        // The exception is thrown by the success callback itself, after a good reply. The client
        // catches it and calls the error callback with status 0 and its own prefix.
        new ApiClient(new AuthApiConfig("http://service.test/")).Request(
            RequestMethod.POST, "/login/guest", null, _ => throw new ArgumentException("unreadable"), (status, text) => error = (status, text));
        m_rig.RunUntil(() => error is not null);

        Assert.Equal(0, error!.Value.Status);
        Assert.StartsWith("API Client Library: ", error.Value.Text);
        Assert.Empty(m_rig.Log.Entries);
    }

    [Fact]
    public void AnArgumentErrorRaisedByTheErrorCallbackIsLeftToTheCallerAndNotAnsweredAgain()
    {
        m_rig.Http.On().Reply("busy", 503);
        // Tells the rig that this exception is meant to reach the log, unlike the one that a
        // success callback throws, which the client turns into an error.
        m_rig.Log.Expect<ArgumentException>("the caller's own");
        var calls = new List<string>();
        new ApiClient(new AuthApiConfig("http://service.test/")).Request(
            RequestMethod.POST, "/login/guest", null, _ => { }, (_, text) =>
            {
                calls.Add(text);
                throw new ArgumentException("the caller's own");
            });
        // Runs on for a few steps, so that a second call of the error callback would have time to
        // show in the list.
        m_rig.Step(3);

        Assert.Equal(["busy"], calls);
    }

    [Fact]
    public void ARestCallThatIsNeverAnsweredEndsOnlyByTheEnginesOwnLimit()
    {
        // Hold leaves the request open without a reply, so only a time limit can end it.
        m_rig.Http.On().Hold();
        (long Status, string Text)? error = null;
        new ApiClient(new AuthApiConfig("http://service.test/")).Request(
            RequestMethod.POST, "/login/guest", null, _ => { }, (status, text) => error = (status, text));

        // At 29 seconds the call must still be open. It then has to end between 30 and 30.2
        // seconds of real time, with status 0 and no text.
        m_rig.Run(29);
        Assert.Null(error);
        m_rig.RunUntil(() => error is not null);
        Assert.Equal((0, ""), error);
        Assert.InRange(Clock.RealTime, 30, 30.2);
    }

    /// <summary>
    /// Builds a sign-in or renewal reply whose token has the three parts of a JWT, with the claims
    /// in the middle as Base64Url. The refresh token "again" and the credential "guest" are fixed,
    /// and several tests look for them.
    /// </summary>
    private static string Reply(string claims) =>
        $$"""{"access_token":"h.{{Base64Url.EncodeToString(Encoding.UTF8.GetBytes(claims))}}.s","refresh_token":"again","credential":"guest"}""";

    // The issuer's name puts the characters of the URL-safe alphabet into the token.
    /// <summary>How many renewals have gone out, once the sign-in has run on for the seconds and the replies have come.</summary>
    private int RenewalsAfter(AuthController auth, float seconds)
    {
        auth.Update(seconds);
        m_rig.Step();
        // Counts the renewals since the start of the test and not just those of these seconds, so
        // calls in a row give running totals.
        return m_rig.Http.RequestsTo("/refresh").Count();
    }

    /// <summary>
    /// The claims run from 1000 to 4600, so the token lasts 3600 seconds and its renewal falls due
    /// 3240 seconds after the sign-in, the number that the renewal tests use.
    /// </summary>
    private AuthController SignedIn(INetworkStatus? network = null) =>
        Login(Reply("""{"iss":"???>>>???","sub":"ada","iat":1000,"exp":4600}"""), network);

    /// <summary>
    /// Starts a new controller on the shared file and signs in with the given reply. The reply has
    /// to be set before Login, and the Step delivers it, so the controller comes back already
    /// signed in or failed.
    /// </summary>
    private AuthController Login(string reply, INetworkStatus? network = null)
    {
        m_rig.Http.On("/login/").Reply(reply);
        var auth = new AuthController("http://accounts.test", FilePath, network);
        auth.InitializeGooglePlayAuthProvider();
        auth.Login(null);
        m_rig.Step();
        return auth;
    }

    /// <summary>
    /// A network that a test can switch on and off. The other tests pass null instead.
    /// </summary>
    private sealed class Network : INetworkStatus
    {
        public bool IsUp { get; set; } = true;

        public bool IsNetworkAvailable() => IsUp;
    }
}
