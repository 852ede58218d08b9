using System.Text.Json.Serialization;
using Quarn.Game.Core.Auth.Api;

namespace Quarn.Game.Core.Auth.Credentials;

/// <summary>The player's account as this device knows it. The order of the fields is the order in the file.</summary>
public partial class BrelkAuthCredential(string filePath)
{
    public string user_id = "";
    public bool is_native_auth_connected;

    /// <summary>The guest credential: whoever holds it holds the account.</summary>
    public string credential = "";

    public string access_token = "";
    public string refresh_token = "";
    public bool is_valid;

    /// <summary>In Unix seconds, like the two below. All three are stored, but are 0 until this run's sign-in.</summary>
    public double expiration_time;

    public double issue_time;
    public long userCreationDateTime;

    /// <summary>The service's clock at this run's latest sign-in, in Unix milliseconds.</summary>
    [JsonIgnore]
    public long login_time;

    /// <summary>Room for a code of the platform's sign-in. The sign-in hands its codes straight on, so this stays empty.</summary>
    [JsonIgnore]
    public string googlePlayAuthCode = "";

    /// <summary>
    /// The file and its last good copy were there, but neither could be read, or in this run they could not be opened at all,
    /// being held by another program or the installation's key missing: the account is not known here now.
    /// </summary>
    [JsonIgnore]
    public bool IsLost { get; private set; }

    // Set when the disk or the installation would not let the file be read. It may still hold the account, so this run
    // must write over neither it nor its last good copy.
    private bool m_isFileOutOfReach;

    /// <summary>Whether this run could not open the file at all, which then stays as it was for the next start.</summary>
    [JsonIgnore]
    public bool IsOutOfReach => m_isFileOutOfReach;

    public void Load() => LoadGameCredentialData();

    public void Save()
    {
        KeepSecrets();
        if (!m_isFileOutOfReach)
            SaveGameCredential();
    }

    /// <summary>Takes over the reply to a sign-in, and returns whether it was complete.</summary>
    public bool ApplyCredential(string responseText, bool nativeAuthConnected)
    {
        if (BrelkAuthLoginResponse.Read(responseText) is not { } reply)
            return false;

        // A credential stored as invalid is not read back at the next start, so a bad reply must not spoil a good one: once
        // a later save had made the spoilt file the last good copy too, this device would have lost its account.
        var lifetime = reply.GetLifetime();
        if (lifetime is null && is_valid)
            return false;

        ApplyToken(reply, reply.access_token!, lifetime);
        refresh_token = reply.refresh_token!;
        is_native_auth_connected |= nativeAuthConnected;
        userCreationDateTime = reply.userCreationDateTime;
        login_time = reply.GetServerTime();
        if (string.IsNullOrEmpty(reply.credential))
        {
            EngineLog.Error("ApplyCredential, response.credential NULL");
        }
        else
        {
            EngineLog.Warning("Reset credential");
            credential = reply.credential;
        }

        Save();
        return is_valid;
    }

    /// <summary>Takes over a renewed token, in memory only, and returns whether the reply held one.</summary>
    public bool ParseAuthRefreshJSON(string responseText)
    {
        if (BrelkAuthRefreshResponse.Read(responseText) is not { } reply || reply.GetLifetime() is not { } lifetime)
            return false;

        ApplyToken(reply, reply.access_token!, lifetime);
        return true;
    }

    public void ApplyGuestCredential(string? guestCredential)
    {
        if (!string.IsNullOrEmpty(guestCredential))
            credential = guestCredential;
        Save();
    }

    public void SetNativeAuthed(bool flag)
    {
        is_native_auth_connected = flag;
        Save();
    }

