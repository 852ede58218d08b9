/*
 * Checks which names Resources resolves and which links App opens. The first test builds a content
 * folder on disk with a file beside it, and enters a runtime of its own that points there. The
 * second uses a rig, whose host records opened links instead of showing them.
 */
using Quarn.Engine.Storage;

namespace Quarn.Engine.Tests.Storage;

public sealed class ResourcesTests
{
    [Fact]
    public void Names_ignore_case_cannot_leave_the_content_folder_and_yield_to_what_is_registered()
    {
        using var folder = new TempFolder();
        var words = Directory.CreateDirectory(Path.Combine(folder.Path, "content", "Words"));
        // This file really exists outside the content folder, so a null below means that the name
        // was refused, not that nothing was there.
        var secret = Path.Combine(folder.Path, "secret");
        File.WriteAllText(Path.Combine(words.FullName, "Allowed.txt"), "badge");
        File.WriteAllText(secret, "key");
        using var runtime = new EngineRuntime(new() { DataFolder = folder.Path, ContentFolder = words.Parent!.FullName });
        using var scope = runtime.Enter();

        Assert.Equal("badge", Resources.LoadText("words/ALLOWED"));
        Assert.Equal(["Words/Allowed"], Resources.NamesIn("words"));
        Assert.All([null, "", "Words", "../secret", "Words/../../secret", secret], name => Assert.Null(Resources.LoadBytes(name)));

        // The registered name differs from the file's in case and still takes its place; asking
        // for a type that the maker doesn't return gives null, not the file.
        Resources.Register("Words/allowed", () => "made");
        Assert.Equal("made", Resources.LoadText("Words/Allowed"));
        Assert.Null(Resources.Load<Uri>("Words/Allowed"));
    }

    [Fact]
    public void Only_web_links_are_opened()
    {
        using var rig = new EngineRig();

        foreach (var link in new[] { "file:///etc/passwd", "/etc/passwd", "javascript:alert(1)", "", null, "HTTPS://quarn.test/a" })
            App.OpenLink(link);

        // The scheme is matched in any case, and Uri writes it in lower case.
        Assert.Equal([new Uri("https://quarn.test/a")], rig.Host.OpenedLinks);
    }
}
