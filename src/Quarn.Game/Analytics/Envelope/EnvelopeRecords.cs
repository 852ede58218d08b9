/*
 * Defines the records that BaseEvent nests in its envelope: the build, the device, the player with
 * their state, the verdict and the attribution id. Each one writes only its own members in
 * SerializeJson, and EventWriter puts the braces around them. BaseEvent.Apply creates the app,
 * device and user anew for each stamping, while a ThirdParty is shared between events and may
 * change after they are stamped.
 */
namespace Quarn.Game.Analytics.Envelope;

/// <summary>The game and build that an event came from.</summary>
public sealed class App(App.GameName name, App.EnvironmentName environment, string? version) : IEventRecord
{
    /// <summary>
    /// The member's own name is sent as text, so renaming it changes the JSON.
    /// </summary>
    public enum GameName
    {
        quarn,
    }

    /// <summary>
    /// Sent by name as well, so these spellings are part of the wire format.
    /// </summary>
    public enum EnvironmentName
    {
        production,
        staging,
        sandbox,
        preprod,
        design,
        development,
    }

    public string Name => name.ToString();

    public string Environment => environment.ToString();

    public void SerializeJson(EventWriter writer) =>
        writer.Member("version", version).Member("name", Name).Member("environment", Environment);

    public override string ToString() => "";
}

/// <summary>The machine that an event came from.</summary>
public sealed class Device(
    PlatformName platformName, string? user_agent, string? device_id, string? adid, string? idfa, string? ifv, string? android_id)
    : IEventRecord
{
    /// <summary>
    /// Gives the enum member's name, such as "android", and not its number.
    /// </summary>
    public string Platform => platformName.ToString();

    public void SerializeJson(EventWriter writer) => writer
        .Member("adid", adid)
        .Member("idfa", idfa)
        .Member("ifv", ifv)
        .Member("android_id", android_id)
        .Member("user_agent", user_agent)
        .Member("device_id", device_id)
        .Member("platform", Platform);

    public override string ToString() => EventWriter.ToJson(this);
}

/// <summary>The player that an event is about.</summary>
public sealed class User(UserState userState) : IEventRecord
{
    public string? id { get; private set; }

    public UserState state => userState;

    /// <summary>
    /// The assignment happens while the argument is evaluated, before With is entered; With ignores
    /// the value and returns this object. The setters of UserState work the same way.
    /// </summary>
    public User SetId(string? value) => this.With(id = value);

    public void SerializeJson(EventWriter writer) => writer.Member("id", id).Member("state", state);

    public override string ToString() => $"[User: id={id}, state={state}]";
}

/// <summary>Where the player stood at the moment of an event.</summary>
public sealed class UserState(Guid sessionId) : IEventRecord
{
    public Guid session_id => sessionId;
    public int level { get; private set; }
    public long xp { get; private set; }
    public long soft_currency { get; private set; }
    public long hard_currency { get; private set; }
    public long lives { get; private set; }
    /// <summary>
    /// Written as a nested object in insertion order, or as null when unset. Values here go
    /// straight to EventWriter, so lists and maps are allowed and an enum is written by name,
    /// whereas the free pairs of EventData refuse the former and write an enum as a number.
    /// </summary>
    public OrderedDictionary<string, object?>? context { get; private set; }

    public UserState SetLevel(int value) => this.With(level = value);

    public UserState SetXP(long value) => this.With(xp = value);

    public UserState SetSoftCurrency(long value) => this.With(soft_currency = value);

    public UserState SetHardCurrency(long value) => this.With(hard_currency = value);

    public UserState SetLives(long value) => this.With(lives = value);

    public UserState SetContext(OrderedDictionary<string, object?>? value) => this.With(context = value);

    public void SerializeJson(EventWriter writer) => writer
        .Member("session_id", session_id)
        .Member("level", level)
        .Member("xp", xp)
        .Member("soft_currency", soft_currency)
        .Member("hard_currency", hard_currency)
        .Member("lives", lives)
        .Member("context", context);

    public override string ToString() => EventWriter.ToJson(this);
}

/// <summary>The game's own verdict on an event, which is sent along whatever it is.</summary>
public sealed class LogValidation : IEventRecord
{
    /// <summary>
    /// Starts as false, so an event that was never validated does not claim to be valid.
    /// </summary>
    public bool valid_on_client { get; set; }

    public string? client_error_message { get; private set; }

    /// <summary>
    /// Messages pile up in the order of failure: "a" and then "b" give "a, b". The flag set here is
    /// provisional, since BaseEvent.Validate assigns the overall result after its checks.
    /// </summary>
    public LogValidation AddClientErrorMessage(string message)
    {
        valid_on_client = false;
        client_error_message = client_error_message is null ? message : $"{client_error_message}, {message}";
        return this;
    }

    public void SerializeJson(EventWriter writer) =>
        writer.Member("valid_on_client", valid_on_client).Member("client_error_message", client_error_message);

    public override string ToString() =>
        $"[LogValidation: valid_on_client={valid_on_client}, client_error_message={client_error_message}]";
}

/// <summary>The device's id with the attribution service. Events share one record, so a late id reaches them all.</summary>
public sealed class ThirdParty(string? adjustId) : IEventRecord
{
    public string? AdjustId { get; set; } = adjustId;

    /// <summary>The record with the id that has just been fetched: a new one, or the one that events share already.</summary>
    public static ThirdParty WithAdjustId(ThirdParty? shared, string adjustId)
    {
        // Nothing refers to the new record yet, so the caller must store the one returned. Events
        // stamped while there was no record keep their null.
        if (shared is null)
            return new(adjustId);
        // Changing the record in place lets events that are stamped but not yet written carry the
        // id.
        shared.AdjustId = adjustId;
        return shared;
    }

    public void SerializeJson(EventWriter writer) => writer.Member("adjust_id", AdjustId);
}
