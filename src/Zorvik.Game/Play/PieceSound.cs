namespace Zorvik.Game.Play;

/// <summary>
/// The sounds of a piece the board raises (<see cref="TileRegion.PieceSounded"/>), numbered as the audio component
/// numbers its effects. With no one listening, pieces move silently, so the board runs on its own (the level maker,
/// tests).
/// </summary>
public enum PieceSound
{
    Select = 0,
    OnBoard = 1,
    OnBottom = 2,
}
