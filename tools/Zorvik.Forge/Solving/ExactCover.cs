namespace Zorvik.Forge;

/// <summary>What a search found: how many solutions (up to the cap), whether it stopped early, and its effort.</summary>
public sealed record CoverResult(int Solutions, bool Capped, long Nodes, IReadOnlyList<int[]> Found)
{
    public bool Solvable => Solutions > 0;
}

/// <summary>
/// Exact cover by Knuth's Dancing Links. Primary columns must be covered exactly once (the board's slots); secondary
/// columns at most once (the pieces, so a decoy may stay in the tray). Each row is one placement of one piece.
/// Solutions can be folded together by a key, so swapping two pieces of the same shape counts as one solution.
/// </summary>
public sealed class ExactCover
{
    private readonly int primary;
    private readonly List<int[]> rows = new();
    private readonly int columnCount;

    // The node arrays: index 0 is the root, 1..columnCount are column headers, then the row nodes.
    private int[] left = [], right = [], up = [], down = [], column = [], rowOf = [], size = [];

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
        if (cols.Length == 0 || cols[0] < 0 || cols[^1] >= columnCount)
            throw new ArgumentException("A row needs at least one column, each within range.", nameof(columns));
        rows.Add(cols);
        return rows.Count - 1;
    }

    /// <param name="maxSolutions">stop after this many distinct solutions</param>
    /// <param name="keyOf">folds solutions (sets of row indices) that count as the same; null: every cover counts</param>
    /// <param name="maxNodes">stop after visiting this many nodes (the search's effort limit)</param>
    public CoverResult Solve(int maxSolutions, Func<int[], string>? keyOf = null, long maxNodes = long.MaxValue)
    {
        Build();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var found = new List<int[]>();
        var chosen = new Stack<int>();
        long nodes = 0;
        var capped = false;

        void Search()
        {
            if (capped)
                return;
            if (right[0] == 0)
            {
                var solution = chosen.Select(n => rowOf[n]).Order().ToArray();
                if (keyOf is null || seen.Add(keyOf(solution)))
                {
                    found.Add(solution);
                    if (found.Count >= maxSolutions)
                        capped = true;
                }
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
            for (var r = down[c]; r != c && !capped; r = down[r])
            {
                if (++nodes > maxNodes)
                {
                    capped = true;
                    break;
                }
                chosen.Push(r);
                for (var j = right[r]; j != r; j = right[j])
                    Cover(column[j]);
                Search();
                for (var j = left[r]; j != r; j = left[j])
                    Uncover(column[j]);
                chosen.Pop();
            }
            Uncover(c);
        }

        Search();
        return new CoverResult(found.Count, capped, nodes, found);
    }

    private void Build()
    {
        var total = 1 + columnCount + rows.Sum(static r => r.Length);
        left = new int[total];
        right = new int[total];
        up = new int[total];
        down = new int[total];
        column = new int[total];
        rowOf = new int[total];
        size = new int[columnCount + 1];

        // Only primary columns hang in the header ring; secondary ones sit outside it, so they are never chosen.
        for (var c = 0; c <= columnCount; c++)
        {
            up[c] = down[c] = c;
            column[c] = c;
            left[c] = c;
            right[c] = c;
        }
        for (var c = 0; c <= primary; c++)
        {
            left[c] = c == 0 ? primary : c - 1;
            right[c] = c == primary ? 0 : c + 1;
        }

        var node = columnCount + 1;
        for (var r = 0; r < rows.Count; r++)
        {
            var first = node;
            foreach (var col in rows[r])
            {
                var c = col + 1;
                column[node] = c;
                rowOf[node] = r;
                up[node] = up[c];
                down[node] = c;
                down[up[c]] = node;
                up[c] = node;
                size[c]++;
                left[node] = node == first ? node : node - 1;
                right[node] = first;
                right[node - (node == first ? 0 : 1)] = node;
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
