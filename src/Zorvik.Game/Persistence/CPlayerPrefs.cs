using System.Globalization;
using System.Security.Cryptography;
using Zorvik.Engine;
using Vmq.CryptoPlayerPrefs;
using Zorvik.Game.Common;

namespace Zorvik.Game.Persistence;

/// <summary>
/// The store for every small persistent value of the game, in front of the engine's preference store. Each value is
/// written as the Base64 AES ciphertext of its text (UTF-16LE) under the caller's own key, with a password made from
/// the key and the salt; doubles are the exception and stay readable. Numbers are written and read in invariant form.
/// An entry that cannot be decoded reads as missing (its default), is logged once, and is left as it is until the
/// game writes that key again.
/// </summary>
public static partial class CPlayerPrefs
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    private static HashSet<string> reportedDamaged => Run.ReportedDamaged;

    private static int? salt { get => Run.Salt; set => Run.Salt = value; }
    private static bool _useRijndael { get => Run.UseRijndael; set => Run.UseRijndael = value; }
    private static bool _useXor { get => Run.UseXor; set => Run.UseXor = value; }

    /// <summary>The cipher's choices and caches for this run, kept by the runtime so a new one starts afresh.</summary>
    private static RunState Run => GameRuntime.Current.Services.GetOrAdd(static () => new RunState());

    private sealed class RunState
    {
        public readonly HashSet<string> ReportedDamaged = new(StringComparer.Ordinal);
        public readonly Dictionary<string, int> XorOperands = new(StringComparer.Ordinal);
        public int? Salt;
        public bool UseRijndael = true;
        public bool UseXor;
    }

    /// <summary>The salt in force: the one given to <see cref="setSalt"/>, else the setting.</summary>
    private static int Salt => salt ?? PrefsSettings.Current.salt;

    public static void SetInt(string key, int val)
    {
        var k = hashedKey(key);
        if (_useXor)
            val = XorInt(key, k, val);
        if (_useRijndael)
            Write(k, encrypt(k, val.ToString(Invariant)));
        else
        {
            PlayerPrefs.SetInt(k, val);
            reportedDamaged.Remove(k);
        }
    }

    public static int GetInt(string key) => GetInt(key, 0);

    public static int GetInt(string key, int defaultValue) => TryGetInt(key, out var v) ? v : defaultValue;

    public static void SetLong(string key, long val) => SetString(key, val.ToString(Invariant));

    public static long GetLong(string key) => GetLong(key, 0);

    public static long GetLong(string key, long defaultValue)
    {
        var text = GetString(key, defaultValue.ToString(Invariant));
        if (long.TryParse(text, NumberStyles.Integer, Invariant, out var v))
            return v;
        ReportDamaged(hashedKey(key), "its text is not a whole number");
        return defaultValue;
    }

    public static void SetString(string key, string val)
    {
        ArgumentNullException.ThrowIfNull(val);
        var k = hashedKey(key);
        if (_useXor)
            val = XorText(key, k, val);
        Write(k, _useRijndael ? encrypt(k, val) : val);
    }

    public static string GetString(string key) => GetString(key, "");

    public static string GetString(string key, string defaultValue)
    {
        var k = hashedKey(key);
        if (!PlayerPrefs.HasKey(k) || !TryReadText(k, out var s))
            return defaultValue;
        if (_useXor)
            s = UnxorText(key, k, s);
        if (WholeText.IsWhole(s))
            return s;
        ReportDamaged(k, "its text is not whole UTF-16");
        return defaultValue;
    }

    /// <summary>Written with up to 7 significant digits, so a longer float reads back rounded.</summary>
    public static void SetFloat(string key, float val) => SetString(key, val.ToString("G7", Invariant));

    public static float GetFloat(string key) => GetFloat(key, 0f);

    public static float GetFloat(string key, float defaultValue)
    {
        var text = GetString(key, defaultValue.ToString("G7", Invariant));
        if (float.TryParse(text, NumberStyles.Float, Invariant, out var v))
            return v;
        ReportDamaged(hashedKey(key), "its text is not a number");
        return defaultValue;
    }

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    /// <summary>True only for a stored 1; the default while the key is missing or cannot be read.</summary>
    public static bool GetBool(string key, bool defaultValue) => TryGetInt(key, out var v) ? v == 1 : defaultValue;

    /// <summary>Stored in plain as its shortest round-trip text, under the caller's key.</summary>
    public static void SetDouble(string key, double value)
    {
        PlayerPrefs.SetString(key, DoubleToString(value));
        reportedDamaged.Remove(key);
    }

    public static double GetDouble(string key) => GetDouble(key, 0.0);

    public static double GetDouble(string key, double defaultValue)
    {
        var text = PlayerPrefs.GetString(key, DoubleToString(defaultValue));
        if (string.IsNullOrEmpty(text))
            return 0.0;
        if (double.TryParse(text, NumberStyles.Float, Invariant, out var v))
            return v;
        ReportDamaged(key, "its text is not a number");
        return defaultValue;
    }

    public static string DoubleToString(double target) => target.ToString("R", Invariant);

    public static double StringToDouble(string? target) =>
        string.IsNullOrEmpty(target) ? 0.0 : double.Parse(target, NumberStyles.Float, Invariant);

    public static bool HasKey(string key) => PlayerPrefs.HasKey(hashedKey(key));

    public static void DeleteKey(string key)
    {
        var k = hashedKey(key);
        PlayerPrefs.DeleteKey(k);
        reportedDamaged.Remove(k);
    }

    /// <summary>Removes every entry of the engine store, the plain ones of other code included.</summary>
    public static void DeleteAll()
    {
        PlayerPrefs.DeleteAll();
        reportedDamaged.Clear();
    }

    /// <summary>Flushes the store to disk. A disk that refuses is logged; the values stay and go with the next save.</summary>
    public static void Save() => PlayerPrefs.Save();

    public static void useRijndael(bool use) => _useRijndael = use;

    public static void useXor(bool use) => _useXor = use;

    public static void setSalt(int s) => salt = s;

    /// <summary>The 32 lowercase hexadecimal digits of the MD5 digest of the UTF-8 text.</summary>
    public static string hashSum(string strToEncrypt) =>
        Convert.ToHexStringLower(Helper.hashBytes(System.Text.Encoding.UTF8.GetBytes(strToEncrypt))).PadLeft(32, '0');

    /// <summary>The engine key of a caller's key: the key itself. The one place that mapping is made.</summary>
    private static string hashedKey(string key) => key;

    private static string getEncryptionPassword(string pw) => hashSum(pw + Salt.ToString(Invariant));

    private static string encrypt(string cKey, string data) => Helper.EncryptString(data, getEncryptionPassword(cKey));

    private static string decrypt(string cKey) => Helper.DecryptString(PlayerPrefs.GetString(cKey), getEncryptionPassword(cKey));

    private static void Write(string k, string stored)
    {
        PlayerPrefs.SetString(k, stored);
        reportedDamaged.Remove(k);
    }

    private static bool TryGetInt(string key, out int value)
    {
        var k = hashedKey(key);
        value = 0;
        if (!PlayerPrefs.HasKey(k))
            return false;
        if (_useRijndael)
        {
            if (!TryReadText(k, out var text))
                return false;
            if (!int.TryParse(text, NumberStyles.Integer, Invariant, out value))
            {
                ReportDamaged(k, "its text is not a whole number");
                return false;
            }
        }
        else
            value = PlayerPrefs.GetInt(k);
        if (_useXor)
            value = UnxorInt(key, k, value);
        return true;
    }

    private static bool TryReadText(string k, out string text)
    {
        try
        {
            text = _useRijndael ? decrypt(k) : PlayerPrefs.GetString(k);
            return true;
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            ReportDamaged(k, e.Message);
            text = "";
            return false;
        }
    }

    private static void ReportDamaged(string k, string why)
    {
        if (reportedDamaged.Add(k))
            Log.Warning($"Preference '{k}' cannot be read ({why}); its default is used until it is written again.");
    }
}
