namespace Zorvik.Deps;

/// <summary>
/// tools/areas/map.txt: the game's areas, lowest first (an area may name only what the areas before it and itself
/// declare), and where each file of the game's old folders goes ("place FOLDER/ AREA" for a whole folder,
/// "place FOLDER/FILE.cs AREA" for one file; the longest match wins).
/// </summary>
internal sealed class AreaMap
{
    public const string Namespace = "Zorvik.Game";

    public IReadOnlyList<string> Areas { get; }

    private readonly List<(string Path, string Area)> places;

    private AreaMap(List<string> areas, List<(string, string)> places)
    {
        Areas = areas;
        this.places = places;
    }

    public static AreaMap Read(string root)
    {
        var areas = new List<string>();
        var places = new List<(string, string)>();
        var path = Path.Combine(root, "tools", "areas", "map.txt");
        var number = 0;
        foreach (var raw in File.ReadLines(path))
        {
            number++;
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0)
            {
                continue;
            }
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            switch (words)
            {
                case ["area", var area]:
                    areas.Add(area);
                    break;
                case ["place", var from, var area] when areas.Contains(area):
                    places.Add((from, area));
                    break;
                default:
                    throw new FormatException($"{path}:{number}: not \"area NAME\" or \"place PATH AREA\" of a known area: {raw}");
            }
        }
        return new AreaMap(areas, places);
    }

    /// <summary>The area's namespace.</summary>
    public static string NamespaceOf(string area) => Namespace + "." + area;

    /// <summary>The area a file of the game (path relative to the game's folder) is in now, or null.</summary>
    public string? AreaNow(string file)
    {
        var first = file.Split('/')[0];
        return file.Contains('/') && Areas.Contains(first) ? first : null;
    }

    /// <summary>The area a file belongs to: where it is, or else where the map places it; null when neither says.</summary>
    public string? AreaOf(string file) => AreaNow(file) ?? PlaceOf(file);

    private string? PlaceOf(string file) =>
        places.Where(p => p.Path.EndsWith('/') ? file.StartsWith(p.Path, StringComparison.Ordinal) : file == p.Path)
            .OrderByDescending(static p => p.Path.Length)
            .Select(static p => p.Area)
            .FirstOrDefault();

    /// <summary>The rank of an area in the direction: lower ranks may not name higher ones.</summary>
    public int Rank(string area) => Areas.ToList().IndexOf(area);
}
