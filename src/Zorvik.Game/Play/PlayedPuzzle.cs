using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Game.Play;

/// <summary>Where a made level came from: the day's level, the next endless one, or a code the player entered.</summary>
public enum PuzzleKind
{
    Daily,
    Endless,
    Code,
}

/// <summary>
/// A made level on its way to the play scene, with what it is for: the day of a daily level, the numbering of an
/// endless one.
/// </summary>
public sealed record PlayedPuzzle(PuzzleKind Kind, MadePuzzle Made, DateOnly? Day = null, EndlessLevel? Endless = null)
{
    public string Code => Made.Code;

    /// <summary>The level record the board loads, in the level text grammar.</summary>
    public GameLevel Level => new() { positions = Made.Model.PositionsText(), pieces = Made.Model.PiecesText() };

    /// <summary>The top bar's title.</summary>
    public string Title => Kind switch
    {
        PuzzleKind.Daily => Tr.T("Daily"),
        PuzzleKind.Endless => Tr.T("Endless"),
        _ => Tr.T("Shared level"),
    };

    /// <summary>The completion window's line under its title: "Daily · Monday 4 January", "Endless · Hard".</summary>
    public string Line => Kind switch
    {
        PuzzleKind.Daily when Day is { } day => Tr.F("Daily · {0}", Tr.DayAndDate(day)),
        _ => Kind == PuzzleKind.Endless ? Tr.F("Endless · {0}", Tr.Show(DifficultyScale.NameOf(Made.Recipe.Step)))
            : Tr.F("Shared · {0}", Tr.Show(DifficultyScale.NameOf(Made.Recipe.Step))),
    };
}
