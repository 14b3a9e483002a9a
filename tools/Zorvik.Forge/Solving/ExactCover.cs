namespace Zorvik.Forge.Solving;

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

    // The node arrays: index 0 is the root, 1..columnCount are column headers, then the row nodes.
    private int[] left = [], right = [], up = [], down = [], column = [], rowOf = [], size = [];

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
        if (right[0] == 0)
        {
            Record();
            return;
        }
        // The primary column with the fewest choices keeps the tree narrow.
        var c = right[0];
        for (var j = right[c]; j != 0 && j <= primary; j = right[j])
            if (size[j] < size[c])
                c = j;
        if (size[c] == 0)
            return;
        Cover(c);
        for (var r = down[c]; r != c && !stopped; r = down[r])
        {
            if (++nodes > maxNodes)
            {
                stopped = nodeLimitReached = true;
                break;
            }
            chosen[depth++] = r;
            for (var j = right[r]; j != r; j = right[j])
                Cover(column[j]);
            Search();
            for (var j = left[r]; j != r; j = left[j])
                Uncover(column[j]);
            depth--;
        }
        Uncover(c);
    }

    private void Record()
    {
        var solution = new int[depth];
        for (var i = 0; i < depth; i++)
            solution[i] = rowOf[chosen[i]];
        Array.Sort(solution);
        if (!isNew(solution))
            return;
        found.Add(solution);
        if (found.Count >= maxSolutions)
            stopped = true;
    }

    private void Build()
    {
        var total = 1 + columnCount + cells.Count;
        left = new int[total];
        right = new int[total];
        up = new int[total];
        down = new int[total];
        column = new int[total];
        rowOf = new int[total];
        size = new int[columnCount + 1];

        // Only primary columns hang in the header ring; secondary ones sit outside it, so they are never chosen.
        for (var c = 0; c <= columnCount; c++)
            up[c] = down[c] = column[c] = left[c] = right[c] = c;
        for (var c = 0; c <= primary; c++)
        {
            left[c] = c == 0 ? primary : c - 1;
            right[c] = c == primary ? 0 : c + 1;
        }

        var node = columnCount + 1;
        for (var r = 0; r + 1 < rowStart.Count; r++)
        {
            var first = node;
            for (var k = rowStart[r]; k < rowStart[r + 1]; k++)
            {
                var c = cells[k] + 1;
                column[node] = c;
                rowOf[node] = r;
                up[node] = up[c];
                down[node] = c;
                down[up[c]] = node;
                up[c] = node;
                size[c]++;
                left[node] = node == first ? node : node - 1;
                right[node] = first;
                if (node != first)
                    right[node - 1] = node;
                left[first] = node;
                node++;
            }
        }
    }

    private void Cover(int c)
    {
        right[left[c]] = right[c];
        left[right[c]] = left[c];
        for (var i = down[c]; i != c; i = down[i])
            for (var j = right[i]; j != i; j = right[j])
            {
                down[up[j]] = down[j];
                up[down[j]] = up[j];
                size[column[j]]--;
            }
    }

    private void Uncover(int c)
    {
        for (var i = up[c]; i != c; i = up[i])
            for (var j = left[i]; j != i; j = left[j])
            {
                size[column[j]]++;
                down[up[j]] = j;
                up[down[j]] = j;
            }
        right[left[c]] = c;
        left[right[c]] = c;
    }
}
