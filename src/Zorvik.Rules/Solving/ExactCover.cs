namespace Zorvik.Rules;

/// <summary>What a search found: how many solutions (up to the cap), whether it stopped early, and its effort.</summary>
public sealed record CoverResult(int Solutions, bool Capped, long Nodes, IReadOnlyList<int[]> Found)
{
    public bool Solvable => Solutions > 0;

    /// <summary>The search stopped at its node limit: more solutions, or the first one, may lie beyond it.</summary>
    public bool NodeLimitReached { get; init; }
}

/// <summary>
/// Exact cover by Knuth's Dancing Links. Primary columns must be covered exactly once (the board's slots); secondary
/// columns at most once (the pieces, so a decoy may stay in the tray). Each row is one placement of one piece.
/// Solutions can be folded together, so swapping two pieces of the same shape counts as one solution. The links live
/// in flat arrays of node indices, and the search keeps its state in fields: no allocation per node visited.
/// </summary>
public sealed class ExactCover
{
    private readonly int primary;
    private readonly int columnCount;

    // The rows' columns back to back, ascending within a row; row r is cells[rowStart[r]..rowStart[r + 1]].
    private readonly List<int> cells = new();
    private readonly List<int> rowStart = [0];

    // The nodes: index 0 is the root, 1..columnCount are column headers, then the row nodes. One array of structs
    // keeps each node's links together in memory and costs one bounds check per node touched.
    private Node[] n = [];
    private int[] size = [];

    // The search in progress.
    private int[] chosen = [];
    private int depth;
    private long nodes;
    private long maxNodes;
    private int maxSolutions;
    private bool stopped;
    private bool nodeLimitReached;
    private Func<int[], bool> isNew = static _ => true;
    private readonly List<int[]> found = new();

