namespace Zorvik.Game.Economy;

/// <summary>Build-time figures of the game.</summary>
public static partial class GameConfig
{
    /// <summary>Frames per second the game asks the host for.</summary>
    public static readonly int FrameRate = 60;
}
