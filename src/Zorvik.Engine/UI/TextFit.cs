using System.Numerics;
using System.Text;

namespace Zorvik.Engine;

/// <summary>
/// How a text goes into its box: as it is when it fits; else a little smaller (to <see cref="SlightShrink"/>) when
/// that is enough; else broken into lines at its spaces (and between CJK letters) when the box is tall enough for
/// them; else drawn smaller, down to <see cref="SmallestShrink"/> of its size. A text that does not fit even so is drawn at that size over its box's edges, and <see cref="Fits"/> says so,
/// which is what the layout checks look for.
/// </summary>
public sealed record TextFit(string Lines, float FontSize, Vector2 Size, bool Fits)
{
    /// <summary>How much smaller a text may be drawn to fit; smaller than this reads badly next to its neighbours.</summary>
    public const float SmallestShrink = 0.7f;

    /// <summary>Down to this much smaller a text is drawn smaller rather than wrapped.</summary>
    public const float SlightShrink = 0.85f;

    /// <summary>Slack for a measured width's rounding, in the box's units.</summary>
    private const float Slack = 1;

    public static TextFit Into(string text, Vector2 box, string fontPath, float fontSize, IFontMeasurer fonts)
    {
        var size = fonts.Measure(text, fontPath, fontSize);
        if (Holds(size, box) || text.Length == 0)
            return new TextFit(text, fontSize, size, true);
        // A little smaller reads better than broken in two in a small control.
        var k = MathF.Min(box.X / size.X, box.Y / size.Y);
        if (k >= SlightShrink && Holds(fonts.Measure(text, fontPath, fontSize * k), box))
            return new TextFit(text, fontSize * k, fonts.Measure(text, fontPath, fontSize * k), true);
        var lineHeight = fonts.LineHeight(fontPath, fontSize);
        if (box.Y >= 2 * lineHeight - Slack)
        {
            var wrapped = Wrap(text, box.X, fontPath, fontSize, fonts);
            var wrappedSize = fonts.Measure(wrapped, fontPath, fontSize);
            if (Holds(wrappedSize, box))
                return new TextFit(wrapped, fontSize, wrappedSize, true);
        }
        // Smaller, with the lines it has, or wrapped again at the smaller size where the box is tall enough.
        for (k = MathF.Max(SmallestShrink, k); k >= SmallestShrink - 0.001f; k -= 0.05f)
        {
            var smaller = fontSize * k;
            var lines = box.Y >= 2 * fonts.LineHeight(fontPath, smaller) - Slack ? Wrap(text, box.X, fontPath, smaller, fonts) : text;
            var measured = fonts.Measure(lines, fontPath, smaller);
            if (Holds(measured, box))
                return new TextFit(lines, smaller, measured, true);
        }
        var least = fontSize * SmallestShrink;
        return new TextFit(text, least, fonts.Measure(text, fontPath, least), false);
    }

    private static bool Holds(Vector2 size, Vector2 box) => size.X <= box.X + Slack && size.Y <= box.Y + Slack;

    /// <summary>The text's lines broken further, greedily, so each is at most <paramref name="width"/> wide where it can be.</summary>
    public static string Wrap(string text, float width, string fontPath, float fontSize, IFontMeasurer fonts)
    {
        var result = new StringBuilder();
        foreach (var paragraph in text.Split('\n'))
        {
            if (result.Length > 0)
                result.Append('\n');
            var line = new StringBuilder();
            foreach (var word in Words(paragraph))
            {
                var tried = line.ToString() + word;
                if (line.Length == 0 || fonts.Measure(tried.TrimEnd(), fontPath, fontSize).X <= width + Slack)
                {
                    line.Append(word);
                    continue;
                }
                result.Append(line.ToString().TrimEnd()).Append('\n');
                line.Clear().Append(word.TrimStart());
            }
            result.Append(line.ToString().TrimEnd());
        }
        return result.ToString();
    }

    /// <summary>The pieces a line may break between: a word with its following space, or a single CJK letter.</summary>
    private static IEnumerable<string> Words(string line)
    {
        var word = new StringBuilder();
        foreach (var c in line)
        {
            if (IsWide(c) && word.Length > 0 && !IsClosing(c))
            {
                yield return word.ToString();
                word.Clear();
            }
            word.Append(c);
            if (c == ' ' || (IsWide(c) && !IsOpening(c)))
            {
                yield return word.ToString();
                word.Clear();
            }
        }
        if (word.Length > 0)
            yield return word.ToString();
    }

    /// <summary>Letters of scripts written without spaces (kana, CJK ideographs, their punctuation); Hangul breaks at spaces.</summary>
    private static bool IsWide(char c) => c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';

    private static bool IsClosing(char c) => "、。，．！？）」』】〉》：；ー…".Contains(c);

    private static bool IsOpening(char c) => "（「『【〈《".Contains(c);
}
