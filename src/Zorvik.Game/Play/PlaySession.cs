using Zorvik.Engine;
using Zorvik.Game.Common;

namespace Zorvik.Game.Play;

/// <summary>The run's part of play: the open level's board and parts, its controller, the maker, the guide, the preset to start from.</summary>
public sealed class PlaySession : SessionPart<PlaySession>
{
    /// <summary>The open level's board (the maker's grid in the level maker); the board registers itself as it wakes.</summary>
    public TileRegion? Board { get; set; }

    /// <summary>The open level's templates and containers; registered by themselves as they wake.</summary>
    public MonoUtils? BoardParts { get; set; }

    /// <summary>The made level (daily, endless or from a code) the play scene opens instead of a world's level.</summary>
    public PlayedPuzzle? Puzzle { get; set; }

    /// <summary>The play scene's controller while a level is open.</summary>
    public MainController? Main { get; set; }

    public PuzzleMaker? Puzzles { get; set; }

    public FirstLevelGuide? Guide { get; set; }

    public MakeLevelController? Maker { get; set; }

    public TileRegion2? MakerBoard { get; set; }

    /// <summary>The developer's preset the first scene takes.</summary>
    public DevelopmentPreset? PendingPreset { get; set; }

    /// <summary>Told once progress has been reset and saved (<see cref="ProgressReset.onReset"/>).</summary>
    public Action? ProgressWasReset { get; set; }
}
