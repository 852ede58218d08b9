using Quarn.Game.Core.Config;

namespace Quarn.Game.Core.Root.Casual;

// The small questions that services ask of the game, with the answers that hold unless it has better ones.
public abstract partial class CasualGame
{
    private const int c_localeWithCountryLength = 5;

    public virtual string GameName() => "CasualCore";

    public abstract string SoftCurrencyName();

    public abstract string HardCurrencyName();

    public abstract bool IsNewUser();

    /// <summary>Empty until the first sign-in on this device.</summary>
    public virtual string GetUserID() => authenticator.GetUserID();

    public virtual string GetVersion() => BrelkSettings.BuildVersion;

    public virtual string GetPlatform() => BrelkSettings.BuildPlatformAmazon ? "amazon" : "android";

    /// <summary>The country of a locale such as "en_US", or empty for a locale of any other form.</summary>
    public string GetUserRegion() =>
        m_brelkDevice.Native.LocaleIdentifier is { Length: c_localeWithCountryLength } locale ? locale[^2..] : "";

    /// <summary>In UTC, and by the server's clock once signed in.</summary>
    public virtual DateTime GetCurrentTime() => timeController.UtcNow();

    public virtual string GetScoreboardUserData() => "";

    public virtual bool IsFacebookConnected() => false;

    public virtual void ResetFacebookCredentials()
    {
    }

    public virtual void QueryForFacebookToUserIdMap(
        IReadOnlyList<string> facebookIds, Action<bool, Dictionary<string, string>>? onComplete) =>
        onComplete?.Invoke(false, []);

    public virtual bool CanAwardItem(string itemReference) => true;

    public virtual bool CanShowInterstitials() => false;

    public virtual string GetImageForItem(Item inventoryItem) => "";

    public virtual string GetInventoryItemName(string reference, long quantity) => reference;
}
