/*
 * Decides in two stages whether a text is an offer list: Parser turns the whole text into a tree,
 * then Accepts walks that tree and checks the members it reads. Objects become dictionaries,
 * arrays become lists, strings become Text and numbers become Number, while true, false and null
 * all become a null value, which no member check takes for a text or a number. Parser keeps its
 * position and nesting depth in fields, so one instance serves one text and one TryDocument call.
 * A failed Try method ends the parse, as its callers pass the false straight up.
 */
using System.Globalization;
using System.Text;

namespace Zorvik.Game.Tests;

/// <summary>
/// A reference decision on an offer text, written apart from the game's reader (its own small JSON parser, no
/// System.Text.Json) so that a fuzz test's verdict does not come from the code it tests. An offer list is a JSON
/// object nested at most 8 deep whose "promotes" member (the last of that name) is an array of at most 100 objects,
/// each with "type" 0 or 1, a non-empty "package" text, a "featureUrl" text, "rewardType" 0, 1 or 2, and optionally
/// a "message" text and "featureWidth", "featureHeight", "rewardValue" whole numbers from 0 to 2^31 − 1; no text read
/// is longer than 2048 characters, and every name and every text read is whole UTF-16. Anything else in the text is
/// passed over.
/// </summary>
public static class OfferOracle
{
    /// <summary>True when <paramref name="text"/> is an offer list, with the packages of its offers in order.</summary>
    public static bool Accepts(string text, out List<string> packages)
    {
        // Filled as offers pass, so after a false result it can still hold the packages of the
        // offers before the bad one; read it only on true.
        packages = [];
        var parser = new Parser(text);
        if (!parser.TryDocument(out var root) || root is not Dictionary<string, object?> top)
            return false;
        // An empty array passes and gives no packages; 100 offers pass and 101 do not.
        if (!top.TryGetValue("promotes", out var list) || list is not List<object?> offers || offers.Count > 100)
            return false;
        foreach (var entry in offers)
        {
            if (entry is not Dictionary<string, object?> offer)
                return false;
            if (!IsOneOf(offer, "type", 0, 1) || !IsOneOf(offer, "rewardType", 0, 1, 2))
                return false;
            if (!IsText(offer, "package", required: true, out var package) || package.Length == 0)
                return false;
            // An optional member must still be right when it is there: leaving "message" out
            // passes, while "message": null is refused.
            if (!IsText(offer, "featureUrl", required: true, out _) || !IsText(offer, "message", required: false, out _))
                return false;
            if (!IsWhole(offer, "featureWidth") || !IsWhole(offer, "featureHeight") || !IsWhole(offer, "rewardValue"))
                return false;
            packages.Add(package);
        }
        return true;
    }

    /// <summary>
    /// A missing member, a text such as "1" and a number written 1.0 all fail, the last because its
    /// Whole is null.
    /// </summary>
    private static bool IsOneOf(Dictionary<string, object?> offer, string name, params int[] allowed) =>
        offer.TryGetValue(name, out var v) && v is Number n && n.Whole is { } w && allowed.Contains(w);

    /// <summary>
    /// The pattern does not match a null Whole, so 2147483647 passes while 2147483648, too big for
    /// an int, is refused.
    /// </summary>
    private static bool IsWhole(Dictionary<string, object?> offer, string name) =>
        !offer.TryGetValue(name, out var v) || v is Number { Whole: >= 0 };

    private static bool IsText(Dictionary<string, object?> offer, string name, bool required, out string text)
    {
        // Stays empty both on failure and for an absent optional member, so the return value alone
        // tells the two apart.
        text = "";
        if (!offer.TryGetValue(name, out var v))
            return !required;
        if (v is not Text t || !t.IsWhole || t.Value.Length > 2048)
            return false;
        text = t.Value;
        return true;
    }

    /// <summary>A JSON number as written; <see cref="Whole"/> is its value when it is an integer that fits 32 bits.</summary>
    private sealed record Number(string Written)
    {
        /// <summary>
        /// The character test refuses 1.0 and 1e2 by their form, whatever their value. An overflow
        /// makes TryParse return false, which gives null; -0 parses to 0 and counts as zero.
        /// </summary>
        public int? Whole => Written.All(c => c is '-' or (>= '0' and <= '9'))
            && int.TryParse(Written, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : null;
    }

    /// <summary>A JSON string, decoded; lone surrogates make it not whole.</summary>
    private sealed record Text(string Value)
    {
        public bool IsWhole
        {
            get
            {
                for (var i = 0; i < Value.Length; i++)
                {
                    // A proper pair is stepped over as one, so a surrogate that reaches the next
                    // test is alone or in the wrong order.
                    if (char.IsHighSurrogate(Value[i]) && i + 1 < Value.Length && char.IsLowSurrogate(Value[i + 1]))
                        i++;
                    else if (char.IsSurrogate(Value[i]))
                        return false;
                }
                return true;
            }
        }
    }

    /// <summary>Strict JSON (RFC 8259: no comments, no trailing commas) into dictionaries, lists, texts and numbers.</summary>
    private sealed class Parser(string s)
    {
        private const int MaxDepth = 8;
        private int at;
        /// <summary>
        /// Objects and arrays now open: the root is 1, the "promotes" array 2 and an offer 3. A
        /// failure leaves it raised, as nothing is parsed after that.
        /// </summary>
        private int depth;

        public bool TryDocument(out object? value)
        {
            value = null;
            Space();
            if (!TryValue(out value))
                return false;
            Space();
            // Anything but white space after the first value refuses the text, as in "{} x".
            return at == s.Length;
        }

