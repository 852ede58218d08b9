/*
 * Runs the whole game in a GameRig to check what survives when a session ends or is questioned: by
 * a reset, an erased account, a logout, a save that is too old, server corrections, a required
 * update or another device. A reset destroys the root and the boot after it makes a new one, so
 * rig.Game must be read again afterwards, and a test that needs the old root or user id takes it
 * beforehand. Replies are set per path on rig.Http, and their effects show once rig.Step has run
 * some frames.
 */
using System.Runtime.CompilerServices;
using Quarn.Game.Core.Consent;
using Quarn.Game.Data.Inventory.Items;
using Quarn.Game.Scenes;
using Quarn.Game.UI.Popups;
using Quarn.Game.UI.Sound;

namespace Quarn.Game.Tests.Core.Root;

public class AccountTests
{
    private const string c_item = "scoreboard_results";

    [Fact]
    public void AResetKeepsTheProgressAndLeavesNothingOfTheOldRoot()
    {
        using var rig = new GameRig();
        var (old, user, roots) = (rig.Game, rig.Game.GetUserID(), SceneLoader.Roots.Count());
        old.inventoryController.Transaction(c_item, 7);
        // An object that belongs to no root of the game, which the reset must leave alone. It is
        // the one extra root in the count below, where the new game root takes the old one's
        // place.
        var platformObject = new SceneObject("PlayGames_Helper").AddToScene();
        platformObject.KeepAcrossScenes();

        old.ResetToLoginLoadState();
        rig.BootAfterReset();

        Assert.True(old.IsDestroyed && rig.Game.IsAlive() && platformObject.IsAlive());
        Assert.Equal((user, 7), (rig.Game.GetUserID(), rig.Game.inventoryController.QuantityOfItem(c_item)));
        Assert.Equal(roots + 1, SceneLoader.Roots.Count());

        rig.Log.Expect<InvalidOperationException>();
        // A handler left behind by the old root would report the exception a second time, and
        // Assert.Single would fail.
        EngineLog.Exception(new InvalidOperationException("boom"));
        Assert.Single(rig.Log.Warnings, line => line.StartsWith("Non-fatal report") && line.Contains("boom"));
    }

    [Fact]
    public void AResetLeavesTheOldRootItsControllersAndEveryScreenToTheCollector()
    {
        using var rig = new GameRig(SavedGames.LateGame);
        var watched = OpenEveryTabAndReset(rig);
        rig.BootAfterReset();
        rig.Audio.Voices.Clear(); // The rig's record of what played holds the sources.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // What a reset destroys, or a controller of the old root, that something still reaches: an event, a cache or a routine.
        Assert.Empty(watched.Select(each => each.Target switch
        {
            SceneObject { IsDestroyed: true } gone => gone.Name,
            Component { IsDestroyed: true } gone => gone.GetType().Name,
            BrelkController controller when !RegisteredControllers.Of(rig.Game).Contains(controller) => controller.GetType().Name,
            _ => null,
        }).OfType<string>());
    }

    // Everything that touches the old root is apart from the test: a Debug build keeps a method's locals and temporaries,
    // such as the root that a call was made on, alive until the method returns.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] OpenEveryTabAndReset(GameRig rig)
    {
        foreach (var tab in (string[])["TabProduction", "TabResearch", "TabNPC", "TabZone", "TabQuest", "TabSettings", "TabPower"])
            rig.Click(tab);
        var watched = WatchEverything(rig.Game);
        rig.Game.ResetToLoginLoadState();
        return watched;
    }

    /// <summary>
    /// Lists the root, its controllers, and each scene object followed by its components, inactive
    /// ones included. The array holds weak references alone, so watching an object does not keep it
    /// alive, and the strong references used to walk the scene end with this method's frame.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] WatchEverything(QuarnGame root) =>
    [
        new(root),
        .. RegisteredControllers.Of(root).Select(controller => new WeakReference(controller)),
        .. SceneLoader.Roots.SelectMany(each => each.SelfAndDescendants(includeInactive: true))
            .SelectMany(each => each.Components.Select(component => new WeakReference(component)).Prepend(new(each))),
    ];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ErasingOrLoggingOutGivesANewPlayerWithTheSameMuteSettings(bool erases)
    {
        using var rig = new GameRig(new() { Preferences = { ["beta_tester"] = 1 } });
        var user = rig.Game.GetUserID();
        rig.Game.audioController.SetCategoryMuted(SoundCategory.BGM, true);
        rig.Game.inventoryController.Transaction(c_item, 7);
        rig.Game.inventoryController.Save();
        // Drops the requests of the first boot, so that the comparison below sees just those that
        // ending the account causes.
        rig.Http.ClearRequests();

        if (erases)
        {
            // Deletion waits for the scrub to report success, which gives the order /scrub/me,
            // /unlink/all expected below; a logout sends neither.
            rig.Game.ScrubUser(success =>
            {
                Assert.True(success);
                rig.Game.DeleteUser();
            });
        }
        else
        {
            rig.Game.Logout(null);
        }

        rig.RunUntil(() => SceneLoader.Find<PolicyConsentView>() is not null);
        string[] calls = erases ? ["/scrub/me", "/unlink/all"] : [];
        Assert.Equal(calls, rig.Http.Requests.Select(request => request.Path).Where(path => path is "/scrub/me" or "/unlink/all"));

        rig.Boot();
        Assert.NotEqual(user, rig.Game.GetUserID());
        Assert.Equal(0, rig.Game.inventoryController.QuantityOfItem(c_item));
        Assert.True(rig.Game.audioController.CategoryMuted(SoundCategory.BGM) && rig.Game.WasInBetaTest());
        // Matches file names that contain the old user id anywhere under the data folder; the new
        // player has another id, so its files do not match.
        Assert.Empty(Directory.GetFiles(rig.DataFolder, $"*{user}*", SearchOption.AllDirectories));
    }

