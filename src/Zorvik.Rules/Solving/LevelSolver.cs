using System.Numerics;

namespace Zorvik.Rules;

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
    /// <summary>Placements tried before a search gives up; far beyond what any shipped level needs.</summary>
    public const int DefaultMaxNodes = 5_000_000;

    public static LevelSolution Solve(LevelModel level, PlacementRule place, int cap = 100, long maxNodes = DefaultMaxNodes)
    {
        var slots = new SlotGrid(level.Slots);
        if (slots.Count == 0)
            return new LevelSolution(0, false, 0, null);
        var rows = new PlacementRows(slots, level.Pieces.Count);
        // The game's own rule moves a piece the same way onto every target column of one parity: it is asked once
        // per parity and the two shapes are moved by whole cells. Any other rule is asked for every target.
        var gameRule = place == GameRules.Place;
        var most = level.Pieces.Count == 0 ? 0 : level.Pieces.Max(static p => p.Cells.Count);
        Span<Cell> placed = stackalloc Cell[most];
        Span<Cell> shapes = stackalloc Cell[2 * most];
        for (var p = 0; p < level.Pieces.Count; p++)
        {
            var cells = level.Pieces[p].Cells;
            var k = cells.Count;
            if (gameRule)
                for (var parity = 0; parity < 2; parity++)
                {
                    var shape = shapes.Slice(parity * k, k);
                    GameRules.PlaceInto(GameRules.Offsets(cells), cells[0].Col, new Cell(parity, 0), shape);
                    foreach (ref var c in shape)
                        c = new Cell(c.Col - parity, c.Row);
                }
            foreach (var target in level.Slots)
            {
                if (!gameRule)
                {
                    var list = place(cells, target);
                    rows.TryAdd(p, list as Cell[] ?? list.ToArray());
                    continue;
                }
                var shape = shapes.Slice((target.Col & 1) * k, k);
                var into = placed[..k];
                for (var i = 0; i < k; i++)
                    into[i] = new Cell(target.Col + shape[i].Col, target.Row + shape[i].Row);
                rows.TryAdd(p, into);
            }
        }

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
    /// Every distinct placement of every piece, each as a bit set of slots in one flat array. A piece's placements
    /// that cover the same slots are one row; placements of different pieces that cover the same slots share a group,
    /// found through an open-addressing table over the bit sets.
    /// </summary>
    private sealed class PlacementRows
    {
        private readonly SlotGrid slots;
        private readonly int words;
        private readonly ulong[] bits;
        private readonly int[] pieceOf, groupOf, groupFirstRow, groupLastPiece, table;
        private readonly IReadOnlyList<Cell>[] cellsOf;
        private int groups;

        public PlacementRows(SlotGrid slots, int pieces)
        {
            this.slots = slots;
            words = (slots.Count + 63) / 64;
            var most = Math.Max(1, pieces * slots.Count);
            bits = new ulong[(most + 1) * words];
            pieceOf = new int[most];
            groupOf = new int[most];
            groupFirstRow = new int[most];
            groupLastPiece = new int[most];
            cellsOf = new IReadOnlyList<Cell>[most];
            table = new int[(int)BitOperations.RoundUpToPowerOf2((uint)(2 * most + 1))];
            Array.Fill(table, -1);
        }

        public int Count { get; private set; }

        public int[] GroupOfRow => groupOf;

        public int PieceOf(int row) => pieceOf[row];

        public IReadOnlyList<Cell> CellsOf(int row) => cellsOf[row];

        /// <summary>Keeps the placement <paramref name="cells"/> of <paramref name="piece"/> when it is a new row.</summary>
        public void TryAdd(int piece, ReadOnlySpan<Cell> cells)
        {
            var row = bits.AsSpan(Count * words, words);
            row.Clear();
            foreach (var cell in cells)
            {
                var s = slots.IndexOf(cell);
                // Off the board, or a cell twice: no placement.
                if (s < 0 || (row[s >> 6] & (1UL << s)) != 0)
                    return;
                row[s >> 6] |= 1UL << s;
            }
            var hash = 17UL;
            foreach (var w in row)
                hash = (hash ^ w) * 0x100000001B3UL;
            var mask = table.Length - 1;
            var at = (int)(hash ^ hash >> 29) & mask;
            for (; table[at] >= 0; at = (at + 1) & mask)
            {
                var group = table[at];
                if (!bits.AsSpan(groupFirstRow[group] * words, words).SequenceEqual(row))
                    continue;
                if (groupLastPiece[group] == piece)
                    return;
                groupLastPiece[group] = piece;
                Keep(piece, group, cells);
                return;
            }
            table[at] = groups;
            groupFirstRow[groups] = Count;
            groupLastPiece[groups] = piece;
            Keep(piece, groups++, cells);
        }

        private void Keep(int piece, int group, ReadOnlySpan<Cell> cells)
        {
            pieceOf[Count] = piece;
            groupOf[Count] = group;
            cellsOf[Count] = cells.ToArray();
            Count++;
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
    }
}
