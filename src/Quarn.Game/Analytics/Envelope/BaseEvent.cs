/*
 * Holds the common envelope of an analytics event and takes it from creation to JSON. A caller
 * builds an event around an EventInfo and may add free pairs; Apply then stamps it from a
 * RuntimeContext, Validate records the verdict in LogValidation, and SerializeJson writes it all.
 * Apply has to come before Validate, because the common rules read the User that it creates.
 * Subclasses join in through ApplyCustomData and ValidateChild.
 */
namespace Quarn.Game.Analytics.Envelope;

/// <summary>Something that happened, in the envelope that says when, to whom and on which device.</summary>
public abstract class BaseEvent(EventInfo? eventInfo) : IEventRecord
{
    protected const string c_thirdPartyKey = "third_party";

    /// <summary>
    /// The properties below read and write these same fields, so a change under either name is seen
    /// under both. Apply leaves the event time alone, so it must be set separately.
    /// </summary>
    public DateTime event_time;
    public string? schema_version;
    public LogValidation log_validation = new();
    public Guid event_id;
    public string? log_source;
    public App? app;
    public ThirdParty? third_party;
    public Device? device;
    public User? user;
    public bool offline;
    public EventInfo? event_info = eventInfo;

    public DateTime EventTime { get => event_time; set => event_time = value; }
    public string? SchemaVersion { get => schema_version; set => schema_version = value; }
    public LogValidation LogValidation { get => log_validation; set => log_validation = value; }
    public Guid EventId { get => event_id; set => event_id = value; }
    public string? LogSource { get => log_source; set => log_source = value; }
    public App? App { get => app; set => app = value; }
    public ThirdParty? ThirdParty { get => third_party; set => third_party = value; }
    public Device? Device { get => device; set => device = value; }
    public User? User { get => user; set => user = value; }
    public bool Offline { get => offline; set => offline = value; }
    public EventInfo? EventInfo { get => event_info; set => event_info = value; }

    /// <summary>
    /// Without an EventInfo this is empty, which the common rules reject, so such an event fails
    /// validation instead of throwing here.
    /// </summary>
    public string Type => EventInfo?.type ?? "";

    public string Name => EventInfo?.name ?? "";

    /// <summary>Adds a free pair, or replaces its value in place.</summary>
    public BaseEvent AddEventData(string? key, object? value)
    {
        // Needs an EventInfo, or it throws. A null key is ignored by SetData.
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
        // The figures are copied now, so a level gained later does not alter an event that is
        // already stamped.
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
        // Runs last, so an override finds the whole envelope filled in and can still change it.
        ApplyCustomData(context);
    }

    /// <summary>
    /// The final assignment overwrites the flag that failed rules have set on the way. Messages are
    /// not cleared, so a second call on an invalid event appends them again.
    /// </summary>
    public bool Validate() => LogValidation.valid_on_client = this.IsBaseValid() && ValidateChild();

    /// <summary>
    /// The calls fix the order of the members, and unset ones are written as null. The verdict is
    /// written as it stands, which is false until Validate has passed.
    /// </summary>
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
