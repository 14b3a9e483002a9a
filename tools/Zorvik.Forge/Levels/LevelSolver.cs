namespace Zorvik.Forge;

/// <summary>What solving a level found.</summary>
public sealed record LevelSolution(int Solutions, bool Capped, long Nodes, IReadOnlyList<IReadOnlyList<Cell>?>? First)
{
    public bool Solvable => Solutions > 0;
}

/// <summary>
/// Solves a level as exact cover: every slot covered once, every piece (decoys too) used at most once, each
/// placement made by the game's placement rule. Covers that differ only by swapping same-shaped pieces count once.
/// </summary>
public static class LevelSolver
{
    public static LevelSolution Solve(LevelModel level, PlacementRule place, int cap = 100, long maxNodes = 5_000_000)
    {
        var slotIndex = new Dictionary<Cell, int>();
        foreach (var s in level.Slots)
            slotIndex.TryAdd(s, slotIndex.Count);
        var cover = new ExactCover(slotIndex.Count, level.Pieces.Count);
        var rowPiece = new List<int>();
        var rowCells = new List<IReadOnlyList<Cell>>();
        for (var p = 0; p < level.Pieces.Count; p++)
        {
            var seen = new HashSet<string>();
            foreach (var target in level.Slots)
            {
                var cells = place(level.Pieces[p].Cells, target);
                if (!cells.All(slotIndex.ContainsKey) || cells.Distinct().Count() != cells.Count)
                    continue;
                if (!seen.Add(Key(cells)))
                    continue;
                cover.AddRow(cells.Select(c => slotIndex[c]).Append(slotIndex.Count + p));
                rowPiece.Add(p);
                rowCells.Add(cells);
            }
        }
        if (slotIndex.Count == 0)
            return new LevelSolution(0, false, 0, null);

        // A cover is its set of covered cell groups: the same groups from interchangeable pieces are one solution.
        var result = cover.Solve(cap, rows => string.Join(" ", rows.Select(r => Key(rowCells[r])).Order(StringComparer.Ordinal)),
            maxNodes);
        IReadOnlyList<IReadOnlyList<Cell>?>? first = null;
        if (result.Found.Count > 0)
        {
            var byPiece = new IReadOnlyList<Cell>?[level.Pieces.Count];
            foreach (var r in result.Found[0])
                byPiece[rowPiece[r]] = rowCells[r];
            first = byPiece;
        }
        return new LevelSolution(result.Solutions, result.Capped, result.Nodes, first);
    }

    private static string Key(IReadOnlyList<Cell> cells) => string.Join(";", cells.Order());
}
