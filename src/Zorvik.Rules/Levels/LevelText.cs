using System.Globalization;
using System.Numerics;

namespace Zorvik.Rules;

/// <summary>One entry of a level's <c>positions</c> text: a slot to cover, or a stone that is only drawn.</summary>
public readonly record struct LevelCell(Vector2 Position, bool IsStone);

/// <summary>
/// One entry of a level's <c>pieces</c> text: the cells at their places on the solved board (the first is the
/// reference cell), the tray coordinate of the first cell, and whether the solution leaves the piece out.
/// </summary>
public sealed record LevelPiece(IReadOnlyList<Vector2> Cells, Vector2 BottomPosition, bool IsRedundant);

/// <summary>
/// The grammar of a level's two texts, read into a plain model that needs no scene, so the board, the level tools
/// and the generator read levels alike. Malformed data throws <see cref="FormatException"/> naming the entry at fault.
/// </summary>
public static class LevelText
{
    public const char EntrySeparator = '|';
    public const char CellSeparator = '-';
    public const char FieldSeparator = ',';
    public const string RedundantMark = "r";

    /// <summary>
    /// "col,row|…": two fields make a slot, three or more a stone. Empty entries are skipped. A board needs at least
    /// one cell, and a slot may be listed once only.
    /// </summary>
    public static List<LevelCell> ParsePositions(string? positions)
    {
        var cells = new List<LevelCell>();
        var slots = new HashSet<Vector2>();
        foreach (var entry in Entries(positions, EntrySeparator))
        {
            var fields = entry.Split(FieldSeparator);
            var cell = new LevelCell(ParseCoordinate(fields, entry), fields.Length > 2);
            if (!cell.IsStone && !slots.Add(cell.Position))
                throw new FormatException($"The cell '{entry}' is listed twice in the level's positions.");
            cells.Add(cell);
        }
        if (cells.Count == 0)
            throw new FormatException("The level's positions name no cell.");
        return cells;
    }

    /// <summary>
    /// "c,r-c,r-…-trayCol,trayRow[-r]|…": the last entry is the tray place, a final "r" marks a redundant piece.
    /// The position of a piece in the text is its id.
    /// </summary>
    public static List<LevelPiece> ParsePieces(string? pieces)
    {
        var result = new List<LevelPiece>();
        foreach (var text in Entries(pieces, EntrySeparator))
            result.Add(ParsePiece(text, result.Count));
        return result;
    }

    private static LevelPiece ParsePiece(string text, int id)
    {
        var entries = Entries(text, CellSeparator).ToList();
        var redundant = entries.Count > 0 && entries[^1] == RedundantMark;
        if (redundant)
            entries.RemoveAt(entries.Count - 1);
        if (entries.Count < 2)
            throw new FormatException($"Piece {id} ('{text}') needs at least one cell before its tray place.");
        var cells = new List<Vector2>(entries.Count - 1);
        for (var i = 0; i < entries.Count - 1; i++)
            cells.Add(ParseCoordinate(entries[i].Split(FieldSeparator), entries[i]));
        var bottom = ParseCoordinate(entries[^1].Split(FieldSeparator), entries[^1]);
        return new LevelPiece(cells, bottom, redundant);
    }

    /// <summary>The text's entries between separators, the empty ones dropped (so "a||b|" holds a and b).</summary>
    private static string[] Entries(string? text, char separator) =>
        string.IsNullOrEmpty(text) ? [] : text.Split(separator, StringSplitOptions.RemoveEmptyEntries);

    private static Vector2 ParseCoordinate(string[] fields, string entry)
    {
        if (fields.Length < 2
            || !int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var col)
            || !int.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var row))
            throw new FormatException($"'{entry}' is not a grid coordinate col,row.");
        return new Vector2(col, row);
    }
}
