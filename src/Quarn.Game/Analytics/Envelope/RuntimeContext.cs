using Quarn.Game.Analytics.Delivery;

namespace Quarn.Game.Analytics.Envelope;

/// <summary>Who is playing where: what every event is stamped with. A game derives from it to answer from its live state.</summary>
public class RuntimeContext
{
    public const string SOFT_CURRENCY = "soft_currency";
    public const string HARD_CURRENCY = "hard_currency";
    public const string USER_ID = "user_id";
    public const string ADID = "adid";
    public const string XP = "xp";
    public const string LIVES = "lives";
    public const string LEVEL = "level";
    public const string THIRD_PARTY = "third_party";

    public RuntimeContext(
        App.GameName game,
        App.EnvironmentName environment,
        string? userId,
        string? appVersion,
        int level,
        long xp,
        long softCurrency,
        long hardCurrency,
        long lives,
        string? userAgent,
        string? localeIdentifier,
        string? adid,
        string? idfa,
        string? ifv,
        string? androidId,
        ThirdParty? thirdParty,
        Dictionary<string, string> abTests)
    {
        SetAdid(adid);
        Platform = PlatformName.android;
        (m_idfa, m_ifv, m_androidId, LocaleIdentifier) = (idfa, ifv, androidId, localeIdentifier);
        Game = game;
        SetThirdParty(thirdParty);
        Environment = environment;
        SchemaVersion = "1";
        UserId = userId;
        (UserAgent, AppVersion) = (userAgent, appVersion);
        Level = level;
        Xp = xp;
        SoftCurrency = softCurrency;
        HardCurrency = hardCurrency;
        Lives = lives;
        AbTests = abTests;
        tallexDeviceId = new TallexDeviceId();
        DeviceId = tallexDeviceId.Obtain();
        Context = [];
        SetNewSessionId();
    }

    /// <summary>Keeps the id under which analytics knows this installation.</summary>
    public TallexDeviceId tallexDeviceId { get; }

    public App.GameName Game { get; set; }
    public App.EnvironmentName Environment { get; set; }
    public string SchemaVersion { get; set; }
    public Guid SessionId { get; set; }
    public string? AppVersion { get; set; }
    public PlatformName Platform { get; set; }
    public string? UserAgent { get; set; }
    public string DeviceId { get; set; }
    public string? LocaleIdentifier { get; set; }

    /// <summary>Free pairs that go with the state of every event.</summary>
    public virtual OrderedDictionary<string, object?> Context { get; set; }

    // Only the reads are overridable; these ids are written through the plain writers below.
    private string? m_adid;
    private readonly string? m_idfa;
    private readonly string? m_ifv;
    private readonly string? m_androidId;
    private ThirdParty? m_thirdParty;

    public virtual string? Adid => m_adid;
    public virtual string? Idfa => m_idfa;
    public virtual string? Ifv => m_ifv;
    public virtual string? AndroidId => m_androidId;
    public virtual ThirdParty? ThirdParty => m_thirdParty;
    public virtual string? UserId { get; set; }
    public virtual int Level { get; set; }
    public virtual long Xp { get; set; }
    public virtual long SoftCurrency { get; set; }
    public virtual long HardCurrency { get; set; }
    public virtual long Lives { get; set; }

    /// <summary>Nothing sets this, so every event says that it happened offline.</summary>
    public virtual bool IsOnline { get; set; }

    /// <summary>The group for each test. Events do not carry it.</summary>
    public virtual Dictionary<string, string> AbTests { get; set; }

    public void SetNewSessionId()
    {
        Logger.Debug("Setting a new session ID");
        SessionId = Chance.NewGuid();
    }

    public void SetAdid(string? adid) => m_adid = adid;

    public void SetThirdParty(ThirdParty? record) => m_thirdParty = record;

    /// <exception cref="ArgumentException">The key is there already.</exception>
    public void SetContext(string key, object? value) => Context.Add(key, value);

    /// <summary>Stores each pair in the property that its key names, or else among the free pairs.</summary>
    /// <remarks>Callers pass longs for the figures, an int for the level, texts for the ids and a <see cref="ThirdParty"/>.</remarks>
    public void Update<TValue>(IEnumerable<KeyValuePair<string, TValue>> changes)
    {
        foreach (var (key, value) in changes)
            Set(key, value);
    }

    private void Set(string key, object? value)
    {
        switch (key)
        {
            case SOFT_CURRENCY: SoftCurrency = (long)value!; break;
            case HARD_CURRENCY: HardCurrency = (long)value!; break;
            case XP: Xp = (long)value!; break;
            case LIVES: Lives = (long)value!; break;
            case LEVEL: Level = (int)value!; break;
            case USER_ID: UserId = (string?)value; break;
            case ADID: SetAdid((string?)value); break;
            case THIRD_PARTY: SetThirdParty((ThirdParty?)value); break;
            default: Context[key] = value; break;
        }
    }
}
