using System.Text;

namespace Zorvik.Forge;

/// <summary>
/// The English catalogue template (<c>content/lang/zorvik.pot</c>) the code's texts make: one entry per text and
/// context, in the order the code first says them, each with every place it is said.
/// </summary>
public static class CatalogueTemplate
{
    /// <summary>The source folders whose texts the player sees.</summary>
    public static readonly string[] SourceFolders = ["src/Zorvik.Game", "src/Zorvik.Engine"];

    public static string Make(IEnumerable<CodeText> texts)
    {
        var po = new StringBuilder();
        po.Append("# Zorvik's texts in English, made from the code by `tools/forge lang`; do not edit by hand.\n");
        po.Append("# A catalogue CODE.po beside it translates them; msgid is the English as the code has it.\n");
        po.Append("msgid \"\"\n");
        po.Append("msgstr \"\"\n");
        po.Append("\"Project-Id-Version: Zorvik\\n\"\n");
        po.Append("\"MIME-Version: 1.0\\n\"\n");
        po.Append("\"Content-Type: text/plain; charset=UTF-8\\n\"\n");
        po.Append("\"Content-Transfer-Encoding: 8bit\\n\"\n");
        po.Append("\"Plural-Forms: nplurals=2; plural=(n != 1);\\n\"\n");
        foreach (var group in texts.GroupBy(static t => (t.Context, t.Text)))
        {
            var first = group.First();
            po.Append('\n');
            // Files, not lines: a line moved elsewhere in its file leaves the template as it is.
            foreach (var where in group.Select(static t => t.Where[..t.Where.LastIndexOf(':')]).Distinct())
                po.Append("#: ").Append(where).Append('\n');
            if (group.Any(static t => t.Text.Contains('{')))
                po.Append("#, csharp-format\n");
            if (first.Context is { } context)
                po.Append("msgctxt ").Append(PoLines(context)).Append('\n');
            po.Append("msgid ").Append(PoLines(first.Text)).Append('\n');
            if (group.FirstOrDefault(static t => t.Plural is not null)?.Plural is { } plural)
            {
                po.Append("msgid_plural ").Append(PoLines(plural)).Append('\n');
                po.Append("msgstr[0] \"\"\nmsgstr[1] \"\"\n");
            }
            else
            {
                po.Append("msgstr \"\"\n");
            }
        }
        return po.ToString();
    }

    /// <summary>A text as gettext's tools write it: one literal, or an empty one and a literal per line.</summary>
    private static string PoLines(string text)
    {
        if (!text.Contains('\n') || text.IndexOf('\n') == text.Length - 1)
            return Zorvik.Engine.PoWriter.Quote(text);
        var parts = text.Split('\n');
        var s = new StringBuilder("\"\"");
        for (var i = 0; i < parts.Length; i++)
        {
            var part = i < parts.Length - 1 ? parts[i] + "\n" : parts[i];
            if (part.Length > 0)
                s.Append('\n').Append(Zorvik.Engine.PoWriter.Quote(part));
        }
        return s.ToString();
    }
}
