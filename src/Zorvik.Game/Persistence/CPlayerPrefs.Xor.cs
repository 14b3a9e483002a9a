namespace Zorvik.Game.Persistence;

/// <summary>
/// XOR mode: an extra reversible scramble of ints and of each text unit, with an operand made from the salt and the
/// key. Off in this game; kept so a store written with it can still be read.
/// </summary>
public static partial class CPlayerPrefs
{
    private static Dictionary<string, int> xorOperands => Run.XorOperands;

    /// <summary>
    /// The salt plus the sum of the engine key's UTF-16 units, wrapping; cached per caller key, so a later
    /// <see cref="setSalt"/> does not change the operand of a key already used.
    /// </summary>
    private static int computeXorOperand(string key, string cryptedKey)
    {
        if (xorOperands.TryGetValue(key, out var cached))
            return cached;
        var x = Salt;
        foreach (var c in cryptedKey)
            x = unchecked(x + c);
        xorOperands[key] = x;
        return x;
    }

    private static int computePlusOperand(int xor) => xor & (xor << 1);

    private static int XorInt(string key, string k, int v)
    {
        var x = computeXorOperand(key, k);
        return unchecked((computePlusOperand(x) + v) ^ x);
    }

    private static int UnxorInt(string key, string k, int stored)
    {
        var x = computeXorOperand(key, k);
        return unchecked((stored ^ x) - computePlusOperand(x));
    }

    private static string XorText(string key, string k, string text)
    {
        var x = computeXorOperand(key, k);
        var p = computePlusOperand(x);
        return string.Create(text.Length, text, (units, source) =>
        {
            for (var i = 0; i < source.Length; i++)
                units[i] = (char)unchecked((p + source[i]) ^ x);
        });
    }

    private static string UnxorText(string key, string k, string stored)
    {
        var x = computeXorOperand(key, k);
        var p = computePlusOperand(x);
        return string.Create(stored.Length, stored, (units, source) =>
        {
            for (var i = 0; i < source.Length; i++)
                units[i] = (char)unchecked((x ^ source[i]) - p);
        });
    }
}
