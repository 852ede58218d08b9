/*
 * Supplies the fields that analytics events carry, read anew from the player and the device at
 * each access. The constructor hands its arguments to the base class, but the overrides here
 * answer from m_user and brelkDevice instead, so a level or balance passed in does not come back
 * out of them. Without a player the figures are 0, the id is empty and Context has no entries.
 */
using Quarn.Game.Analytics.Envelope;

namespace Quarn.Game.Analytics;

/// <summary>Stamps events with the player's state as it is at that moment. Writing any of that state has no effect.</summary>
public sealed class QuarnTallexContext : RuntimeContext
{
    private const string c_vipStatus = "vip_status";
    private const string c_vipRemaining = "vip_remaining";

    /// <summary>
    /// Assigning AbTests does nothing, yet its getter hands out this one dictionary, so entries
    /// that a caller adds to it stay.
    /// </summary>
    private readonly Dictionary<string, string> abOverride = [];
    private readonly Core.Devices.Device brelkDevice = new();
    private readonly UserController? m_user;

    public QuarnTallexContext(
        UserController? user,
        Envelope.App.GameName game,
        Envelope.App.EnvironmentName environment,
        string? userId,
        string? appVersion,
        int level,
        long xp,
        long softCurrency,
        long hardCurrency,
        string? userAgent,
        string? localeIdentifier,
        string? adid,
        string? idfa,
        string? ifv,
        string? androidId,
        string attributionId)
        : base(
            game, environment, userId, appVersion, level, xp, softCurrency, hardCurrency, 0,
            userAgent, localeIdentifier, adid, idfa, ifv, androidId, new(attributionId), [])
    {
        // C# runs the base constructor before this line, so a getter called from there still finds
        // no player and answers 0 or an empty text.
        m_user = user;
    }

    public override string? Adid => Identifier("adid");
    public override string? Idfa => Identifier("idfa");
    public override string? Ifv => Identifier("ifv");
    public override string? AndroidId => Identifier("android_id");
    public override string? UserId { get => m_user is null ? "" : m_user.UserID; set { } }
    public override int Level { get => m_user is null ? 0 : (int)m_user.Level; set { } }
    public override long Xp { get => m_user is null ? 0 : m_user.Xp; set { } }
    public override long SoftCurrency { get => m_user is null ? 0 : m_user.SoftCurrency; set { } }
    public override long HardCurrency { get => m_user is null ? 0 : m_user.HardCurrency; set { } }
    public override Dictionary<string, string> AbTests { get => abOverride; set { } }

    /// <summary>
    /// Builds a new dictionary at each read, so an entry added to the result is gone at the next.
    /// </summary>
    public override OrderedDictionary<string, object?> Context { get => m_user is null ? [] : Quantities(m_user); set { } }

    private static OrderedDictionary<string, object?> Quantities(UserController m_user) => new(capacity: 11)
    {
        ["token_1"] = m_user.MTokens,
        ["loot_3"] = m_user.Evos,
        ["booster_1"] = m_user.Booster1,
        ["booster_2"] = m_user.Booster2,
        ["booster_3"] = m_user.Booster3,
        ["booster_4"] = m_user.Booster4,
        ["loot_6"] = m_user.Dust,
        ["prestige_level"] = m_user.PrestigeLevel,
        ["token_2"] = m_user.PrestigeTokens,
        [c_vipStatus] = m_user.VIPStatus,
        [c_vipRemaining] = m_user.VIPTimeRemainingDays,
    };

    private string? Identifier(string name)
    {
        try
        {
            // A name the device does not list gives null, as does an exception, so an unreadable
            // identifier costs the event that one value only.
            return brelkDevice.Identifiers.GetValueOrDefault(name);
        }
        catch (Exception exception)
        {
            EngineLog.Info($"Could not read the device's {name}: {exception.Message}", exception);
            return null;
        }
    }
}
