using System.Numerics;

namespace Zorvik.Rules;

/// <summary>Where a piece is, as the board's rules see it.</summary>
public enum PieceState
{
    /// <summary>Waiting in the tray.</summary>
    InTray = 0,

    /// <summary>In the player's hand: it holds no slot.</summary>
    Held = 1,

    /// <summary>Let go onto free slots, or sent back by an undo, and on its way: the slots are already its own.</summary>
    Landing = 2,

    OnBoard = 3,

    /// <summary>On its way back to the tray.</summary>
    ToTray = 4,
}

/// <summary>One piece of a board: its shape from the level, and where it lies now.</summary>
public sealed class BoardPiece
{
    internal readonly List<Vector2> covered = new();
    private readonly Vector2[] offsets;

    internal BoardPiece(int id, LevelPiece definition)
    {
        Id = id;
        Cells = definition.Cells.ToArray();
        offsets = Cells.Select(c => c - Cells[0]).ToArray();
        BottomPosition = definition.BottomPosition;
        IsRedundant = definition.IsRedundant;
    }

    /// <summary>The piece's position in the level's pieces text.</summary>
    public int Id { get; }

    /// <summary>The cells' places on the solved board, in level order; the first is the reference cell.</summary>
    public IReadOnlyList<Vector2> Cells { get; }

    /// <summary>Each cell relative to the reference cell; the first is (0,0).</summary>
    public ReadOnlySpan<Vector2> Offsets => offsets;

    /// <summary>The column the reference cell is written in, against which a move's parity is reckoned.</summary>
    public float ReferenceCol => (int)Cells[0].X;

    /// <summary>The first cell's coordinate in the tray grid.</summary>
    public Vector2 BottomPosition { get; }

    /// <summary>The solution leaves this piece out.</summary>
    public bool IsRedundant { get; }

    public PieceState State { get; internal set; }

    /// <summary>The slots it holds, one per cell in cell order: on the board, or landing there; empty otherwise.</summary>
    public IReadOnlyList<Vector2> Covered => covered;

    /// <summary>The slot of its reference cell while it holds slots.</summary>
    public Vector2? Place => covered.Count > 0 ? covered[0] : null;

    /// <summary>The board place the held piece was taken from, or null when it came from the tray.</summary>
    public Vector2? PickedFrom { get; internal set; }

    /// <summary>On its way back to where an undo sends it: the landing is not the player's move.</summary>
    internal bool TakingBack { get; set; }

    public bool AtRest => State is PieceState.InTray or PieceState.OnBoard;
}

/// <summary>One move of the player's: the piece and the board places it came from and went to (null: the tray).</summary>
public readonly record struct BoardMove(BoardPiece Piece, Vector2? From, Vector2? To)
{
    public bool Landed => To is not null;

    /// <summary>The piece lies where this move left it: on its landing place, or in the tray.</summary>
    public bool StillShown => To is { } to
        ? Piece.State == PieceState.OnBoard && Piece.Place == to
        : Piece.State == PieceState.InTray;
}
