using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Zorvik.Forge;

/// <summary>One text the code shows: its context, English, English plural, and where the code says it.</summary>
public sealed record CodeText(string? Context, string Text, string? Plural, string Where);

/// <summary>
/// Finds the texts the game's code marks for translation (<c>Tr.T</c>, <c>Tr.C</c>, <c>Tr.F</c>, <c>Tr.N</c> with
/// plain string literals) in its source files, in file and line order. A mark whose text is not a literal is a
/// fault: its text could not reach the catalogue.
/// </summary>
public static partial class TextScanner
{
    private const string Literal = """ "((?:[^"\\\n]|\\.)*)" """;

    [GeneratedRegex($$"""\bTr\.(?<call>[TCFN])\(\s*(?<args>{{Literal}}(?:\s*,\s*{{Literal}})?)?""", RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Mark();

    /// <summary>Every marked text under the source folders, and the faults (marks without a literal).</summary>
    public static (List<CodeText> Texts, List<string> Faults) Scan(string root, IEnumerable<string> folders)
    {
        var texts = new List<CodeText>();
        var faults = new List<string>();
        foreach (var folder in folders)
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories)
                         .Where(static f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                                            && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
                         .Order(StringComparer.Ordinal))
            {
                var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
                var lines = File.ReadAllLines(file);
                for (var i = 0; i < lines.Length; i++)
                {
                    // Comments that name the calls are not texts.
                    var line = lines[i];
                    if (line.TrimStart().StartsWith("//", StringComparison.Ordinal))
                        continue;
                    foreach (Match m in Mark().Matches(line))
                    {
                        var where = $"{relative}:{i + 1}";
                        var literals = m.Groups[1].Success ? new List<string> { Unescape(m.Groups[1].Value) } : [];
                        if (m.Groups[2].Success)
                            literals.Add(Unescape(m.Groups[2].Value));
                        var call = m.Groups["call"].Value;
                        var wanted = call is "C" or "N" ? 2 : 1;
                        if (literals.Count < wanted)
                        {
                            faults.Add($"{where}: Tr.{call} needs {(wanted == 2 ? "two string literals" : "a string literal")} first, so its text reaches the catalogue");
                            continue;
                        }
                        texts.Add(call switch
                        {
                            "C" => new CodeText(literals[0], literals[1], null, where),
                            "N" => new CodeText(null, literals[0], literals[1], where),
                            _ => new CodeText(null, literals[0], null, where),
                        });
                    }
                }
            }
        return (texts, faults);
    }

    private static string Unescape(string body)
    {
        var s = new StringBuilder();
        for (var i = 0; i < body.Length; i++)
        {
            if (body[i] != '\\' || i + 1 == body.Length)
            {
                s.Append(body[i]);
                continue;
            }
            var c = body[++i];
            switch (c)
            {
                case 'n': s.Append('\n'); break;
                case 't': s.Append('\t'); break;
                case 'u' when i + 4 < body.Length:
                    s.Append((char)int.Parse(body.AsSpan(i + 1, 4), NumberStyles.HexNumber, CultureInfo.InvariantCulture));
                    i += 4;
                    break;
                default: s.Append(c); break;
            }
        }
        return s.ToString();
    }
}
