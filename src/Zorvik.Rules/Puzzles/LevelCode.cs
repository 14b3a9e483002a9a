namespace Zorvik.Rules;

/// <summary>
/// Level codes: "ZV-" and eight symbols, e.g. ZV-4F7M-3QAY. Seven symbols hold the recipe (generator version, step,
/// seed) in base 31, the eighth is a check symbol. The alphabet leaves out what reads alike (0 O, 1 I L); a typed
/// code may be in any case, with or without the dashes, spaces and the "ZV-" in front. The check is a weighted sum
/// modulo 31, a prime, so any one wrong symbol and any two neighbours swapped are caught. The recipe is multiplied by a
/// number prime to 31 before it is written, so codes of neighbouring seeds do not look alike.
/// </summary>
public static class LevelCode
{
    public const string Prefix = "ZV-";
    public const string Alphabet = "23456789ABCDEFGHJKMNPQRSTUVWXYZ";
    public const string Example = "ZV-4F7M-3QAY";

    // The lines a damaged code gets: one line each, short enough for the window that shows them.
    private const int PayloadSymbols = 7;
    private const int Symbols = PayloadSymbols + 1;
    private const int StepBits = 5;
    private const int SeedBits = 24;

    /// <summary>31⁷, the count of payloads, and the spreading multiplier with its inverse modulo that count.</summary>
    private const ulong PayloadCount = 27_512_614_111UL;
    private const ulong Spread = 16_098_360_049UL;
    private static readonly ulong Unspread = Inverse(Spread, PayloadCount);

    public const string EmptyMessage = "Type or paste a code like " + Example + ".";
    public const string LengthMessage = "A code is ZV- and 8 letters and digits.";
    public const string CheckMessage = "A letter is wrong: check the code again.";
    public const string NoLevelMessage = "This code does not name a level.";
    public const string NewerMessage = "This code needs a newer Zorvik.";

    public static string Format(PuzzleRecipe recipe)
    {
        var plain = ((ulong)(uint)recipe.Version << (StepBits + SeedBits)) | ((ulong)(uint)recipe.Step << SeedBits) | (uint)recipe.Seed;
        var value = MultiplyMod(plain, Spread);
        Span<int> digits = stackalloc int[Symbols];
        for (var i = PayloadSymbols - 1; i >= 0; i--)
        {
            digits[i] = (int)(value % (ulong)Alphabet.Length);
            value /= (ulong)Alphabet.Length;
        }
        digits[PayloadSymbols] = Check(digits[..PayloadSymbols]);
        Span<char> text = stackalloc char[Prefix.Length + Symbols + 1];
        Prefix.AsSpan().CopyTo(text);
        var at = Prefix.Length;
        for (var i = 0; i < Symbols; i++)
        {
            if (i == 4)
                text[at++] = '-';
            text[at++] = Alphabet[digits[i]];
        }
        return new string(text);
    }

    /// <summary>The recipe a typed code names, or false with the one line that tells the player what is wrong.</summary>
    public static bool TryParse(string? typed, out PuzzleRecipe recipe, out string problem)
    {
        recipe = default;
        var symbols = Normalise(typed);
        if (symbols.Length == 0)
            return Fail(EmptyMessage, out problem);
        if (symbols.Length == Symbols + 2 && symbols.StartsWith("ZV", StringComparison.Ordinal))
            symbols = symbols[2..];
        if (symbols.Length != Symbols)
            return Fail(LengthMessage, out problem);
        Span<int> digits = stackalloc int[Symbols];
        for (var i = 0; i < Symbols; i++)
        {
            digits[i] = Alphabet.IndexOf(symbols[i]);
            if (digits[i] < 0)
                return Fail($"Codes have no '{symbols[i]}': check that letter.", out problem);
        }
        if (Check(digits[..PayloadSymbols]) != digits[PayloadSymbols])
            return Fail(CheckMessage, out problem);
        ulong written = 0;
        for (var i = 0; i < PayloadSymbols; i++)
            written = written * (ulong)Alphabet.Length + (ulong)digits[i];
        var value = MultiplyMod(written, Unspread);
        var version = (int)(value >> (StepBits + SeedBits));
        var step = (int)((value >> SeedBits) & ((1UL << StepBits) - 1));
        var seed = (int)(value & ((1UL << SeedBits) - 1));
        if (version > PuzzleGenerator.Version && version <= PuzzleRecipe.MaxVersion)
            return Fail(NewerMessage, out problem);
        if (!PuzzleGenerator.Knows(version) || step > DifficultyScale.MaxStep)
            return Fail(NoLevelMessage, out problem);
        recipe = new PuzzleRecipe(version, step, seed);
        problem = "";
        return true;
    }

    /// <summary>The symbols of a typed code: upper case, without spaces and dashes.</summary>
    private static string Normalise(string? typed)
    {
        if (typed is null)
            return "";
        var kept = new System.Text.StringBuilder(typed.Length);
        foreach (var c in typed)
            if (!char.IsWhiteSpace(c) && c != '-')
                kept.Append(char.ToUpperInvariant(c));
        return kept.ToString();
    }

    /// <summary>Σ (i + 2) · digit, modulo 31: every weight differs from the others and from the check's own.</summary>
    private static int Check(ReadOnlySpan<int> digits)
    {
        var sum = 0;
        for (var i = 0; i < digits.Length; i++)
            sum += (i + 2) * digits[i];
        return sum % Alphabet.Length;
    }

    private static ulong MultiplyMod(ulong a, ulong b) => (ulong)((UInt128)a * b % PayloadCount);

    /// <summary>The inverse of <paramref name="a"/> modulo <paramref name="m"/> (they share no factor), by Euclid.</summary>
    private static ulong Inverse(ulong a, ulong m)
    {
        long t = 0, next = 1, r = (long)m, rest = (long)a;
        while (rest != 0)
        {
            var q = r / rest;
            (t, next) = (next, t - q * next);
            (r, rest) = (rest, r - q * rest);
        }
        return (ulong)(t < 0 ? t + (long)m : t);
    }

    private static bool Fail(string message, out string problem)
    {
        problem = message;
        return false;
    }
}
