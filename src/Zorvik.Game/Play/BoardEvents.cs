using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Play;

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
    /// The player has let a piece go onto the board or, taken from the board, back to the tray. <c>from</c> and
    /// <c>to</c> are the board places of its reference cell before and after; null is the tray. Told as the piece is
    /// let go, when the slots change hands, not as it arrives: moves are told in the order the board took them.
    /// </summary>
    public static Action<Piece, Vector2?, Vector2?>? onMoved;

    static BoardEvents() => GameRuntime.RegisterStaticReset(() =>
    {
        playSound = null;
        onComplete = null;
        onMoved = null;
    });

    public static void PlaySound(PieceSound sound) => playSound?.Invoke(sound, 1.0f);

    public static void Complete(int numTile) => onComplete?.Invoke(numTile);

    public static void Moved(Piece piece, Vector2? from, Vector2? to) => onMoved?.Invoke(piece, from, to);
}
