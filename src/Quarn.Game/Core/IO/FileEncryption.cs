using System.Security.Cryptography;
using System.Text;

namespace Quarn.Game.Core.IO;

/// <summary>Keeps small files from casual eyes. The password ships with the game, so this is obfuscation and no more.</summary>
public static class FileEncryption
{
    public const string FILE_EXTENSION = ".es2";

    /// <summary>The folder once found, kept for the run.</summary>
    private static readonly RuntimeLocal<string?> androidPath = new();

    /// <summary>The folder of the game's private files, without a trailing separator.</summary>
    public static string PrivatePersistentPath() => AndroidPersistentPath();

    /// <summary>Asks the computer for the folder once a run.</summary>
    public static string AndroidPersistentPath()
    {
        if (androidPath.Value is { } path)
            return path;

        androidPath.Value = App.PrivateFolder;
        BrelkLogger.Log("Got internal path: " + androidPath.Value, BrelkLogger.LogLevel.Info);
        return androidPath.Value;
    }

    /// <param name="keepBackup">
    /// For the credential: a file that a full disk cut short or the disk damaged would otherwise cost the player their
    /// account, which its last good copy keeps.
    /// </param>
    public static void SaveEncrypted(string filePath, string data, bool keepBackup = false) =>
        BrelkFile.WriteAllText(filePath, AES.Encrypt(data), keepBackup);

    /// <summary>Null when there is no such file, and empty when it does not decrypt.</summary>
    /// <inheritdoc cref="AES.Decrypt" path="/exception"/>
    public static string? LoadEncrypted(string filePath) =>
        BrelkFile.ReadAllText(filePath) is { } text ? AES.Decrypt(text) : null;

    /// <summary>AES-256-CBC in Base64. Changing any setting here, or the password, makes every stored file unreadable.</summary>
    public static class AES
    {
        private const int _iterations = 2;

        /// <summary>In bits.</summary>
        private const int _keySize = 256;

        private const string _hash = "SHA1";

        // Each is used as its sixteen ASCII bytes; the vector is one block.
        private const string _salt = "Qw7TzLp2Vb9Xc4Hd";
        private const string _vector = "Jt5Yq8GkUe3WsR6a";

        private const string c_passwordResource = "mystery";

        /// <summary>The password, loaded when it is first needed.</summary>
        private static readonly RuntimeLocal<string> _key = new(LoadKey);

        /// <exception cref="InvalidOperationException">The game was packaged without its password.</exception>
        public static string GetKey() => _key.Value;

        /// <inheritdoc cref="GetKey"/>
        public static string _Key => GetKey();

        private static string LoadKey()
        {
            var text = Resources.LoadText(c_passwordResource)
                ?? throw new InvalidOperationException($"The resource \"{c_passwordResource}\" is missing.");
            EngineLog.KeepSecret(text.Trim());
            var key = text.DecodeFromBase64();
            EngineLog.KeepSecret(key);
            return key;
        }

        public static string Encrypt(string value)
        {
            using var cipher = CreateCipher();
            return Convert.ToBase64String(cipher.EncryptCbc(Encoding.UTF8.GetBytes(value), Encoding.ASCII.GetBytes(_vector)));
        }

        /// <summary>Empty when the text is damaged, or was written with another password.</summary>
        /// <exception cref="FormatException">The text is not Base64.</exception>
        /// <exception cref="InvalidOperationException">The game was packaged without its password.</exception>
        public static string Decrypt(string value)
        {
            var bytes = Convert.FromBase64String(value);
            using var cipher = CreateCipher();
            byte[] plain;
            try
            {
                plain = cipher.DecryptCbc(bytes, Encoding.ASCII.GetBytes(_vector));
            }
            catch (Exception)
            {
                // Whatever stops the decryption itself, the file is as good as damaged.
                return "";
            }

            return Encoding.UTF8.GetString(plain);
        }

        private static Aes CreateCipher()
        {
            using var derivation = new PasswordDeriveBytes(GetKey(), Encoding.ASCII.GetBytes(_salt), _hash, _iterations);
            var cipher = Aes.Create();
            cipher.Key = derivation.GetBytes(_keySize / 8);
            return cipher;
        }
    }
}
