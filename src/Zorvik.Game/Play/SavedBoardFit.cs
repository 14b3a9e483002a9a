using System.Numerics;
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Game.Play;

/// <summary>
/// Whether a level's saved board still fits its record. An update of the game may change a level's record (the keys
/// stay per world and level number); the board a player solved then may no longer lie on it. Such a board is not
/// restored: the level opens unsolved, and stays passed, since the unlock frontier is kept apart from it.
/// </summary>
public static class SavedBoardFit
{
    /// <summary>
    /// True when nothing is saved, or when every saved piece is one of the record's, on open cells of it, none on
    /// another, and together they cover the board: the completed board the save was taken from.
    /// </summary>
    public static bool Fits(GameLevel record, LevelPrefs saved)
    {
        if (saved.piecesPrefs.Count == 0)
            return true;
        var slots = LevelText.ParsePositions(record.positions).Where(static c => !c.IsStone)
            .Select(static c => c.Position).ToHashSet();
        var pieces = LevelText.ParsePieces(record.pieces);
        var covered = new HashSet<Vector2>();
        var placed = new HashSet<int>();
        foreach (var prefs in saved.piecesPrefs)
        {
            // The first saved element of a piece is the one the board restores.
            if (!placed.Add(prefs.id))
                continue;
            if (prefs.id < 0 || prefs.id >= pieces.Count || Position(prefs.boardPosition) is not { } at)
                return false;
            var cells = pieces[prefs.id].Cells;
            var offsets = cells.Select(c => c - cells[0]).ToList();
            foreach (var cell in HexGrid.GetMatchPositions(offsets, cells[0].X, at))
                if (!slots.Contains(cell) || !covered.Add(cell))
                    return false;
        }
        return covered.Count == slots.Count;
    }

    /// <summary>The saved board of (world, level) when it fits <paramref name="record"/>; otherwise an empty one, logged.</summary>
    public static LevelPrefs KeepIfFits(GameLevel record, LevelPrefs saved, int world, int level)
    {
        if (Fits(record, saved))
            return saved;
        Log.Info($"The saved board of world {world} level {level} no longer fits its record; the level opens unsolved.");
        return new LevelPrefs();
    }

    private static Vector2? Position(string? text)
    {
        try
        {
            return text is null ? null : GameUtils.ConvertToVector2(text);
        }
        catch (Exception e) when (e is FormatException or IndexOutOfRangeException or OverflowException)
        {
            return null;
        }
    }
}
