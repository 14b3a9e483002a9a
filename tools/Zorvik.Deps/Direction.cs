/*
 * Collects breaches of the allowed dependency order as printable messages, where an empty list
 * means none was found. Area breaches come from comparing the map's ranks for the two ends of each
 * source reference, and project breaches from comparing project files with a list of permitted
 * targets. The two checks share no state and can run separately.
 */
namespace Zorvik.Deps;

/// <summary>The allowed direction: between the game's areas (tools/areas/map.txt) and between the projects.</summary>
internal static class Direction
{
    public static List<string> Check(string root) => [.. Areas(root), .. Projects(root)];

    /// <summary>Every reference from an area to a type of an area later in the map, and every file that is in no area.</summary>
    public static List<string> Areas(string root)
    {
        var map = AreaMap.Read(root);
        var sources = GameSources.Load(root);
        var problems = sources.Files.Values.Where(f => map.AreaNow(f) == null)
            .Select(static f => $"src/Zorvik.Game/{f}: in no area's folder (run tools/areas/place)").ToList();
        // A partial type is one reference however many files declare it.
        foreach (var r in References.Between(sources).DistinctBy(static r => (r.From, r.Line, r.Symbol)))
        {
            // Either end is null when its file lies in no area's folder. Such a reference has no
            // rank to compare and is skipped, the file itself being reported above.
            var (from, to) = (map.AreaNow(r.From), map.AreaNow(r.To));
            // Rank is the position in the map, lowest first. With areas A, B listed in that order,
            // A naming a type of B compares 1 > 0 and is reported; B naming A, or an area naming
            // itself, passes.
            if (from != null && to != null && map.Rank(to) > map.Rank(from))
            {
                problems.Add($"src/Zorvik.Game/{r.From}:{r.Line}: {from} names {r.Symbol} of {to}, an area above it");
            }
        }
        return problems;
    }

    /// <summary>Every project reference that tools/areas/projects.txt does not allow.</summary>
    public static List<string> Projects(string root)
    {
        var allowed = new Dictionary<string, HashSet<string>>();
        foreach (var raw in File.ReadLines(Path.Combine(root, "tools", "areas", "projects.txt")))
        {
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0)
            {
                continue;
            }
            var sides = line.Split("->");
            // "A -> B C" lets A reference B and C, while a bare "A" lets it reference nothing. A
            // second line for the same project replaces the first rather than adding to it.
            allowed[sides[0].Trim()] = sides.Length > 1 ? [.. sides[1].Split(' ', StringSplitOptions.RemoveEmptyEntries)] : [];
        }
        var problems = new List<string>();
        // Only projects under these folders are checked, and each folder must exist, as
        // enumerating a missing one throws.
        foreach (var folder in new[] { "src", "tools", "bench", "fuzz" })
        {
            foreach (var project in Directory.EnumerateFiles(Path.Combine(root, folder), "*.csproj", SearchOption.AllDirectories))
            {
                var name = Path.GetFileNameWithoutExtension(project);
                // An unlisted project is reported once and its references are not examined, as
                // there is no set to hold them against.
                if (!allowed.TryGetValue(name, out var may))
                {
                    problems.Add($"{Path.GetRelativePath(root, project)}: not in tools/areas/projects.txt");
                    continue;
                }
                foreach (var target in ProjectReferences(project).Where(t => !may.Contains(t)))
                {
                    problems.Add($"{Path.GetRelativePath(root, project)}: {name} -> {target}, against the direction");
                }
            }
        }
        return problems;
    }

    /// <summary>
    /// Backslashes become '/' because Path treats them as ordinary characters outside Windows;
    /// "..\A\A.csproj" then yields "A" on every platform, matching the names in the list.
    /// </summary>
    private static IEnumerable<string> ProjectReferences(string project) =>
        System.Xml.Linq.XDocument.Load(project).Descendants("ProjectReference")
            .Select(static e => Path.GetFileNameWithoutExtension(e.Attribute("Include")!.Value.Replace('\\', '/')));
}
