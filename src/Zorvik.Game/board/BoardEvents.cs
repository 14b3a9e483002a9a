using Zorvik.Engine;

/// <summary>
/// The board's calls out to the rest of the play scene: the sound of a piece and the hand-over of a completed level.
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

    static BoardEvents() => GameRuntime.RegisterStaticReset(() =>
    {
        playSound = null;
        onComplete = null;
    });

    public static void PlaySound(PieceSound sound) => playSound?.Invoke(sound, 1.0f);

    public static void Complete(int numTile) => onComplete?.Invoke(numTile);
}
