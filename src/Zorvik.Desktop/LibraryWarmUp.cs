using System.Globalization;
using System.Security.Cryptography;

namespace Zorvik.Desktop;

/// <summary>
/// The first hash, key derivation and cipher of a process load and set up the system's crypto library, and the first
/// date read by the user's culture loads that culture's data: together over ten milliseconds, which the encrypted
/// preferences and the daily-login date read before the first frame would pay on the main thread. A worker pays them
/// first on throw-away inputs while the window opens. Nothing of the game's is read, derived or kept here.
/// </summary>
internal static class LibraryWarmUp
{
    public static void Start()
    {
        Task.Run(static () =>
        {
            ReadOnlySpan<byte> input = [1, 2, 3, 4];
            MD5.HashData(input);
            var derived = Rfc2898DeriveBytes.Pbkdf2(input, input, 1, HashAlgorithmName.SHA1, 48);
            using var aes = Aes.Create();
            aes.Mode = CipherMode.CBC;
            aes.Padding = PaddingMode.PKCS7;
            aes.Key = derived[..32];
            aes.IV = derived[32..48];
            using var encryptor = aes.CreateEncryptor();
            var sealedText = encryptor.TransformFinalBlock(derived, 0, derived.Length);
            using var decryptor = aes.CreateDecryptor();
            decryptor.TransformFinalBlock(sealedText, 0, sealedText.Length);
        });
        Task.Run(static () =>
        {
            var culture = CultureInfo.CurrentCulture;
            DateTime.TryParse(DateTime.UnixEpoch.ToString(culture), culture, DateTimeStyles.None, out _);
        });
    }
}
