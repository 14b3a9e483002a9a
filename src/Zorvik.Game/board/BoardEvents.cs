using System.Numerics;
using Zorvik.Engine;

/// <summary>
/// The board's calls out to the rest of the play scene: the sound of a piece, the player's moves and the hand-over of a
/// completed level.
/// The play scene's controller connects them when it wakes. Left unconnected, pieces move silently and a completed
/// board tells no one, so the board runs on its own (the level maker, tests).
/// </summary>
public static class BoardEvents
{
    /// <summary>The piece sounds, numbered as the audio component numbers its effects.</summary>
    public enum PieceSound
    {
        Select = 0,
        OnBoard = 1,
        OnBottom = 2,
    }

    /// <summary>Plays a piece sound at a volume (always 1).</summary>
    public static Action<PieceSound, float>? playSound;

    /// <summary>The board is covered: called once with the number of cells that fade out.</summary>
    public static Action<int>? onComplete;

    /// <summary>
    /// The player has moved a piece: it landed on the board (<c>landed</c>) or went back to the tray from the board.
    /// <c>from</c> is the board place of its reference cell before, or null when it came from the tray.
    /// </summary>
    public static Action<Piece, Vector2?, bool>? onMoved;

    static BoardEvents() => GameRuntime.RegisterStaticReset(() =>
    {
        playSound = null;
        onComplete = null;
        onMoved = null;
    });

    public static void PlaySound(PieceSound sound) => playSound?.Invoke(sound, 1.0f);

    public static void Complete(int numTile) => onComplete?.Invoke(numTile);

    public static void Moved(Piece piece, Vector2? from, bool landed) => onMoved?.Invoke(piece, from, landed);
}
