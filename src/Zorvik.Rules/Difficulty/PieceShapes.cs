namespace Zorvik.Rules;

/// <summary>
/// Shapes of pieces as a player sees them. Pieces never turn in this game, so two pieces with the same cells (moved
/// anywhere) are the same piece to a player; two that are turned or mirrored copies of each other look alike but
/// fit different places, which is what catches a player out.
/// </summary>
public static class PieceShapes
{
    /// <summary>The shape moved to its lowest corner, in axial coordinates: equal for pieces that are the same.</summary>
    public static string Exact(IReadOnlyList<Cell> cells) => Key(cells.Select(Axial));

    /// <summary>The same for every turned or mirrored copy of a shape (the least of its twelve forms).</summary>
    public static string Family(IReadOnlyList<Cell> cells)
    {
        var cube = cells.Select(Axial).Select(static a => (X: a.Q, Z: a.R, Y: -a.Q - a.R)).ToList();
        string? best = null;
        for (var mirror = 0; mirror < 2; mirror++)
        {
            var form = mirror == 0 ? cube : cube.Select(static c => (X: c.Z, Z: c.X, c.Y)).ToList();
            for (var turn = 0; turn < 6; turn++)
            {
                var key = Key(form.Select(static c => (c.X, c.Z)));
                if (best is null || string.CompareOrdinal(key, best) < 0)
                    best = key;
                // A sixth of a turn about the origin: (x, y, z) → (−z, −x, −y).
                form = form.Select(static c => (X: -c.Z, Z: -c.Y, Y: -c.X)).ToList();
            }
        }
        return best!;
    }

    /// <summary>
    /// How many of the pieces have a look-alike among the others: a turned or mirrored copy that is not the same piece.
    /// Two-cell pieces are left out: their three directions tell apart at a glance.
    /// </summary>
    public static int LookAlikes(IReadOnlyList<IReadOnlyList<Cell>> pieces)
    {
        var forms = pieces.Where(static p => p.Count >= 3).Select(static p => (Exact: Exact(p), Family: Family(p))).ToList();
        return forms.Count(f => forms.Any(o => o.Family == f.Family && o.Exact != f.Exact));
    }

    /// <summary>Offset (col, row) to axial (q, r): odd columns sit half a row up, so r drops every second column.</summary>
    private static (int Q, int R) Axial(Cell c) => (c.Col, c.Row - (c.Col >> 1));

    private static string Key(IEnumerable<(int Q, int R)> cells)
    {
        var list = cells.ToList();
        var q0 = list.Min(static c => c.Q);
        var r0 = list.Min(static c => c.R);
        return string.Join(";", list.Select(c => (c.Q - q0, c.R - r0)).Order().Select(static c => $"{c.Item1},{c.Item2}"));
    }
}
