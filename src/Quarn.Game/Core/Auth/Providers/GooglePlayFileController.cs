/*
 * Holds the sign-in and age gate status in one immutable record and mirrors it to an encrypted
 * file. Initialize fills the record from the file; after that the getters answer from memory, and
 * each setter passes a changed copy to SaveToFile, which replaces the record and writes the whole
 * file. The two age flags work as a small counter that goes from none to once to twice.
 */
using Quarn.Game.Core.Auth.Credentials;

namespace Quarn.Game.Core.Auth.Providers;

/// <summary>What this installation remembers of the platform's sign-in and of the age gate.</summary>
/// <param name="timeSeen">When the age gate was shown for the second time, in Unix seconds.</param>
public sealed record GooglePlayDataStore(
    bool sawAutoSignin = false,
    bool isLoggedIn = false,
    bool triedSetAgeOnce = false,
    bool triedSetAgeTwice = false,
    double timeSeen = 0,
    bool confirmedOver18 = false);

/// <summary>Keeps the <see cref="GooglePlayDataStore"/> in a small encrypted file, which every change rewrites at once.</summary>
public sealed class GooglePlayFileController : BrelkController
{
    /// <summary>The name of the record that the file holds.</summary>
    public readonly string dataType = nameof(GooglePlayDataStore);

    private GooglePlayDataStore data = new();

    private static string FilePath => $"{FileEncryption.PrivatePersistentPath()}/googlePlayStatus{FileEncryption.FILE_EXTENSION}";

    public override void Initialize()
    {
        base.Initialize();
        ReadStatusFromFile();
    }

    /// <summary>
    /// A missing file is created with the defaults at once. One that exists but cannot be read
    /// gives defaults in memory only, and is overwritten by the next setter.
    /// </summary>
    public void ReadStatusFromFile()
    {
        if (BrelkFile.Exists(FilePath))
            data = ReadSavedData();
        else
            DEFAULT_FILE();
    }

    public bool IsLoggedIn() => data.isLoggedIn;

    public void SetIsLoggedIn(bool flag) => SaveToFile(data with { isLoggedIn = flag });

    public bool HasSeenAutoLogin() => data.sawAutoSignin;

    public void SetHasSeenAutoSignin() => SaveToFile(data with { sawAutoSignin = true });

    /// <summary>
    /// The first call sets the first flag, and the second sets the other and stamps the time. A
    /// third call finds both set, takes the last branch and changes nothing, so the time stays that
    /// of the second.
    /// </summary>
    public void IncrementTriedSetAge()
    {
        if (HasSeenAgeGateOnce())
        {
            // Changed in memory only, because SetTimeSeen saves the flag and the time together in
            // one write.
            data = data with { triedSetAgeTwice = true };
            SetTimeSeen();
        }
        else
        {
            SaveToFile(data with { triedSetAgeOnce = true });
        }
    }

    /// <summary>
    /// True only between the first and the second showing; after the second it is false again.
    /// </summary>
    public bool HasSeenAgeGateOnce() => data is { triedSetAgeOnce: true, triedSetAgeTwice: false };

    public bool HasSeenAgeGateTwice() => data is { triedSetAgeOnce: true, triedSetAgeTwice: true };

    public void ResetTriedSetAgeStates() => SaveToFile(data with { triedSetAgeOnce = false, triedSetAgeTwice = false });

    /// <summary>
    /// Gives the time that SetTimeSeen last stored, and 0 when there is none.
    /// ResetTriedSetAgeStates leaves it as it was.
    /// </summary>
    public double GetTimeFirstSeen() => data.timeSeen;

    public void SetTimeSeen() => SaveToFile(data with { timeSeen = CasualGame.Get.timeController.CurrentUnixTime() });

    public bool HasConfirmedOver18() => data.confirmedOver18;

    public void SetIsOver18() => SaveToFile(data with { confirmedOver18 = true });

    public void DEFAULT_FILE() => SaveToFile(new());

    private static GooglePlayDataStore ReadSavedData()
    {
        var saved = CredentialFile.ReadEncryptedObject(FilePath) ?? [];
        return new(
            saved.AsBool("sawAutoSignin", false),
            saved.AsBool("isLoggedIn", false),
            saved.AsBool("triedSetAgeOnce", false),
            saved.AsBool("triedSetAgeTwice", false),
            saved.GetValueOrDefault("timeSeen") switch { double seconds => seconds, long seconds => seconds, _ => 0 },
            saved.AsBool("confirmedOver18", false));
    }

    /// <summary>
    /// Memory changes before the write, and a failed write is only logged, so the run goes on with
    /// the new status but the next start may read the old one.
    /// </summary>
    private void SaveToFile(GooglePlayDataStore changed)
    {
        data = changed;
        EngineLog.Info($"GooglePlayFileController::saveToFile: {FilePath}");
        CredentialFile.Write(FilePath, data);
    }
}
