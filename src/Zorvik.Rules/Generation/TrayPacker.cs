namespace Zorvik.Rules;

/// <summary>
/// Places the pieces in the 17 × 7 tray grid (columns 0–16, rows 0–6): no two pieces overlap, and each keeps a
/// free cell around it so every piece reads as its own shape.
/// </summary>
public static class TrayPacker
{
    public const int Cols = 17;
    public const int Rows = 7;

    public static bool InTray(Cell c) => c.Col >= 0 && c.Col < Cols && c.Row >= 0 && c.Row < Rows;

    /// <summary>Tray places in piece order, or null when the pieces do not fit with a free cell around each.</summary>
    public static List<Cell>? Pack(IReadOnlyList<IReadOnlyList<Cell>> pieces, PlacementRule place) =>
        TryPack(pieces, place, gap: true);

    /// <summary>The tray cells each piece takes at its place.</summary>
    public static IEnumerable<IReadOnlyList<Cell>> Footprints(IReadOnlyList<IReadOnlyList<Cell>> pieces,
        IReadOnlyList<Cell> places, PlacementRule place) => pieces.Select((p, i) => place(p, places[i]));

    private static List<Cell>? TryPack(IReadOnlyList<IReadOnlyList<Cell>> pieces, PlacementRule place, bool gap)
    {
        var taken = new HashSet<Cell>();
        var blocked = new HashSet<Cell>();
        var places = new Cell[pieces.Count];
        // Big pieces first: they are the hard ones to fit; the small ones fill what is left.
        foreach (var i in Enumerable.Range(0, pieces.Count).OrderByDescending(i => pieces[i].Count).ThenBy(i => i))
        {
            Cell? found = null;
            for (var col = 0; col < Cols && found is null; col++)
                for (var row = 0; row < Rows && found is null; row++)
                {
                    var at = new Cell(col, row);
                    var cells = place(pieces[i], at);
                    if (cells.All(c => InTray(c) && !taken.Contains(c) && !blocked.Contains(c)))
                        found = at;
                }
            if (found is not { } spot)
                return null;
            places[i] = spot;
            foreach (var c in place(pieces[i], spot))
            {
                taken.Add(c);
                if (gap)
                    blocked.UnionWith(c.Neighbours());
            }
        }
        return Centre(pieces, places, place);
    }

    /// <summary>Moves the packed group to the middle of the tray; columns move in pairs so no shape changes.</summary>
    private static List<Cell> Centre(IReadOnlyList<IReadOnlyList<Cell>> pieces, Cell[] places, PlacementRule place)
    {
        var used = Footprints(pieces, places, place).SelectMany(static f => f).ToList();
        var dc = (Cols - 1 - used.Max(static c => c.Col) - used.Min(static c => c.Col)) / 2;
        dc -= dc & 1;
        var dr = (Rows - 1 - used.Max(static c => c.Row) - used.Min(static c => c.Row)) / 2;
        return places.Select(p => new Cell(p.Col + dc, p.Row + dr)).ToList();
    }
}
