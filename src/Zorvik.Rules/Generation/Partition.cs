namespace Zorvik.Rules;

/// <summary>Cuts a region into connected pieces of sizes within a range.</summary>
public static class Partition
{
    /// <summary>The pieces (each connected, sizes in [min, max]), or null when this attempt painted itself into a corner.</summary>
    public static List<List<Cell>>? Cut(Random rng, IReadOnlyCollection<Cell> region, int minSize, int maxSize)
    {
        var free = region.ToHashSet();
        var pieces = new List<List<Cell>>();
        while (free.Count > 0)
        {
            // Start where the fewest free neighbours are: corners and dead ends first, so none is left stranded.
            var start = free.OrderBy(c => c.Neighbours().Count(free.Contains)).ThenBy(static c => c).First();
            var size = rng.Next(minSize, maxSize + 1);
            var piece = new List<Cell> { start };
            free.Remove(start);
            while (piece.Count < size)
            {
                var options = piece.SelectMany(static p => p.Neighbours()).Where(free.Contains).Distinct().Order().ToList();
                if (options.Count == 0)
                    break;
                var fewest = options.Min(o => o.Neighbours().Count(free.Contains));
                var best = options.Where(o => o.Neighbours().Count(free.Contains) <= fewest + 1).ToList();
                var next = best[rng.Next(best.Count)];
                piece.Add(next);
                free.Remove(next);
            }
            pieces.Add(piece);
        }
        // Small leftovers join a neighbouring piece when that stays within the size limit.
        foreach (var small in pieces.Where(p => p.Count < minSize).ToList())
        {
            var host = pieces.Where(p => p != small && p.Count + small.Count <= maxSize
                    && p.Any(c => c.Neighbours().Any(small.Contains)))
                .OrderBy(static p => p.Count).FirstOrDefault();
            if (host is null)
                return null;
            host.AddRange(small);
            pieces.Remove(small);
        }
        return pieces;
    }
}
