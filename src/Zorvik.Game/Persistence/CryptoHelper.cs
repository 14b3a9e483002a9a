using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Zorvik.Engine;
using Zorvik.Game.Common;

namespace Vmq.CryptoPlayerPrefs
{
    /// <summary>
    /// The cipher work behind the encrypted preferences: MD5, and AES-256-CBC (PKCS#7) with key and IV derived from a
    /// password by PBKDF2-HMAC-SHA1. Configured ciphers are kept per password, since the derivation is the slow part.
    /// </summary>
    public static class Helper
    {
        public const int Iterations = 1000;

        private static Dictionary<string, Aes> rijndaelDict => Run.Ciphers;
        private static byte[]? salt { get => Run.Salt; set => Run.Salt = value; }

        /// <summary>This run's ciphers and salt, kept by the runtime, which disposes the ciphers when it ends.</summary>
        private static RunState Run => GameRuntime.Current.Services.GetOrAdd(static () => new RunState());

        private sealed class RunState : IDisposable
        {
            public readonly Dictionary<string, Aes> Ciphers = new(StringComparer.Ordinal);
            public byte[]? Salt;

            public void Dispose()
            {
                foreach (var cipher in Ciphers.Values)
                    cipher.Dispose();
                Ciphers.Clear();
            }
        }

        /// <summary>The key-derivation salt, from the settings.</summary>
        public static byte[] KeyDerivationSalt => salt ??= Convert.FromHexString(PrefsSettings.Current.keyDerivationSalt);

        public static byte[] hashBytes(byte[] input) => MD5.HashData(input);

        public static Aes getRijndaelForKey(string key)
        {
            if (rijndaelDict.TryGetValue(key, out var cached))
                return cached;
            var stream = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(key), KeyDerivationSalt, Iterations,
                HashAlgorithmName.SHA1, 48);
            var aes = Aes.Create();
            aes.Mode = CipherMode.CBC;
            aes.Padding = PaddingMode.PKCS7;
            aes.Key = stream[..32];
            aes.IV = stream[32..48];
            rijndaelDict[key] = aes;
            return aes;
        }

        public static byte[] EncryptString(byte[] clearText, Aes alg)
        {
            using var encryptor = alg.CreateEncryptor();
            return encryptor.TransformFinalBlock(clearText, 0, clearText.Length);
        }

        public static string EncryptString(string clearText, string Password) =>
            Convert.ToBase64String(EncryptString(Utf16Units(clearText), getRijndaelForKey(Password)));

        /// <summary>Throws <see cref="CryptographicException"/> when the padding check fails (a changed entry).</summary>
        public static byte[] DecryptString(byte[] cipherData, Aes alg)
        {
            using var decryptor = alg.CreateDecryptor();
            return decryptor.TransformFinalBlock(cipherData, 0, cipherData.Length);
        }

        /// <summary>Throws <see cref="FormatException"/> for text that is not Base64 or an odd byte count.</summary>
        public static string DecryptString(string cipherText, string Password)
        {
            var clear = DecryptString(Convert.FromBase64String(cipherText), getRijndaelForKey(Password));
            if (clear.Length % 2 != 0)
                throw new FormatException("The decrypted entry is not whole UTF-16 text.");
            return new string(MemoryMarshal.Cast<byte, char>(clear));
        }

        /// <summary>
        /// The text's UTF-16 code units, little-endian, without a byte-order mark. Taken unit by unit rather than by an
        /// encoder, so that a text whose units are not valid UTF-16 (XOR mode makes such texts) comes back unchanged. (Every platform the game runs on is little-endian.)
        /// </summary>
        private static byte[] Utf16Units(string text)
        {
            ArgumentNullException.ThrowIfNull(text);
            return MemoryMarshal.AsBytes(text.AsSpan()).ToArray();
        }
    }
}
