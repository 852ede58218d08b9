/*
 * Tests CasualFacebook against a scripted SDK that records its calls and holds login and query
 * callbacks until the test runs them. Connect registers that SDK with the engine runtime and then
 * builds the controller under test. The tests compare the list of SDK calls with what callers
 * heard, which shows where several callers shared one request or were served from the cache.
 */
using Quarn.Game.Platform;
using Quarn.Game.Social.Network;

namespace Quarn.Game.Tests.Social;

public sealed class SocialNetworkTests
{
    private readonly ScriptedNetwork m_sdk = new();
    private readonly List<string> m_heard = [];

    [Fact]
    public void TheSdkStartsOnlyAfterAPingAndEventsBeforeThatAreDropped()
    {
        using var rig = new GameRig();
        // Asks the game's own controller, before Connect puts the scripted SDK in place.
        Assert.True(rig.Game.facebookController.IsFacebookInitialized());

        var network = Connect(rig);
        foreach (var isUp in new[] { false, true })
        {
            // With services down both callers fail and the SDK is never started, so the event
            // logged at the end of that round is dropped. In the second round one init serves both
            // callers.
            rig.ServicesAreUp = isUp;
            network.InitializeFacebook(ok => m_heard.Add($"first {ok}"));
            network.InitializeFacebook(ok => m_heard.Add($"second {ok}"));
            rig.Step(3);
            network.LogAppActivated();
        }
        Assert.Equal(["first False", "second False", "first True", "second True"], m_heard);
        Assert.Equal(["init", "fb_mobile_activate_app"], m_sdk.Calls);
    }

    [Fact]
    public void LoginsShareOneDialogWhichCanBeCancelledOrSuppressed()
    {
        using var rig = new GameRig();
        var network = Connect(rig);
        m_sdk.IsInitialized = true;
        // Nobody is logged in, so this fails at once and gives the first "False".
        network.QueryFriendsList((ok, _) => m_heard.Add($"{ok}"));
        foreach (var cancelled in new[] { true, false })
        {
            // The suppressed login fails without a dialog, and the other two share one. Each round
            // therefore adds one permissions entry to Calls.
            foreach (var suppress in new[] { true, false, false })
                network.Login((ok, token) => m_heard.Add($"{ok}{token?.FacebookId}"), suppress);
            // The result carries a token even when cancelled, yet callers must then get none:
            // "False" is heard without the 7.
            m_sdk.FinishLogin!(new(new("secret", "7"), cancelled));
        }
        Assert.Equal(["False", "False", "False", "False", "False", "True7", "True7"], m_heard);
        Assert.Equal(Enumerable.Repeat("public_profile email user_friends", 2), m_sdk.Calls);
    }

    [Fact]
    public void QueriesAreSharedAndCachedAndAnUnreadableUserFails()
    {
        using var rig = new GameRig();
        var network = Connect(rig);
        m_sdk.CurrentAccessToken = new("secret", "7");
        // The failed first reply is not cached, so the second round asks again. The last round has
        // no reply to give because both callers are served from the cache.
        foreach (var reply in new[] { "nonsense", """{"first_name": "Ada", "last_name": "S"}""", null })
        {
            network.QueryUser("a/b", (ok, user) => m_heard.Add($"{ok} {user?.GetFullName()}"));
            network.QueryUser("a/b", (ok, _) => m_heard.Add($"{ok}"));
            if (reply is not null)
                m_sdk.FinishGet!(new(reply));
        }
        Assert.Equal(Enumerable.Repeat("/a%2Fb?fields=first_name,last_name,installed", 2), m_sdk.Calls);

        network.QuerySelf((ok, _) => m_heard.Add($"self {ok}"));
        m_sdk.FinishGet!(new("nonsense"));
        Assert.Equal(["False ", "False", "True Ada S", "True", "True Ada S", "True", "self True"], m_heard);

        m_sdk.Calls.Clear();
        // Each pair is the seconds to advance and the total calls expected. The image is still
        // cached after 298 seconds and fetched again at 300.
        foreach (var (seconds, calls) in new[] { (0, 1), (298, 1), (2, 2) })
        {
            rig.Time.Advance(TimeSpan.FromSeconds(seconds));
            // Cleared so that the line after the query runs a callback only if a new request was
            // made.
            m_sdk.FinishGet = null;
            network.QueryFacebookImage("a/b", (ok, _) => Assert.True(ok));
            m_sdk.FinishGet?.Invoke(new(Texture: Renderer.Capture()));
            Assert.Equal(calls, m_sdk.Calls.Count);
        }
        Assert.Equal("/a%2Fb/picture?type=square&width=128&height=128", m_sdk.Calls[^1]);
    }

    private CasualFacebook Connect(GameRig rig)
    {
        EngineRuntime.Current.Provide<ISocialNetwork>(m_sdk);
        return new(rig.Game.networkStatus, rig.Game.timeController);
    }

    /// <summary>
    /// Init completes at once, but only the latest login and query callbacks are kept, so a test
    /// must finish one before starting the next. Logging in does not set the token; a test does
    /// that itself.
    /// </summary>
    private sealed class ScriptedNetwork : ISocialNetwork
    {
        public List<string> Calls { get; } = [];

        public Action<SocialLoginResult>? FinishLogin { get; private set; }

        public Action<SocialGraphResult>? FinishGet { get; set; }

        public bool IsInitialized { get; set; }

        public bool IsLoggedIn => CurrentAccessToken is not null;

        public SocialToken? CurrentAccessToken { get; set; }

        public void Init(Action onComplete)
        {
            Calls.Add("init");
            IsInitialized = true;
            onComplete();
        }

        public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> onComplete)
        {
            Calls.Add(string.Join(' ', permissions));
            FinishLogin = onComplete;
        }

        public void Get(string query, Action<SocialGraphResult> onComplete, IReadOnlyDictionary<string, string>? formData)
        {
            Calls.Add(query);
            FinishGet = onComplete;
        }

        public void LogOut() => CurrentAccessToken = null;

        public void ShareLink(string url, string title, string description, string imageUrl) => Calls.Add(url);

        public void AppRequest(string message, IReadOnlyList<string> recipients, Action<SocialRequestResult?> onComplete) =>
            onComplete(new(recipients));

        public void LogAppEvent(string name) => Calls.Add(name);
    }
}
