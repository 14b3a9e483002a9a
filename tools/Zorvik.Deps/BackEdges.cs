namespace Zorvik.Deps;

/// <summary>
/// tools/areas/back-edges.txt: the references against the direction that are known and still to go, one
/// "FROM -> TO TYPE" a line (an area naming a type of an area above it). Nothing may be added to it: a new edge
/// against the direction fails the check; a line whose edge is gone is reported so that it is deleted.
/// </summary>
internal static class BackEdges
{
    public static string Key(string from, string to, string type) => $"{from} -> {to} {type}";

    public static HashSet<string> Read(string root)
    {
        var set = new HashSet<string>();
        foreach (var raw in File.ReadLines(Path.Combine(root, "tools", "areas", "back-edges.txt")))
        {
            var line = raw.Split('#')[0].Trim();
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words is [var from, "->", var to, var type])
            {
                set.Add(Key(from, to, type));
            }
            else if (words.Length > 0)
            {
                throw new FormatException("tools/areas/back-edges.txt: not \"FROM -> TO TYPE\": " + raw);
            }
        }
        return set;
    }
}
