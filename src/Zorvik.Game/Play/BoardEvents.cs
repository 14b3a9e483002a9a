namespace Zorvik.Game.Play;

/// <summary>
/// What the board tells the rest of the play scene: the events of the board (<see cref="TileRegion.PieceSounded"/>,
/// <see cref="TileRegion.Completed"/>, <see cref="TileRegion.PieceMoved"/>), which the play scene's controller
/// listens to. With no one listening, pieces move silently and a completed board tells no one, so the board runs on
/// its own (the level maker, tests).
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
}
