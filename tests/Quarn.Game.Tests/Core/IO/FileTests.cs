/*
 * Checks how files are written, copied, opened and encrypted, working on real files in
 * App.PrivateFolder. Many results are read back with System.IO or plain AES instead of the code
 * under test, so that a mistake in writing cannot be hidden by a matching one in reading. The
 * encryption tests depend on the resource named mystery, which supplies the password and must
 * exist before anything is encrypted. A full disk is simulated through the rig.
 */
using System.Security.Cryptography;
using System.Text;

namespace Quarn.Game.Tests.Core.IO;

public sealed class FileTests : IDisposable
{
    private readonly EngineRig m_rig = new();

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void TextIsStoredWithPlainLineFeedsAndAMissingFileReadsAsNull()
    {
        Assert.Null(BrelkFile.ReadAllText(PathOf("a")));
        BrelkFile.WriteAllText(PathOf("a"), "é\r\nb\rc");

        // Only the pair \r\n becomes \n; the lone \r stays. Comparing bytes also rules out a byte
        // order mark before the two bytes of é.
        Assert.Equal("é\nb\rc"u8.ToArray(), File.ReadAllBytes(PathOf("a")));
        // Exactly one entry means that the write left no helper file beside its target.
        Assert.Equal([PathOf("a")], BrelkDirectory.GetFiles(App.PrivateFolder)!);
        Assert.Empty(BrelkDirectory.GetFiles(PathOf("nowhere"))!);
    }

    [Fact]
    public void OverwritingCopiesOntoAMissingOrAnExistingFileAndAMissingSourceIsAnError()
    {
        BrelkFile.WriteAllText(PathOf("new"), "new");
        BrelkFile.CopyAndOverwrite(PathOf("new"), PathOf("save"));
        Assert.Equal("new", BrelkFile.ReadAllText(PathOf("save")));

        BrelkFile.WriteAllText(PathOf("new"), "newer");
        BrelkFile.CopyAndOverwrite(PathOf("new"), PathOf("save"));
        Assert.Equal("newer", BrelkFile.ReadAllText(PathOf("save")));

        Assert.Throws<FileNotFoundException>(() => BrelkFile.CopyAndOverwrite(PathOf("gone"), PathOf("save")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWriteThatTheDiskRefusesLeavesTheOldFileWhole(bool asBytes)
    {
        BrelkFile.WriteAllText(PathOf("cache"), "old content");
        m_rig.Disk.IsFull = true;

        // The new text has 19 characters and the old one 11. Opening the old file for overwriting
        // would cut it off before the refusal, so the content must survive until the new data is
        // stored.
        Assert.Throws<IOException>(() =>
        {
            if (asBytes)
                BrelkFile.WriteAllBytes(PathOf("cache"), "new content, longer"u8.ToArray());
            else
                BrelkFile.WriteAllText(PathOf("cache"), "new content, longer");
        });
        Assert.Equal("old content", File.ReadAllText(PathOf("cache")));
    }

    [Fact]
    public void OpeningStraightOnTheDiskCreatesAMissingFileAndKeepsAnExistingOne()
    {
        using (var stream = FileExtensions.SafeOpenWrite(PathOf("events")))
            stream.Write("[1,2,3]"u8);
        // The length of 7 is that of [1,2,3]. Opening must not truncate, and closing without a
        // write must leave the content alone.
        using (var stream = FileExtensions.SafeOpenWrite(PathOf("events")))
            Assert.Equal(7, stream.Length);

        Assert.Equal("[1,2,3]", File.ReadAllText(PathOf("events")));
    }

    [Fact]
    public void EncryptedFilesKeepTheirFormat()
    {
        Resources.Register("mystery", () => "secret".EncodeToBase64());
        FileEncryption.SaveEncrypted(PathOf("a"), "naïve ∞");

        // Rebuilds the key independently of the code under test. The seed is the SHA-1 hash of the
        // password and a fixed text. The 32-byte key joins the 20 bytes of the seed's own hash
        // with the first 12 bytes of a hash over the character 1 and the seed. A change to any of
        // these, or to the fixed IV, makes files already stored unreadable.
        var seed = SHA1.HashData("setmhmPw7DnKv9Iy9Bq0Ms"u8);
        using var aes = Aes.Create();
        aes.Key = [.. SHA1.HashData(seed), .. SHA1.HashData([(byte)'1', .. seed])[..12]];
        var plain = aes.DecryptCbc(Convert.FromBase64String(File.ReadAllText(PathOf("a"))), "Jt5Yq8GkUe3WsR6a"u8);
        Assert.Equal("naïve ∞", Encoding.UTF8.GetString(plain));
        Assert.Equal("naïve ∞", FileEncryption.LoadEncrypted(PathOf("a")));
    }

    [Fact]
    public void EachWayOfBeingUnreadableCanBeToldApart()
    {
        // Without the password resource, saving throws instead of writing something that could not
        // be read later.
        Assert.Throws<InvalidOperationException>(() => FileEncryption.SaveEncrypted(PathOf("a"), "text"));
        Resources.Register("mystery", () => "secret".EncodeToBase64());

        Assert.Null(FileEncryption.LoadEncrypted(PathOf("a")));
        // AAAA is valid base64 but only 3 bytes, less than one 16-byte AES block, and gives an
        // empty string. A missing file gives null, and text that is not base64 throws.
        Assert.Equal("", FileEncryption.AES.Decrypt("AAAA"));
        Assert.Throws<FormatException>(() => FileEncryption.AES.Decrypt("not base64!"));
    }

    /// <summary>
    /// The password comes from the shipped content here, so this fixed ciphertext opens only while
    /// password, key derivation and IV all stay the same.
    /// </summary>
    [Fact]
    public void TheShippedPasswordNeverChanges()
    {
        // With another one, every player's stored account would be unreadable.
        using var shipped = new EngineRig(new() { ShippedContent = true });
        Assert.Equal("quarn", FileEncryption.AES.Decrypt("AFnT3gqg8frHGjKsE5ZgLQ=="));
    }

    [Fact]
    public void ThePrivateFolderIsLookedUpOnceARun()
    {
        Assert.Equal(App.PrivateFolder, FileEncryption.PrivatePersistentPath());
        Assert.Equal(App.PrivateFolder, FileEncryption.PrivatePersistentPath());

        // Two calls but one log line: the second call reuses the path found by the first.
        Assert.Single(m_rig.Log.Messages, line => line == "Got internal path: " + App.PrivateFolder);
    }

    private static string PathOf(string name) => Path.Combine(App.PrivateFolder, name);
}
