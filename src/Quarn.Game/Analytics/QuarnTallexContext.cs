using Quarn.Game.Analytics.Envelope;

namespace Quarn.Game.Analytics;

/// <summary>Stamps events with the player's state as it is at that moment. Writing any of that state has no effect.</summary>
public sealed class QuarnTallexContext : RuntimeContext
{
    private const string c_vipStatus = "vip_status";
    private const string c_vipRemaining = "vip_remaining";

    private readonly Dictionary<string, string> abOverride = [];
    private readonly Core.Devices.Device brelkDevice = new();
    private readonly UserController? m_user;

    public QuarnTallexContext(UserController? user, string appVersion, string attributionId)
        : base(
            Envelope.App.GameName.quarn, Envelope.App.EnvironmentName.production, null, appVersion, 0, 0, 0, 0, 0,
            null, null, null, null, null, null, new(attributionId), [])
    {
        m_user = user;
        UserAgent = brelkDevice.UserAgent;
        LocaleIdentifier = brelkDevice.Native.LocaleIdentifier;
    }

    public override string? Adid => Identifier("adid");
    public override string? Idfa => Identifier("idfa");
    public override string? Ifv => Identifier("ifv");
    public override string? AndroidId => Identifier("android_id");
    public override string? UserId => m_user?.UserID ?? "";
    public override int Level => (int)(m_user?.Level ?? 0);
    public override long Xp => m_user?.Xp ?? 0;
    public override long SoftCurrency => m_user?.SoftCurrency ?? 0;
    public override long HardCurrency => m_user?.HardCurrency ?? 0;
    public override Dictionary<string, string> AbTests => abOverride;

    public override OrderedDictionary<string, object?> Context => m_user is null ? [] : new(capacity: 11)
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
            return brelkDevice.Identifiers.GetValueOrDefault(name);
        }
        catch (Exception exception)
        {
            EngineLog.Info($"Could not read the device's {name}: {exception.Message}", exception);
            return null;
        }
    }
}