    // Whoever loses the credential loses the account, so a damaged or missing file falls back on its last good copy.
    protected virtual void LoadGameCredentialData()
    {
        try
        {
            var text = BrelkFile.ReadAllText(filePath);
            if (Read(text) is { } stored)
                TakeOver(stored, isPlain: CredentialFile.IsPlain(text!));
            else if (BrelkFile.ReadAllText(AtomicFile.BackupOf(filePath)) is var copy && Read(copy) is { } backup)
                RestoreBackup(backup, isPlain: CredentialFile.IsPlain(copy!));
            // A file cut to nothing is what a crash during a write leaves, not a first start. Taken for no credential, it
            // began a new account and a fresh game without a word, while the platform's sign-in could have found the old one.
            else if (text is not null || copy is not null)
                SetAside();
            else
                EngineLog.Warning("No previous credentials found");
        }
        // A file held open by another program (a backup tool, a virus scanner, a sync client) or, in a broken installation,
        // a missing key used to count as no credential at all: the sign-in made a new guest account, and its saves put that
        // over the file and then over its last good copy, so a file locked for a moment cost the player their account. The
        // account is looked for as a lost one, this run leaves both files as they are, and the next start reads them again.
        catch (Exception exception) when (CredentialFile.IsAccessFault(exception))
        {
            EngineLog.Warning($"Could not read the credential: {exception.Message}", exception);
            (IsLost, m_isFileOutOfReach) = (true, true);
        }
    }

    protected virtual void SaveGameCredential() => CredentialFile.Write(filePath, this, keepBackup: true);

    private static Stored? Read(string? storedText) =>
        storedText is { Length: > 0 } && JSONHelper.Parse<Stored>(CredentialFile.Decode(storedText)) is { is_valid: true } stored
            ? stored
            : null;

    private void TakeOver(Stored stored, bool isPlain)
    {
        (user_id, credential) = (stored.user_id ?? "", stored.credential ?? "");
        (access_token, refresh_token) = (stored.access_token ?? "", stored.refresh_token ?? "");
        (is_native_auth_connected, is_valid, login_time) = (stored.is_native_auth_connected, true, 0);
        KeepSecrets();
        if (!isPlain)
            return;

        // The file that a save replaces becomes the backup, so a second save leaves no copy of the secrets in the clear.
        Save();
        Save();
    }

    // The copy takes the file's place first, since saving makes the file it replaces the backup. A disk that refuses it
    // leaves the file missing, and the copy for the next start.
    private void RestoreBackup(Stored backup, bool isPlain)
    {
        try
        {
            AtomicFile.RestoreBackup(filePath);
        }
        catch (Exception exception) when (CredentialFile.IsAccessFault(exception))
        {
            EngineLog.Warning($"Could not put the credential's last good copy in its place: {exception.Message}", exception);
        }

        EngineLog.Warning("The credential was unusable, and its last good copy was read");
        TakeOver(backup, isPlain);
    }

    // Without a copy to fall back on this device no longer knows its account, so what is left of it is kept. The damaged
    // backup goes too: the next save would otherwise keep it as the last good copy.
    private void SetAside()
    {
        EngineLog.Warning("Could not parse credential");
        IsLost = true;
        var backup = AtomicFile.BackupOf(filePath);
        if (!KeptAside.Keep(filePath, backup))
            return;

        foreach (var path in (string[])[filePath, backup])
        {
            if (BrelkFile.Exists(path))
                BrelkFile.Delete(path);
        }
    }

    private void ApplyToken(BrelkAuthData reply, string accessToken, (int Issued, int Expires)? lifetime)
    {
        (access_token, user_id, is_valid) = (accessToken, reply.GetUserID(), lifetime is not null);
        (issue_time, expiration_time) = lifetime ?? default;
        KeepSecrets();
    }

    private void KeepSecrets()
    {
        EngineLog.KeepSecret(credential);
        EngineLog.KeepSecret(access_token);
        EngineLog.KeepSecret(refresh_token);
    }

    private sealed record Stored(
        string? user_id, bool is_native_auth_connected, string? credential,
        string? access_token, string? refresh_token, bool is_valid);
}
