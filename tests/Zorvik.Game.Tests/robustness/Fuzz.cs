using System.Text;

namespace Zorvik.Game.Tests;

/// <summary>
/// Seeded mutation of real inputs for the fuzz tests. Each test runs a short fixed run by default; setting
/// <see cref="IterationsVariable"/> to a number runs that many cases per seed instead (the long run).
/// </summary>
public static class Fuzz
{
    public const string IterationsVariable = "ZORVIK_FUZZ_ITERATIONS";

    /// <summary>Pieces of JSON and text that make parsers work hard, spliced in at random places.</summary>
    private static readonly string[] Tokens =
    [
        "null", "true", "[]", "{}", "\"\"", "[", "]", "{", "}", ",", ":", "\"", "\\", "\\u", "\\ud800", "\ud800", "\udc00",
        "0", "-1", "1e999", "2147483648", "-2147483649", "1.5", "NaN", "\"x\":", "\"int\":", "\"text\":", "\"float\":",
        "\"promotes\":", "\"featureUrl\":", "\"piecesPrefs\":", "\"boardPosition\":", "\"id\":", "\0", "\n", "\u00e9", "|",
        "-", ",", "r", "99999,99999", new string('[', 200), new string('{', 100), "file:///dev/zero", "../../",
    ];

    /// <summary>Cases per seed: <paramref name="shortRun"/>, or the long run's count when one is asked for.</summary>
    public static int Iterations(int shortRun) =>
        int.TryParse(Environment.GetEnvironmentVariable(IterationsVariable), out var n) && n > 0 ? n : shortRun;

    /// <summary>
    /// <paramref name="seed"/> with one random edit, or now and then up to five: bits flipped, ranges cut, repeated or
    /// replaced, tokens spliced in, the end cut off. Mostly one, so that many cases get past the first parse.
    /// </summary>
    public static byte[] Mutate(Random random, byte[] seed)
    {
        var bytes = new List<byte>(seed);
        var edits = random.Next(4) == 0 ? random.Next(2, 6) : 1;
        for (var e = 0; e < edits; e++)
        {
            var at = random.Next(bytes.Count + 1);
            var length = Math.Min(bytes.Count - at, random.Next(1, 16));
            switch (random.Next(6))
            {
                case 0 when at < bytes.Count:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    bytes.RemoveRange(at, length);
                    break;
                case 2:
                    bytes.InsertRange(random.Next(bytes.Count + 1), bytes.GetRange(at, length));
                    break;
                case 3:
                    bytes.InsertRange(at, Encoding.UTF8.GetBytes(Tokens[random.Next(Tokens.Length)]));
                    break;
                case 4:
                    for (var i = at; i < at + length; i++)
                        bytes[i] = (byte)random.Next(256);
                    break;
                default:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
            }
        }
        return bytes.ToArray();
    }

    /// <summary>A text mutation; now and then a lone surrogate or control character goes in, which no byte edit makes.</summary>
    public static string Mutate(Random random, string seed)
    {
        var text = Encoding.UTF8.GetString(Mutate(random, Encoding.UTF8.GetBytes(seed)));
        if (random.Next(4) == 0)
            text = text.Insert(random.Next(text.Length + 1), ((char)random.Next(0xD800, 0xE000)).ToString());
        if (random.Next(4) == 0)
            text = text.Insert(random.Next(text.Length + 1), ((char)random.Next(0, 0x20)).ToString());
        return text;
    }
}
