namespace Zorvik.Game.Play;

/// <summary>The saved state of one piece: its id and the board coordinate of its reference cell ("col,row").</summary>
public sealed class PiecePrefs
{
    public int id { get; set; }

    public string boardPosition { get; set; } = "";
}
