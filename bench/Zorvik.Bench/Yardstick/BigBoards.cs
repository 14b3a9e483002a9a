using Zorvik.Rules;
using Zorvik.Forge;

namespace Zorvik.Bench;

/// <summary>
/// Boards far larger than any shipped level, to show how the solver scales: a hexagon of 127 cells cut into 21 pieces
/// and one of 217 cells cut into 14, each cut made from a fixed seed and written as the level's solution.
/// </summary>
public static class BigBoards
{
    public static IEnumerable<(string Name, LevelModel Model)> All()
    {
        yield return ("127 cells, 21 pieces", Cut(Hexagon(6), pieces: 21, seed: 127));
        yield return ("217 cells, 14 pieces", Cut(Hexagon(8), pieces: 14, seed: 217));
    }

    /// <summary>Every cell within <paramref name="radius"/> steps of a centre cell: 1 + 3r(r + 1) cells.</summary>
    private static List<Cell> Hexagon(int radius)
    {
        var centre = new Cell(2 * radius, 2 * radius);
        var seen = new HashSet<Cell> { centre };
        var ring = new List<Cell> { centre };
        for (var r = 0; r < radius; r++)
            ring = ring.SelectMany(static c => c.Neighbours()).Where(seen.Add).ToList();
        return seen.Order().ToList();
    }

    private static LevelModel Cut(List<Cell> board, int pieces, int seed)
    {
        var size = board.Count / pieces;
        var rng = new Random(seed);
        for (var attempt = 0; attempt < 10_000; attempt++)
        {
            if (Partition.Cut(rng, board, size - 2, size + 2) is { } cut && cut.Count == pieces)
                return new LevelModel(board, [],
                    cut.Select(static p => new PieceModel(p.Order().ToList(), new Cell(0, 0), false)).ToList());
        }
        throw new InvalidOperationException($"No cut of {board.Count} cells into {pieces} pieces was found.");
    }
}
