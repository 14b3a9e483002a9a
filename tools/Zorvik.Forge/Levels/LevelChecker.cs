namespace Zorvik.Forge;

/// <summary>
/// Checks a shipped level record the way the game will use it: it must parse under the game's reader, its written
/// solution must cover every slot exactly once, the board and the tray must fit the screen, and it must be solvable.
/// </summary>
public static class LevelChecker
{
    /// <summary>Boards are laid out to fit this area of the play screen at scale 1 (design pixels).</summary>
    public const float MaxBoardWidth = 680f;
    public const float MaxBoardHeight = 600f;

    /// <summary>The faults of one record; empty when it is sound.</summary>
    public static List<string> Check(LevelRecord record)
    {
        var faults = new List<string>();
        LevelModel level;
        try
        {
            level = GameRules.Read(record.Positions, record.Pieces);
        }
        catch (FormatException e)
        {
            return [e.Message];
        }

        var slots = level.Slots.ToHashSet();
        var covered = new Dictionary<Cell, int>();
        for (var id = 0; id < level.Pieces.Count; id++)
        {
            var piece = level.Pieces[id];
            if (piece.Cells.Distinct().Count() != piece.Cells.Count)
                faults.Add($"piece {id} lists a cell twice");
            if (!piece.Redundant)
                Claim(covered, id, piece.Cells, slots.Contains, faults,
                    cell => $"piece {id} is written on {cell}, which is not an open cell",
                    (other, cell) => $"pieces {other} and {id} are both written on {cell}");
        }
        var bare = level.Slots.Where(s => !covered.ContainsKey(s)).ToList();
        if (bare.Count > 0)
            faults.Add($"the written solution leaves {string.Join(" ", bare)} uncovered");

        var size = GameRules.BoardExtent(level);
        if (size.X > MaxBoardWidth || size.Y > MaxBoardHeight)
            faults.Add($"the board is {size.X:0.#} x {size.Y:0.#} px, more than {MaxBoardWidth} x {MaxBoardHeight}");

        var trayTaken = new Dictionary<Cell, int>();
        for (var id = 0; id < level.Pieces.Count; id++)
            Claim(trayTaken, id, GameRules.Place(level.Pieces[id].Cells, level.Pieces[id].Tray), TrayPacker.InTray, faults,
                cell => $"piece {id} reaches {cell}, outside the 17 x 7 tray",
                (other, cell) => $"pieces {other} and {id} overlap in the tray at {cell}");

        if (faults.Count == 0 && LevelSolver.Solve(level, GameRules.Place, cap: 1) is { Solvable: false } search)
            faults.Add(search.NodeLimitReached
                ? $"unknown: node limit reached after {search.Nodes} placements without a cover"
                : "no arrangement of the pieces covers the board");
        return faults;
    }

    /// <summary>
    /// Gives each cell to piece <paramref name="id"/> in <paramref name="owners"/>; a cell outside the area, or one
    /// another piece has already, is a fault instead.
    /// </summary>
    private static void Claim(Dictionary<Cell, int> owners, int id, IEnumerable<Cell> cells, Func<Cell, bool> inside,
        List<string> faults, Func<Cell, string> outside, Func<int, Cell, string> overlap)
    {
        foreach (var cell in cells)
        {
            if (!inside(cell))
                faults.Add(outside(cell));
            else if (owners.TryGetValue(cell, out var other))
                faults.Add(overlap(other, cell));
            else
                owners[cell] = id;
        }
    }
}