    public ExactCover(int primaryColumns, int secondaryColumns)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(primaryColumns);
        ArgumentOutOfRangeException.ThrowIfNegative(secondaryColumns);
        primary = primaryColumns;
        columnCount = primaryColumns + secondaryColumns;
    }

    /// <summary>Adds a row covering <paramref name="columns"/> (primary ones first: 0..primary-1); returns its index.</summary>
    public int AddRow(IEnumerable<int> columns)
    {
        var cols = columns.Distinct().Order().ToArray();
        return AddSortedRow(cols);
    }

    /// <summary>Adds a row whose columns are already distinct and ascending; returns its index.</summary>
    internal int AddSortedRow(ReadOnlySpan<int> columns)
    {
        if (columns.Length == 0 || columns[0] < 0 || columns[^1] >= columnCount)
            throw new ArgumentException("A row needs at least one column, each within range.", nameof(columns));
        foreach (var c in columns)
            cells.Add(c);
        rowStart.Add(cells.Count);
        return rowStart.Count - 2;
    }

    /// <param name="maxSolutions">stop after this many distinct solutions</param>
    /// <param name="keyOf">folds solutions (sets of row indices) that count as the same; null: every cover counts</param>
    /// <param name="maxNodes">stop after visiting this many nodes (the search's effort limit)</param>
    public CoverResult Solve(int maxSolutions, Func<int[], string>? keyOf = null, long maxNodes = long.MaxValue)
    {
        if (keyOf is null)
            return Search(maxSolutions, static _ => true, maxNodes);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        return Search(maxSolutions, rows => seen.Add(keyOf(rows)), maxNodes);
    }

    /// <summary>
    /// Solves with solutions folded by row group: two covers whose rows have the same groups, in any order, are one.
    /// </summary>
    internal CoverResult Solve(int maxSolutions, int[] groupOfRow, long maxNodes)
    {
        var keys = new List<int[]>();
        return Search(maxSolutions, rows =>
        {
            var key = new int[rows.Length];
            for (var i = 0; i < rows.Length; i++)
                key[i] = groupOfRow[rows[i]];
            Array.Sort(key);
            foreach (var known in keys)
                if (known.AsSpan().SequenceEqual(key))
                    return false;
            keys.Add(key);
            return true;
        }, maxNodes);
    }

    private CoverResult Search(int maxSolutions, Func<int[], bool> isNewSolution, long nodeLimit)
    {
        Build();
        found.Clear();
        isNew = isNewSolution;
        this.maxSolutions = maxSolutions;
        maxNodes = nodeLimit;
        nodes = 0;
        depth = 0;
        stopped = nodeLimitReached = false;
        chosen = new int[primary + 1];
        Search();
        return new CoverResult(found.Count, stopped, nodes, found.ToList()) { NodeLimitReached = nodeLimitReached };
    }

    private void Search()
    {
        var n = this.n;
        var size = this.size;
        if (n[0].Right == 0)
        {
            Record();
            return;
        }
        // The primary column with the fewest choices keeps the tree narrow.
        var c = n[0].Right;
        for (int j = n[c].Right, last = primary; j != 0 && j <= last; j = n[j].Right)
            if (size[j] < size[c])
                c = j;
        if (size[c] == 0)
            return;
        Cover(c);
        for (var r = n[c].Down; r != c && !stopped; r = n[r].Down)
        {
            if (++nodes > maxNodes)
            {
                stopped = nodeLimitReached = true;
                break;
            }
            chosen[depth++] = r;
            for (var j = n[r].Right; j != r; j = n[j].Right)
                Cover(n[j].Column);
            Search();
            for (var j = n[r].Left; j != r; j = n[j].Left)
                Uncover(n[j].Column);
            depth--;
        }
        Uncover(c);
    }

    private void Record()
    {
        var solution = new int[depth];
        for (var i = 0; i < depth; i++)
            solution[i] = n[chosen[i]].Row;
        Array.Sort(solution);
        if (!isNew(solution))
            return;
        found.Add(solution);
        if (found.Count >= maxSolutions)
            stopped = true;
    }

    private void Build()
    {
        var n = this.n = new Node[1 + columnCount + cells.Count];
        size = new int[columnCount + 1];

        // Only primary columns hang in the header ring; secondary ones sit outside it, so they are never chosen.
        for (var c = 0; c <= columnCount; c++)
            n[c] = new Node { Left = c, Right = c, Up = c, Down = c, Column = c };
        for (var c = 0; c <= primary; c++)
        {
            n[c].Left = c == 0 ? primary : c - 1;
            n[c].Right = c == primary ? 0 : c + 1;
        }

        var node = columnCount + 1;
        for (var r = 0; r + 1 < rowStart.Count; r++)
        {
            var first = node;
            for (var k = rowStart[r]; k < rowStart[r + 1]; k++)
            {
                var c = cells[k] + 1;
                n[node] = new Node { Left = node == first ? node : node - 1, Right = first, Up = n[c].Up, Down = c, Column = c, Row = r };
                n[n[c].Up].Down = node;
                n[c].Up = node;
                size[c]++;
                if (node != first)
                    n[node - 1].Right = node;
                n[first].Left = node;
                node++;
            }
        }
    }

    private void Cover(int c)
    {
        var n = this.n;
        var size = this.size;
        n[n[c].Left].Right = n[c].Right;
        n[n[c].Right].Left = n[c].Left;
        for (var i = n[c].Down; i != c; i = n[i].Down)
            for (var j = n[i].Right; j != i; j = n[j].Right)
            {
                ref var x = ref n[j];
                n[x.Up].Down = x.Down;
                n[x.Down].Up = x.Up;
                size[x.Column]--;
            }
    }

    private void Uncover(int c)
    {
        var n = this.n;
        var size = this.size;
        for (var i = n[c].Up; i != c; i = n[i].Up)
            for (var j = n[i].Left; j != i; j = n[j].Left)
            {
                ref var x = ref n[j];
                size[x.Column]++;
                n[x.Up].Down = j;
                n[x.Down].Up = j;
            }
        n[n[c].Left].Right = c;
        n[n[c].Right].Left = c;
    }

    /// <summary>A node's four links, its column header and its row (headers: their own column, row 0).</summary>
    private struct Node
    {
        public int Left, Right, Up, Down, Column, Row;
    }
}
