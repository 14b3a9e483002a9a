using System.Numerics;

namespace Zorvik.Rules;

/// <summary>The cells a held piece may snap to, in the order that breaks a tie, with how far each is from it.</summary>
public interface ISnapTargets
{
    int Count { get; }

    Vector2 CellAt(int index);

    /// <summary>A cell of the grid that nothing covers.</summary>
    bool IsFree(Vector2 cell);

    /// <summary>How far the cell at <paramref name="index"/> is from the held piece's reference cell, in the caller's units.</summary>
    float DistanceTo(int index);
}

/// <summary>How far a board slot is from the held piece's reference cell, as the drawing measures it.</summary>
public interface ISlotDistance
{
    float DistanceTo(Vector2 slot);
}

/// <summary>The snap of a held piece onto a grid.</summary>
public static class Snap
{
    /// <summary>
    /// Fills <paramref name="into"/> with the free cells the piece would cover, taking the free cell nearest to its
    /// reference cell (the first listed wins a tie) if it is nearer than <paramref name="snapDistance"/>. True when
    /// every cell of the piece found one; otherwise <paramref name="into"/> holds the cells found before the first miss.
    /// Generic over the targets so the test, run on every drag event, allocates nothing.
    /// </summary>
    public static bool Find<T>(in T targets, ReadOnlySpan<Vector2> offsets, float referenceCol, float snapDistance, List<Vector2> into)
        where T : ISnapTargets
    {
        var nearest = -1;
        var nearestDistance = float.MaxValue;
        for (var i = 0; i < targets.Count; i++)
        {
            if (!targets.IsFree(targets.CellAt(i)))
                continue;
            var distance = targets.DistanceTo(i);
            if (distance < nearestDistance)
            {
                nearestDistance = distance;
                nearest = i;
            }
        }

        into.Clear();
        if (nearest < 0 || !(nearestDistance < snapDistance))
            return false;
        Span<Vector2> places = offsets.Length <= 64 ? stackalloc Vector2[offsets.Length] : new Vector2[offsets.Length];
        HexGrid.GetMatchPositions(offsets, referenceCol, targets.CellAt(nearest), places);
        foreach (var q in places)
        {
            if (!targets.IsFree(q))
                return false;
            into.Add(q);
        }
        return true;
    }
}
