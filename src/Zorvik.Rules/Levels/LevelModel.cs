using System.Text;

namespace Zorvik.Rules;

/// <summary>A piece as the level writes it: its cells on the solved board (the first is its reference) and its tray place.</summary>
public sealed record PieceModel(IReadOnlyList<Cell> Cells, Cell Tray, bool Redundant);

/// <summary>A level as the rules see it: the board's normal cells and stones in text order, and its pieces.</summary>
public sealed record LevelModel(IReadOnlyList<Cell> Slots, IReadOnlyList<Cell> Stones, IReadOnlyList<PieceModel> Pieces)
{
    /// <summary>
    /// The positions text: every cell in column-major order, each ending in "|"; a stone carries a third field.
    /// </summary>
    public string PositionsText()
    {
        var stones = Stones.ToHashSet();
        var sb = new StringBuilder();
        foreach (var c in Slots.Concat(Stones).Order())
        {
            sb.Append(c.Col).Append(',').Append(c.Row);
            sb.Append(stones.Contains(c) ? ",1|" : "|");
        }
        return sb.ToString();
    }

    /// <summary>The pieces text: each piece's cells, then its tray place, then "r" for a decoy, each entry ending in "-".</summary>
    public string PiecesText()
    {
        var sb = new StringBuilder();
        foreach (var p in Pieces)
        {
            foreach (var c in p.Cells)
                sb.Append(c.Col).Append(',').Append(c.Row).Append('-');
            sb.Append(p.Tray.Col).Append(',').Append(p.Tray.Row);
            sb.Append(p.Redundant ? "-r|" : "|");
        }
        return sb.ToString();
    }
}
