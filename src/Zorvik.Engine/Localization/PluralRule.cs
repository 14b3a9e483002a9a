namespace Zorvik.Engine;

/// <summary>
/// A catalogue's <c>Plural-Forms</c> rule, e.g. <c>nplurals=3; plural=(n%10==1 &amp;&amp; n%100!=11 ? 0 : …);</c>: which of
/// its forms a count takes. The expression is gettext's small C subset (n, whole numbers, ! % * / + - comparisons,
/// &amp;&amp; || ?: and parentheses), parsed once into a function.
/// </summary>
public sealed class PluralRule
{
    /// <summary>English's rule, and any catalogue's that has none or one that does not read.</summary>
    public static readonly PluralRule Germanic = new(2, n => n == 1 ? 0 : 1);

    private readonly Func<long, long> rule;

    private PluralRule(int count, Func<long, long> rule)
    {
        Count = count;
        this.rule = rule;
    }

    public int Count { get; }

    /// <summary>The form for <paramref name="n"/>, kept within the forms there are.</summary>
    public int FormFor(long n) => (int)Math.Clamp(rule(n == long.MinValue ? long.MaxValue : Math.Abs(n)), 0, Count - 1);

    /// <summary>The rule a header's <c>Plural-Forms</c> value gives, or null when it does not read.</summary>
    public static PluralRule? Parse(string header)
    {
        int? count = null;
        string? expression = null;
        foreach (var part in header.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = part.IndexOf('=');
            if (eq < 0)
                continue;
            var (name, value) = (part[..eq].Trim(), part[(eq + 1)..].Trim());
            if (name == "nplurals" && int.TryParse(value, out var c) && c is >= 1 and <= 6)
                count = c;
            else if (name == "plural")
                expression = value;
        }
        if (count is not { } forms || expression is null)
            return null;
        try
        {
            var parser = new Parser(expression);
            var f = parser.Ternary();
            return parser.AtEnd ? new PluralRule(forms, f) : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>Recursive descent, lowest precedence first, as C binds them.</summary>
    private sealed class Parser(string text)
    {
        /// <summary>Brackets and conditions nested deeper than any language needs: a damaged header, refused before it fills the stack.</summary>
        private const int MaxDepth = 32;

        private int at;
        private int depth;

        public bool AtEnd
        {
            get
            {
                Skip();
                return at == text.Length;
            }
        }

        public Func<long, long> Ternary()
        {
            if (++depth > MaxDepth)
                throw new FormatException("nested too deep");
            var test = Binary(0);
            if (!Eat("?"))
            {
                depth--;
                return test;
            }
            var yes = Ternary();
            if (!Eat(":"))
                throw new FormatException("':' expected");
            var no = Ternary();
            depth--;
            return n => test(n) != 0 ? yes(n) : no(n);
        }

        private static readonly string[][] Levels =
        [
            ["||"], ["&&"], ["==", "!="], ["<=", ">=", "<", ">"], ["+", "-"], ["*", "/", "%"],
        ];

        private Func<long, long> Binary(int level)
        {
            if (level == Levels.Length)
                return Unary();
            var left = Binary(level + 1);
            while (Levels[level].FirstOrDefault(Eat) is { } op)
            {
                var (l, r) = (left, Binary(level + 1));
                left = op switch
                {
                    "||" => n => l(n) != 0 || r(n) != 0 ? 1 : 0,
                    "&&" => n => l(n) != 0 && r(n) != 0 ? 1 : 0,
                    "==" => n => l(n) == r(n) ? 1 : 0,
                    "!=" => n => l(n) != r(n) ? 1 : 0,
                    "<=" => n => l(n) <= r(n) ? 1 : 0,
                    ">=" => n => l(n) >= r(n) ? 1 : 0,
                    "<" => n => l(n) < r(n) ? 1 : 0,
                    ">" => n => l(n) > r(n) ? 1 : 0,
                    "+" => n => l(n) + r(n),
                    "-" => n => l(n) - r(n),
                    "*" => n => l(n) * r(n),
                    // Unchecked arithmetic wraps; the one quotient that overflows (the least number by -1) reads as 0.
                    "/" => n => r(n) is 0 or -1 && l(n) == long.MinValue ? 0 : r(n) == 0 ? 0 : l(n) / r(n),
                    _ => n => r(n) is 0 or -1 ? 0 : l(n) % r(n),
                };
            }
            return left;
        }

        private Func<long, long> Unary()
        {
            if (Eat("!"))
            {
                if (++depth > MaxDepth)
                    throw new FormatException("nested too deep");
                var inner = Unary();
                depth--;
                return n => inner(n) == 0 ? 1 : 0;
            }
            if (Eat("("))
            {
                var inner = Ternary();
                if (!Eat(")"))
                    throw new FormatException("')' expected");
                return inner;
            }
            if (Eat("n"))
                return static n => n;
            Skip();
            var start = at;
            while (at < text.Length && char.IsAsciiDigit(text[at]))
                at++;
            if (at == start || !long.TryParse(text.AsSpan(start, at - start), out var number))
                throw new FormatException($"unexpected '{(at < text.Length ? text[at] : ' ')}'");
            return _ => number;
        }

        private bool Eat(string token)
        {
            Skip();
            if (string.CompareOrdinal(text, at, token, 0, token.Length) != 0)
                return false;
            // '<' must not eat the start of '<=', nor '!' that of '!='.
            if (token is "<" or ">" or "!" && at + 1 < text.Length && text[at + 1] == '=')
                return false;
            at += token.Length;
            return true;
        }

        private void Skip()
        {
            while (at < text.Length && char.IsWhiteSpace(text[at]))
                at++;
        }
    }
}
