using System.Numerics;
using Zorvik.Forge.Solving;

namespace Zorvik.Forge.Levels;

/// <summary>What solving a level found.</summary>
public sealed record LevelSolution(int Solutions, bool Capped, long Nodes, IReadOnlyList<IReadOnlyList<Cell>?>? First)
{
    public bool Solvable => Solutions > 0;

    /// <summary>
    /// The search stopped at its node limit: a board with no solution found may still have one, so it is unknown.
    /// </summary>
    public bool NodeLimitReached { get; init; }
}

/// <summary>
/// Solves a level as exact cover: every slot covered once, every piece (decoys too) used at most once, each
/// placement made by the game's placement rule. Covers that differ only by swapping same-shaped pieces count once.
/// </summary>
public static class LevelSolver
{
    public static LevelSolution Solve(LevelModel level, PlacementRule place, int cap = 100, long maxNodes = 5_000_000)
    {
        var slots = new SlotGrid(level.Slots);
        if (slots.Count == 0)
            return new LevelSolution(0, false, 0, null);
        var rows = new PlacementRows(slots);
        for (var p = 0; p < level.Pieces.Count; p++)
            foreach (var target in level.Slots)
                rows.TryAdd(p, place(level.Pieces[p].Cells, target));

        var cover = new ExactCover(slots.Count, level.Pieces.Count);
        Span<int> columns = stackalloc int[slots.Count + 1];
        for (var r = 0; r < rows.Count; r++)
            cover.AddSortedRow(rows.Columns(r, columns));
        // A cover is its set of covered cell groups: the same groups from interchangeable pieces are one solution.
        var result = cover.Solve(cap, rows.GroupOfRow, maxNodes);

        IReadOnlyList<IReadOnlyList<Cell>?>? first = null;
        if (result.Found.Count > 0)
        {
            var byPiece = new IReadOnlyList<Cell>?[level.Pieces.Count];
            foreach (var r in result.Found[0])
                byPiece[rows.PieceOf(r)] = rows.CellsOf(r);
            first = byPiece;
        }
        return new LevelSolution(result.Solutions, result.Capped, result.Nodes, first)
        {
            NodeLimitReached = result.NodeLimitReached,
        };
    }

    /// <summary>The board's slots numbered in text order, found by a lookup in their bounding box.</summary>
    private sealed class SlotGrid
    {
        private readonly int minCol, minRow, width, height;
        private readonly int[] index = [];

        public SlotGrid(IReadOnlyList<Cell> slots)
        {
            if (slots.Count == 0)
                return;
            int maxCol = int.MinValue, maxRow = int.MinValue;
            minCol = minRow = int.MaxValue;
            foreach (var s in slots)
            {
                minCol = Math.Min(minCol, s.Col);
                minRow = Math.Min(minRow, s.Row);
                maxCol = Math.Max(maxCol, s.Col);
                maxRow = Math.Max(maxRow, s.Row);
            }
            width = maxCol - minCol + 1;
            height = maxRow - minRow + 1;
            index = new int[width * height];
            Array.Fill(index, -1);
            foreach (var s in slots)
            {
                ref var i = ref index[(s.Row - minRow) * width + s.Col - minCol];
                if (i < 0)
                    i = Count++;
            }
        }

        public int Count { get; }

        /// <summary>The slot's number, or -1 where the board has none.</summary>
        public int IndexOf(Cell c)
        {
            int x = c.Col - minCol, y = c.Row - minRow;
            return x >= 0 && x < width && y >= 0 && y < height ? index[y * width + x] : -1;
        }
    }

    /// <summary>
    /// Every distinct placement of every piece, each as a bit set of slots. A piece's placements that cover the same
    /// slots are one row; placements of different pieces that cover the same slots share a group.
    /// </summary>
    private sealed class PlacementRows(SlotGrid slots)
    {
        private readonly int words = (slots.Count + 63) / 64;
        private readonly List<ulong> bits = new();
        private readonly List<int> pieceOf = new();
        private readonly List<int> groupOf = new();
        private readonly List<IReadOnlyList<Cell>> cellsOf = new();
        private readonly Dictionary<BitsKey, int> groups = new();
        private readonly List<int> groupLastPiece = new();

        public int Count => pieceOf.Count;

        public int[] GroupOfRow => groupOf.ToArray();

        public int PieceOf(int row) => pieceOf[row];

        public IReadOnlyList<Cell> CellsOf(int row) => cellsOf[row];

        public void TryAdd(int piece, IReadOnlyList<Cell> cells)
        {
            var start = bits.Count;
            for (var w = 0; w < words; w++)
                bits.Add(0);
            foreach (var cell in cells)
            {
                var s = slots.IndexOf(cell);
                var mask = 1UL << (s & 63);
                // Off the board, or a cell twice: no placement.
                if (s < 0 || (bits[start + (s >> 6)] & mask) != 0)
                {
                    bits.RemoveRange(start, words);
                    return;
                }
                bits[start + (s >> 6)] |= mask;
            }
            var key = new BitsKey(bits, start, words);
            if (groups.TryGetValue(key, out var group))
            {
                if (groupLastPiece[group] == piece)
                {
                    bits.RemoveRange(start, words);
                    return;
                }
                groupLastPiece[group] = piece;
            }
            else
            {
                group = groups.Count;
                groups.Add(key, group);
                groupLastPiece.Add(piece);
            }
            pieceOf.Add(piece);
            groupOf.Add(group);
            cellsOf.Add(cells);
        }

        /// <summary>The row's columns, ascending: its slots, then its piece's column after every slot's.</summary>
        public ReadOnlySpan<int> Columns(int row, Span<int> into)
        {
            var n = 0;
            var start = row * words;
            for (var w = 0; w < words; w++)
                for (var v = bits[start + w]; v != 0; v &= v - 1)
                    into[n++] = w * 64 + BitOperations.TrailingZeroCount(v);
            into[n++] = slots.Count + pieceOf[row];
            return into[..n];
        }

        /// <summary>A row's bit set inside the shared list, compared by value.</summary>
        private readonly struct BitsKey(List<ulong> all, int start, int length) : IEquatable<BitsKey>
        {
            public bool Equals(BitsKey other)
            {
                for (var i = 0; i < length; i++)
                    if (all[start + i] != other.All[other.Start + i])
                        return false;
                return true;
            }

            private List<ulong> All => all;

            private int Start => start;

            public override bool Equals(object? obj) => obj is BitsKey other && Equals(other);

            public override int GetHashCode()
            {
                var hash = new HashCode();
                for (var i = 0; i < length; i++)
                    hash.Add(all[start + i]);
                return hash.ToHashCode();
            }
        }
    }
}
