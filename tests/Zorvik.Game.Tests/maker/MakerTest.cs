using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>
/// The level maker's real scene, opened on a maker record of the test package and driven through the pointer: cells
/// are clicked, pieces dragged, buttons pressed. Derives from the board test so a test can play what it made.
/// </summary>
public abstract class MakerTest : BoardTest
{
    protected MakeLevelController Maker => MakeLevelController.instance!;

    protected TileRegion2 MakerBoard => TileRegion2.instance!;

    /// <summary>The blank record: a new board is drawn on the blank grid.</summary>
    protected const int Blank = 1;

    /// <summary>A Beginner-sized board of 14 cells with six pieces.</summary>
    protected const int Loaded = 2;

    /// <summary>A larger board whose sixth piece is a decoy.</summary>
    protected const int WithDecoy = 3;

    /// <summary>
    /// Opens the maker on MakeLevels/World_<paramref name="world"/>/Level_<paramref name="level"/>; a blank grid
    /// takes <paramref name="blankSize"/> (rows, columns) when given, as the scene's editor would set it.
    /// </summary>
    protected void OpenMaker(int level, int world = 1, Vector2? blankSize = null)
    {
        GameState.chosenWorld = world;
        GameState.chosenLevel = level;
        MakeLevelSceneData.Register();
        Runtime.LoadScene(MakeLevelSceneData.Name);
        if (blankSize is { } size)
            MakerBoard.size = size;
        // The first frame starts the scene; pieces it loads start (take their colours) on the next.
        Runtime.RunFrames(2, Frame);
    }

    /// <summary>The board cells in the board container's child order.</summary>
    protected List<Tile> BoardCells() =>
        Utils.backgroundTilesTransform.Children.Select(c => c.GetComponent<Tile>()!).ToList();

    protected Tile BoardCell(int col, int row) => BoardCells().Single(t => t.position == V(col, row));

    protected void Click(Tile tile) => Runtime.TapWorld(tile.Transform.Position);

    /// <summary>Switches off every board cell that is on and not listed.</summary>
    protected void KeepOnly(params Vector2[] cells)
    {
        foreach (var tile in BoardCells().Where(t => t.isActive && !cells.Contains(t.position)))
            Click(tile);
    }

    /// <summary>Clicks the maker button of that name in the scene.</summary>
    protected void Press(string button) =>
        Runtime.TapWorld(EngineObject.FindObjectsOfType<Button>().Single(b => b.Name == button).Transform.Position);

    protected Vector3 TrayCellWorld(int col, int row) => MakerBoard.bottomSlots[V(col, row)].Transform.Position;

    /// <summary>
    /// Presses the piece on its reference cell, drags until that cell is at <paramref name="world"/> and lets go;
    /// then waits for its glide to end.
    /// </summary>
    protected void DragTo(Piece2 piece, Vector3 world)
    {
        Runtime.PressWorld(piece.tileCenter.Transform.Position);
        Runtime.DragToWorld(piece.beginTouchPosition + world - piece.beginPosition, steps: 6);
        Runtime.Release();
        Assert.True(Runtime.RunUntil(() => !Tweens.IsTweening(piece.GameObject), 600, Frame));
    }

    /// <summary>The engine log's lines, oldest first.</summary>
    protected static List<string> LogLines() => Log.History.Select(e => e.Message).ToList();

    protected static string LastLogLine() => Log.History[^1].Message;
}
