namespace Zorvik.Forge.Levels;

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
    public static List<string> Check(LevelRecord record, bool requireSolvable = true)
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
            if (piece.Redundant)
                continue;
            foreach (var cell in piece.Cells)
            {
                if (!slots.Contains(cell))
                    faults.Add($"piece {id} is written on {cell}, which is not an open cell");
                else if (covered.TryGetValue(cell, out var other))
                    faults.Add($"pieces {other} and {id} are both written on {cell}");
                else
                    covered[cell] = id;
            }
        }
        var bare = level.Slots.Where(s => !covered.ContainsKey(s)).ToList();
        if (bare.Count > 0)
            faults.Add($"the written solution leaves {string.Join(" ", bare)} uncovered");

        var size = GameRules.BoardExtent(level);
        if (size.X > MaxBoardWidth || size.Y > MaxBoardHeight)
            faults.Add($"the board is {size.X:0.#} x {size.Y:0.#} px, more than {MaxBoardWidth} x {MaxBoardHeight}");

        var trayTaken = new Dictionary<Cell, int>();
        for (var id = 0; id < level.Pieces.Count; id++)
        {
            var footprint = GameRules.Place(level.Pieces[id].Cells, level.Pieces[id].Tray);
            foreach (var cell in footprint)
            {
                if (!TrayPacker.InTray(cell))
                    faults.Add($"piece {id} reaches {cell}, outside the 17 x 7 tray");
                else if (trayTaken.TryGetValue(cell, out var other))
                    faults.Add($"pieces {other} and {id} overlap in the tray at {cell}");
                else
                    trayTaken[cell] = id;
            }
        }

        if (requireSolvable && faults.Count == 0 && !LevelSolver.Solve(level, GameRules.Place, cap: 1).Solvable)
            faults.Add("no arrangement of the pieces covers the board");
        return faults;
    }
}
