namespace Quarn.Game.Core.Root;

public partial class QuarnGame
{
    private const string c_betaTesterKey = "beta_tester";
    private const float c_longOfflineTime = 3;
    private const int c_secondsAsNewUser = 120;
    private const int c_idCharactersInGuestName = 4;

    /// <summary>Null until loading is complete.</summary>
    private PlayerDataItem? m_playerData;

    public override bool IsNewUser() => timeController.CurrentUnixTime() - authenticator.GetUserCreationTime() < c_secondsAsNewUser;

    public bool OfflineForALongTime() =>
        m_playerData!.lastUpdatedSecondDate is > 0 and var lastSeen
            && lastSeen <= timeController.CurrentUnixTime() - c_longOfflineTime;

    public bool WasInBetaTest() => m_playerData?.betaUser == true;

    public void AddBetaStatusToPlayerPref() => BrelkPreferences.SetBool(c_betaTesterKey, true);

    /// <summary>The player's chosen name. A player who has none is given one, which is then kept.</summary>
    public string GetUserName()
    {
        if (m_playerData!.userName is { Length: > 0 } chosen)
            return WithoutCommas(chosen);

        var name = WithoutCommas(authenticator.GetNativeUserName() is { Length: > 0 } fullName
            ? WithInitial(fullName)
            : $"User {string.Concat(GetUserID().Take(c_idCharactersInGuestName))}");
        m_playerData!.userName = name;
        return name;
    }

    public void SetUserName(string name)
    {
        name = WithoutCommas(name);
        if (m_playerData!.userName == name)
            return;

        m_playerData.userName = name;
        profilePageController.MarkProfileDirty();
    }

    // A name and a title are among the comma-separated fields of the player's line on a scoreboard.
    private static string WithoutCommas(string name) => name.Replace(",", "");

    /// <summary>"Ada Smith" becomes "Ada S.". A name whose first space ends it loses that space.</summary>
    private static string WithInitial(string name) => name.IndexOf(' ') is > 0 and var space
        ? space + 1 < name.Length ? $"{name[..(space + 2)]}." : name[..space]
        : name;

    private void AdoptPlayerData()
    {
        m_playerData = inventoryController.GetPlayerData();
        if (!BrelkPreferences.GetBool(c_betaTesterKey))
            return;

        EngineLog.Info("SAVED BETA STATUS TO INVENTORY!");
        m_playerData!.betaUser = true;
    }
}
