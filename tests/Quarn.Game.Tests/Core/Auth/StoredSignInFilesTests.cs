/*
 * Checks that sign-in state survives on disk, and what happens when the stored data is damaged,
 * incomplete or unwritable. The status tests change the controller that a running game owns, then
 * read the same file through a second GooglePlayFileController, so that the asserted values come
 * from the disk and not from memory. The credential tests plant files or preferences by hand and
 * load them back.
 */
using Quarn.Game.Core.Auth.Credentials;
using Quarn.Game.Core.Auth.Providers;

namespace Quarn.Game.Tests.Core.Auth;

public class StoredSignInFilesTests
{
    [Fact]
    public void TheAgeGateKeepsTheTimeOfItsSecondShowingAcrossReads()
    {
        using var rig = new GameRig();
        var status = rig.Game.googlePlayController;
        // One showing counts but leaves the time at 0; the time is taken at the second showing.
        status.IncrementTriedSetAge();
        Assert.Equal((true, 0), (status.HasSeenAgeGateOnce(), status.GetTimeFirstSeen()));

        status.IncrementTriedSetAge();
        var secondShowing = rig.Game.timeController.CurrentUnixTime();
        // Moves the clock on before the third call, so that a time overwritten by that call would
        // miss secondShowing by more than the tolerance.
        rig.Run(2, 0.5f);
        status.IncrementTriedSetAge();

        var reread = new GooglePlayFileController();
        reread.ReadStatusFromFile();
        Assert.True(reread.HasSeenAgeGateTwice() && !reread.HasSeenAgeGateOnce() && reread.HasSeenAutoLogin());
        Assert.Equal(secondShowing, reread.GetTimeFirstSeen(), tolerance: 0.01);
    }

    [Fact]
    public void TheStatusFileIsReadOnlyEncryptedAndPlainTextCountsAsUnreadable()
    {
        using var rig = new GameRig();
        rig.Game.googlePlayController.SetIsOver18();
        var path = Directory.GetFiles(App.PrivateFolder, "googlePlayStatus*").Single();
        var reread = new GooglePlayFileController();
        reread.ReadStatusFromFile();
        Assert.True(reread.HasConfirmedOver18() && reread.HasSeenAutoLogin());

        // Both flags are true in this plain text and already true in reread, so the false results
        // show that an unreadable file also resets what an earlier read had set.
        File.WriteAllText(path, """{"sawAutoSignin":true,"confirmedOver18":true}""");
        reread.ReadStatusFromFile();
        Assert.False(reread.HasConfirmedOver18() || reread.HasSeenAutoLogin());
    }

    [Fact]
    public void AStatusFileThatCannotBeWrittenHoldsUpNeitherTheSignInNorTheStart()
    {
        using var rig = new GameRig();
        var path = Directory.GetFiles(App.PrivateFolder, "googlePlayStatus*").Single();
        File.Delete(path);
        // A directory under the file's own name blocks reading and writing it as a file.
        Directory.CreateDirectory(path);
        // Forgets the requests of the first launch, so that the single login counted below belongs
        // to the relaunch.
        rig.Http.ClearRequests();
        rig.Log.Expect<IOException>();
        rig.Log.Expect<UnauthorizedAccessException>();

        rig.Relaunch();

        Assert.Single(rig.Http.RequestsTo("/login/google_play"));
        Assert.Equal(QuarnGame.ELoadingState.Ready, rig.Game.m_eLoadState);
        Assert.True(rig.Game.googlePlayController.HasSeenAutoLogin());
    }

    [Fact]
    public void AnOldCredentialIsReadPlainOrEncryptedButNotWithoutItsToken()
    {
        using var rig = new GameRig();
        File.WriteAllText(BrelkCredential.FilePath(), """{"UserId":"ada"}""");
        Assert.Null(BrelkCredential.LoadFromJson());

        File.WriteAllText(BrelkCredential.FilePath(), """{"UserId":"ada","Token":"open-sesame"}""");
        var credential = BrelkCredential.Load();
        Assert.Equal(new(Token: "open-sesame", UserId: "ada"), credential);

        // Saving replaces the plain text with an encrypted form, which the same Load must then
        // recognise.
        credential.Save();
        Assert.DoesNotContain("open-sesame", File.ReadAllText(BrelkCredential.FilePath()));
        Assert.Equal(credential, BrelkCredential.Load());
    }

    [Fact]
    public void AnOldCredentialInThePreferencesNeedsBothItsUserIdAndItsToken()
    {
        using var rig = new EngineRig();
        Preferences.SetString("BrelkCredentialUserId", "ada");
        Assert.Null(BrelkCredential.LoadFromPreferences());

        Preferences.SetString("BrelkCredentialToken", "open-sesame");
        Assert.Equal(new(Token: "open-sesame", UserId: "ada"), BrelkCredential.LoadFromPreferences());
    }
}