    [Fact]
    public void ASaveThatIsTooOldHoldsTheMainSceneUntilThePlayerLetsItBeDeleted()
    {
        using var rig = new GameRig(new()
        {
            ReferenceData = { ["ForceClearInventory"] = """[{"reference": "forceClearInventory", "m_minVersion": "1.0.0"}]""" },
        });
        var inventory = rig.Game.inventoryController;
        // 0.9.0 is below the 1.0.0 that the reference data asks for, so the next start finds the
        // save too old.
        inventory.GetPlayerData()!.previouslyLoadedVersion = "0.9.0";
        inventory.Transaction(c_item, 7);
        inventory.SendInventory();
        rig.Step(5);
        rig.Time.Advance(TimeSpan.FromMinutes(5));
        var user = rig.Game.GetUserID();

        rig.Game.ResetToLoginLoadState();
        // Three seconds of frames do not get past the splash scene, because the start waits for
        // the popup's button. Pressing it deletes the save and lets the load reach the Reload
        // scene.
        rig.Run(3, 0.05f);
        Assert.Equal(SceneTable.Splash, rig.SceneName);
        Assert.Single(rig.FindAll<OkPopup>()).OnOkButtonPressed();

        rig.RunUntil(() => rig.SceneName == SceneTable.Reload);
        Assert.Empty(Directory.GetFiles(rig.DataFolder, $"*{user}*", SearchOption.AllDirectories));
        Assert.True(BrelkPreferences.GetBool("beta_tester"));
    }

    [Fact]
    public void CorrectionsAreAppliedOnce()
    {
        using var rig = new GameRig();
        rig.Http.On("revision").Reply($$"""
            {"revisions": [
                {"id": "a", "item_reference": "{{c_item}}", "attribute": "Quantity", "value": 5, "reason": 7},
                {"id": "c", "item_reference": "{{c_item}}", "attribute": "visible", "value": true}]}
            """);

        rig.Relaunch();
        Assert.True(rig.Game.inventoryController.FindOrCreateItem<Item>(c_item)!.GetTraitBool("visible", false));
        Assert.Equal(5, rig.Game.inventoryController.QuantityOfItem(c_item));

        // The service sends the same list again. The quantity stays 5, where adding the correction
        // a second time would give 10.
        rig.Relaunch();
        Assert.Equal(5, rig.Game.inventoryController.QuantityOfItem(c_item));
    }

    [Theory]
    [InlineData(200, "2.0.0;https://example.org", false, "", "")]
    [InlineData(426, "2.0.0;https://example.org", true, "2.0.0", "https://example.org")]
    [InlineData(426, "2.0.0", true, "", "")]
    public void AnUpdateIsRequiredOnlyByAFailedReply(int status, string header, bool required, string version, string url)
    {
        // In the first row the header is ignored because the reply succeeded. In the second, 426
        // with two parts around a semicolon fills both fields. In the third the second part is
        // missing, so an update is required but the version stays empty too.
        using var rig = new GameRig();
        rig.Http.On("/probe").Reply("{}", status, ("Brelk-Force-Update", header));
        rig.Game.WebSend(new(rig.Services.BaseUrl + "/probe", null));
        rig.Step(5);

        var updates = rig.Game.updatesController;
        Assert.Equal(
            (required, version, url), (updates.m_forceUpdateAvailable, updates.m_forceUpdateVersion, updates.m_forceUpdateUrl));
    }

    [Theory]
    [InlineData("VIOLATION", false)]
    [InlineData("OK", true)]
    public void AnotherDeviceEndsThisOnesSession(string header, bool mayGoOn)
    {
        using var rig = new GameRig();
        rig.Http.On("/probe").Reply("{}", 200, ("Brelk-Device-Mutex", header));
        rig.Game.WebSend(new(rig.Services.BaseUrl + "/probe", null));
        rig.Step(5);

        // Each refused check queues a popup of its own, so two calls give two popups, which the
        // step below brings up.
        Assert.Equal([mayGoOn, mayGoOn], [rig.Game.CheckGameStatus(), rig.Game.CheckGameStatus()]);
        rig.Step();
        Assert.Equal(mayGoOn ? 0 : 2, rig.FindAll<OkPopup>().Count(popup => popup.Message.Contains("another device")));
    }

    // A refusal of an upload names a status, and whatever it is the game asks whether it may go on: here another device has
    // taken the session over, which the question shows. A failure that names none asks nothing.
    [Theory]
    [InlineData("""{"status":"500"}""", 1)]
    [InlineData("""{"status":403}""", 1)]
    [InlineData("", 0)]
    public void ARefusedUploadHasTheGameAskWhetherItMayGoOn(string refusal, int prompts)
    {
        using var rig = new GameRig();
        rig.Http.On("/probe").Reply("{}", 200, ("Brelk-Device-Mutex", "VIOLATION"));
        // This reply marks the session as taken over but prompts nothing by itself, as the row
        // that expects 0 shows; a popup therefore comes from the refused upload.
        rig.Game.WebSend(new(rig.Services.BaseUrl + "/probe", null));
        rig.Step(5);
        // The HTTP status is 500 in each row, so the body decides: a status counts as text or as a
        // number, and an empty body names none.
        rig.Http.On(request => request.Method == HttpMethod.Post && request.Path == "/inventory").Reply(refusal, 500);

        rig.Game.inventoryController.Transaction(c_item, 1);
        rig.Game.inventoryController.SendInventory();
        rig.Step(5);

        Assert.Equal(prompts, rig.FindAll<OkPopup>().Count(popup => popup.Message.Contains("another device")));
    }
}
