/*
 * Checks where the build settings and the environment come from, and what clearing the user data
 * removes. The ShippedContent option decides whether packaged configuration exists, so a plain
 * EngineRig shows the defaults. The clearing tests fill folders and preferences first, then look
 * at what one call to TEMP_CLEAR_USER_DATA has left.
 */
using Quarn.Game.Core.Config;
using Quarn.Game.Platform;

namespace Quarn.Game.Tests.Core.Config;

public sealed class SettingsTests
{
    [Fact]
    public void TheShippedSettingsNameThisBuildAndPointOnlyAtTheGivenServices()
    {
        using var rig = new EngineRig(new() { ShippedContent = true });
        // Has to be provided before LoadCurrent, which returns URLs already built on this address:
        // base/ and status become base/status.
        rig.Runtime.Provide(new ServiceAddress(new("http://127.0.0.1:5000/base/")));

        var environment = Assert.IsType<QuarnEnvironment>(BrelkEnvironment.LoadCurrent());

        Assert.Equal(App.Version, BrelkSettings.BuildVersion);
        Assert.Equal("http://127.0.0.1:5000/base/status", environment.networkStatusURL);
        var packaged = (OrderedDictionary<string, object?>)JSONHelper.ParseLegacy(Resources.LoadText("BrelkConfig/staging"))!;
        // GetField without flags finds public fields only and minds the case, so a misspelt key in
        // the packaged file fails here.
        Assert.All(packaged.Keys, key => Assert.NotNull(typeof(QuarnEnvironment).GetField(key)));
        // Looks at the raw packaged text, because the loaded environment no longer shows the
        // placeholder.
        Assert.All(
            packaged.Where(pair => pair.Key.EndsWith("URL", StringComparison.OrdinalIgnoreCase)),
            pair => Assert.StartsWith(ServiceAddress.Placeholder, $"{pair.Value}"));
    }

    [Fact]
    public void WithoutContentThereAreDefaultsAndNoEnvironment()
    {
        using var rig = new EngineRig();

        Assert.Equal("0.0.0", BrelkSettings.BuildVersion);
        Assert.Null(BrelkEnvironment.LoadCurrent());
        Assert.Equal(["Could not load brelk environment"], rig.Log.Errors);
    }

    [Fact]
    public void ClearingUserDataSparesOnlyWhatBelongsToThePlatform()
    {
        using var rig = new EngineRig();
        string[] folders = [App.PersistentFolder, App.PrivateFolder, App.PlatformFolder];
        // The file sits one level down, so emptying a folder has to work recursively.
        foreach (var folder in folders)
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(folder, "inner")).FullName, "file"), "");
        Preferences.SetInt("fps", 30);

        BrelkSettings.TEMP_CLEAR_USER_DATA();

        // The results follow the order of the folders array: persistent and private are emptied,
        // platform keeps its content.
        Assert.Equal([false, false, true], folders.Select(folder => Directory.EnumerateFileSystemEntries(folder).Any()));
        Assert.False(Preferences.HasKey("fps"));
    }

    [Fact]
    public void AFolderThatCannotBeEmptiedIsLoggedAndThePreferencesStayErased()
    {
        using var rig = new EngineRig();
        BrelkDirectory.directoryController = new RefusingFolders();
        Preferences.SetInt("fps", 30);
        // This exception derives from neither IOException nor UnauthorizedAccessException, so
        // catching those two alone would let it escape from the clearing.
        rig.Log.Expect<NotSupportedException>();

        BrelkSettings.TEMP_CLEAR_USER_DATA();

        Assert.False(Preferences.HasKey("fps"));
        Assert.Equal(["Could not delete some local files."], rig.Log.Errors);
    }

    // A back end that refuses with an error of its own rather than one of the disk.
    private sealed class RefusingFolders : FileSystemDirectoryController
    {
        public override void DeleteDirectory(string path) => throw new NotSupportedException("The medium is read-only.");
    }
}
