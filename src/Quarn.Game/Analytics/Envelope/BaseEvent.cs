namespace Quarn.Game.Analytics.Envelope;

/// <summary>Something that happened, in the envelope that says when, to whom and on which device.</summary>
public abstract class BaseEvent(EventInfo? eventInfo) : IEventRecord
{
    protected const string c_thirdPartyKey = "third_party";

    public DateTime EventTime { get; set; }
    public string? SchemaVersion { get; set; }
    public LogValidation LogValidation { get; set; } = new();
    public Guid EventId { get; set; }
    public string? LogSource { get; set; }
    public App? App { get; set; }
    public ThirdParty? ThirdParty { get; set; }
    public Device? Device { get; set; }
    public User? User { get; set; }
    public bool Offline { get; set; }
    public EventInfo? EventInfo { get; set; } = eventInfo;

    public string Type => EventInfo?.type ?? "";

    public string Name => EventInfo?.name ?? "";

    /// <summary>Adds a free pair, or replaces its value in place.</summary>
    public BaseEvent AddEventData(string? key, object? value)
    {
        EventInfo!.SetData(key, value);
        return this;
    }

    public object? GetEventData(string key) => EventInfo!.GetKey(key);

    public string GetDebugEventData() => "";

    public string GetDebugUserData() => "";

    /// <summary>Stamps the envelope with the state of this moment.</summary>
    public void Apply(RuntimeContext context)
    {
        SchemaVersion = context.SchemaVersion;
        EventId = Chance.NewGuid();
        var state = new UserState(context.SessionId)
            .SetLevel(context.Level)
            .SetXP(context.Xp)
            .SetSoftCurrency(context.SoftCurrency)
            .SetHardCurrency(context.HardCurrency)
            .SetLives(context.Lives)
            .SetContext(context.Context);
        User = new User(state).SetId(context.UserId);
        LogSource = "client";
        App = new(context.Game, context.Environment, context.AppVersion);
        ThirdParty = context.ThirdParty;
        Device = new(
            context.Platform, context.UserAgent, context.DeviceId, context.Adid, context.Idfa, context.Ifv, context.AndroidId);
        Offline = !context.IsOnline;
        ApplyCustomData(context);
    }

    public bool Validate() => LogValidation.valid_on_client = this.IsBaseValid() && ValidateChild();

    public virtual void SerializeJson(EventWriter writer) => writer
        .Member("event_time", EventTime)
        .Member("schema_version", SchemaVersion)
        .Member("log_validation", LogValidation)
        .Member("event_id", EventId)
        .Member("log_source", LogSource)
        .Member("app", App)
        .Member(c_thirdPartyKey, ThirdParty)
        .Member("device", Device)
        .Member("user", User)
        .Member("offline", Offline)
        .Member("event_info", EventInfo);

    /// <summary>Empty, which keeps the player's ids out of the log.</summary>
    public override string ToString() => "";

    protected virtual void ApplyCustomData(RuntimeContext context)
    {
    }

    /// <summary>The rules of this kind of event. They are run only when the common ones hold.</summary>
    protected abstract bool ValidateChild();
}
