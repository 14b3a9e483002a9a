namespace Zorvik.Rules;

/// <summary>
/// Board outlines on the hex grid: compact organic blobs and mirror-symmetric shapes, always connected and
/// without holes, inside a box that fits the play area (at most <see cref="MaxCols"/> × <see cref="MaxRows"/>).
/// </summary>
public static class BoardShapes
{
    /// <summary>63 × 10 + 21 = 651 px wide, 72.744 × 7.5 = 546 px high: inside the 680 × 600 board area.</summary>
    public const int MaxCols = 10;
    public const int MaxRows = 7;

    public static HashSet<Cell> Organic(Random rng, int cells) => Grow(rng, cells, mirrorAxis: null);

    /// <summary>A shape mirrored about the centre line of one column (mirroring keeps a column's parity, so rows match).</summary>
    public static HashSet<Cell> Symmetric(Random rng, int cells) => Grow(rng, cells, mirrorAxis: MaxCols / 2 - 1 + rng.Next(2));

    public static bool InBox(Cell c) => c.Col >= 0 && c.Col < MaxCols && c.Row >= 0 && c.Row < MaxRows;

    public static bool IsConnected(IReadOnlyCollection<Cell> cells)
    {
        if (cells.Count == 0)
            return true;
        var set = cells.ToHashSet();
        var seen = new HashSet<Cell> { cells.First() };
        var queue = new Queue<Cell>(seen);
        while (queue.Count > 0)
            foreach (var n in queue.Dequeue().Neighbours())
                if (set.Contains(n) && seen.Add(n))
                    queue.Enqueue(n);
        return seen.Count == set.Count;
    }

    /// <summary>
    /// Cells outside the shape that the outside cannot reach: the holes, in column-major order. A flood from the ring
    /// of cells around the box, over a flat grid: the board grows one cell at a time and asks after every cell.
    /// </summary>
    public static List<Cell> Holes(HashSet<Cell> shape)
    {
        const int width = MaxCols + 2, height = MaxRows + 2;
        Span<bool> outside = stackalloc bool[width * height];
        Span<int> queue = stackalloc int[width * height];
        int head = 0, tail = 0;
        for (var c = -1; c <= MaxCols; c++)
            for (var r = -1; r <= MaxRows; r++)
                if (c < 0 || r < 0 || c == MaxCols || r == MaxRows)
                {
                    outside[Index(c, r)] = true;
                    queue[tail++] = Index(c, r);
                }
        while (head < tail)
        {
            var at = queue[head++];
            foreach (var n in new Cell(at / height - 1, at % height - 1).Neighbours())
                if (n.Col >= -1 && n.Col <= MaxCols && n.Row >= -1 && n.Row <= MaxRows
                    && !outside[Index(n.Col, n.Row)] && !shape.Contains(n))
                {
                    outside[Index(n.Col, n.Row)] = true;
                    queue[tail++] = Index(n.Col, n.Row);
                }
        }
        var holes = new List<Cell>();
        for (var c = 0; c < MaxCols; c++)
            for (var r = 0; r < MaxRows; r++)
                if (!outside[Index(c, r)] && !shape.Contains(new Cell(c, r)))
                    holes.Add(new Cell(c, r));
        return holes;

        static int Index(int col, int row) => (col + 1) * height + row + 1;
    }

    private static HashSet<Cell> Grow(Random rng, int target, int? mirrorAxis)
    {
        target = Math.Clamp(target, 1, MaxCols * MaxRows);
        var centre = new Cell(mirrorAxis ?? (MaxCols / 2 - 1 + rng.Next(2)), MaxRows / 2);
        var shape = new HashSet<Cell>();
        Add(centre);
        while (shape.Count < target)
        {
            // Frontier cells weighted by how many shape cells they touch: the blob stays round rather than stringy.
            var frontier = shape.SelectMany(static s => s.Neighbours()).Where(n => InBox(n) && !shape.Contains(n))
                .Distinct().Order().ToList();
            if (frontier.Count == 0)
                break;
            var weights = frontier.Select(f =>
            {
                var touching = f.Neighbours().Count(shape.Contains);
                return Math.Pow(touching, 2.2) * (1 + 0.15 * rng.NextDouble());
            }).ToList();
            var pick = rng.NextDouble() * weights.Sum();
            var i = 0;
            for (; i < weights.Count - 1 && pick > weights[i]; i++)
                pick -= weights[i];
            Add(frontier[i]);
            foreach (var hole in Holes(shape))
                Add(hole);
        }
        return shape;

        void Add(Cell c)
        {
            shape.Add(c);
            if (mirrorAxis is { } m)
            {
                var mirrored = new Cell(2 * m - c.Col, c.Row);
                if (InBox(mirrored))
                    shape.Add(mirrored);
            }
        }
    }
}