        private bool TryValue(out object? value)
        {
            value = null;
            if (at >= s.Length)
                return false;
            switch (s[at])
            {
                case '{':
                    return TryObject(out value);
                case '[':
                    return TryArray(out value);
                case '"':
                    var ok = TryString(out var text);
                    // Surrogates are not checked here, so a lone one in a value that Accepts does
                    // not read refuses nothing. Names are checked in TryObject.
                    value = new Text(text);
                    return ok;
                default:
                    if (Word("true") || Word("false") || Word("null"))
                        return true;
                    // Any other character ends up here and is refused unless it starts a number;
                    // that is how the bracket after a trailing comma in [1,] fails.
                    return TryNumber(out value);
            }
        }

        private bool TryObject(out object? value)
        {
            var members = new Dictionary<string, object?>(StringComparer.Ordinal);
            value = members;
            // The eighth level passes and the ninth fails before its content is read, which also
            // bounds the recursion.
            if (++depth > MaxDepth)
                return false;
            at++;
            Space();
            // The empty object is taken before the loop because each round demands a name. For the
            // same reason {"a":1,} fails: after the comma a quote must follow.
            if (Take('}'))
                return Leave();
            while (true)
            {
                Space();
                if (at >= s.Length || s[at] != '"' || !TryString(out var name) || !new Text(name).IsWhole)
                    return false;
                Space();
                if (!Take(':'))
                    return false;
                Space();
                if (!TryValue(out var member))
                    return false;
                // The indexer overwrites where Add would throw, so a repeated name keeps its last
                // value.
                members[name] = member;
                Space();
                if (Take('}'))
                    return Leave();
                if (!Take(','))
                    return false;
            }
        }

        private bool TryArray(out object? value)
        {
            var items = new List<object?>();
            value = items;
            if (++depth > MaxDepth)
                return false;
            at++;
            Space();
            if (Take(']'))
                return Leave();
            while (true)
            {
                Space();
                if (!TryValue(out var item))
                    return false;
                items.Add(item);
                Space();
                if (Take(']'))
                    return Leave();
                if (!Take(','))
                    return false;
            }
        }

        private bool Leave()
        {
            depth--;
            return true;
        }

        private bool TryString(out string text)
        {
            var b = new StringBuilder();
            text = "";
            // Steps over the opening quote, which both callers have already seen.
            at++;
            while (at < s.Length)
            {
                var c = s[at++];
                if (c == '"')
                {
                    text = b.ToString();
                    return true;
                }
                // Raw control characters are refused, but the same characters written as escapes
                // are appended below without this test.
                if (c < 0x20)
                    return false;
                if (c != '\\')
                {
                    b.Append(c);
                    continue;
                }
                if (at >= s.Length)
                    return false;
                var e = s[at++];
                switch (e)
                {
                    case '"' or '\\' or '/':
                        b.Append(e);
                        break;
                    case 'b':
                        b.Append('\b');
                        break;
                    case 'f':
                        b.Append('\f');
                        break;
                    case 'n':
                        b.Append('\n');
                        break;
                    case 'r':
                        b.Append('\r');
                        break;
                    case 't':
                        b.Append('\t');
                        break;
                    // The length test must come first, as AsSpan would throw near the end of the
                    // text. With fewer than four characters left, or one that is not hex, the
                    // guard fails and default refuses the escape. A surrogate pair arrives as two
                    // escapes, each appended as one half.
                    case 'u' when at + 4 <= s.Length && s.AsSpan(at, 4).ToString().All(Uri.IsHexDigit):
                        b.Append((char)int.Parse(s.AsSpan(at, 4), NumberStyles.HexNumber, CultureInfo.InvariantCulture));
                        at += 4;
                        break;
                    default:
                        return false;
                }
            }
            return false;
        }

        /// <summary>-? (0 | [1-9][0-9]*) (. [0-9]+)? ([eE] [+-]? [0-9]+)?</summary>
        private bool TryNumber(out object? value)
        {
            value = null;
            var start = at;
            Take('-');
            // A zero ends the integer part. For 01 the number read is 0, and the caller then
            // refuses the leftover 1, where it wants a comma, a closing bracket or the end.
            if (!Take('0') && !Digits())
                return false;
            if (Take('.') && !Digits())
                return false;
            // In -1.5e+3 the sign, 1, .5 and then e+3 are taken in turn; 1e fails because digits
            // must follow the exponent mark.
            if (Take('e') || Take('E'))
            {
                if (!Take('+'))
                    Take('-');
                if (!Digits())
                    return false;
            }
            value = new Number(s[start..at]);
            return true;
        }

        private bool Digits()
        {
            var start = at;
            while (at < s.Length && s[at] is >= '0' and <= '9')
                at++;
            return at > start;
        }

        private bool Word(string word)
        {
            // A text that ends early, such as "tru", compares as different instead of throwing.
            // The position moves only on a match, so the next word is tried from the same place.
            if (string.CompareOrdinal(s, at, word, 0, word.Length) != 0)
                return false;
            at += word.Length;
            return true;
        }

        private bool Take(char c)
        {
            if (at >= s.Length || s[at] != c)
                return false;
            at++;
            return true;
        }

        private void Space()
        {
            // Only these four characters count as white space, so a byte order mark or a no-break
            // space makes the parse fail.
            while (at < s.Length && s[at] is ' ' or '\t' or '\n' or '\r')
                at++;
        }
    }
}
