using System.Numerics;
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Game.Tests;

/// <summary>
/// A play-scene board under a canvas at 100 design pixels per world unit, with the scene's match marker pool and a
/// camera at the origin, so the pointer verbs reach the pieces. Piece sounds are written into <see cref="Sounds"/>.
/// </summary>
public abstract class BoardTest : GameTest
{
    protected TileRegion Board => TileRegion.instance!;

    protected MonoUtils Utils => MonoUtils.instance!;

    protected Pooler Pool { get; private set; } = null!;

    protected List<PieceSound> Sounds { get; } = new();

    /// <summary>The size the board's rectangle got from the level.</summary>
    protected Vector2 BoardRectSize => ((RectTransform)Board.Transform).Size;

    /// <summary>Builds the scene and loads the level; <paramref name="saved"/> is the level's saved state.</summary>
    protected TileRegion LoadBoard(string positions, string pieces, LevelPrefs? saved = null)
    {
        RegisterBoardScene();
        Runtime.LoadScene("Main");
        Board.PieceSounded += (sound, volume) =>
        {
            Assert.Equal(1.0f, volume);
            Sounds.Add(sound);
        };
        Board.Load(new GameLevel { positions = positions, pieces = pieces }, saved ?? new LevelPrefs());
        return Board;
    }

    /// <summary>Registers the bare play scene "Main"; <paramref name="controller"/> adds a test's own parts to its controller.</summary>
    protected void RegisterBoardScene(Action<GameObject>? controller = null) => SceneManager.Register("Main", _ =>
    {
        var controllerObject = BuildBoardScene();
        Pool = controllerObject.GetComponent<Pooler>()!;
        controller?.Invoke(controllerObject);
    });

    /// <summary>The board tests' scene in the window, on the first level of World 1, to drag its pieces about.</summary>
    [FixtureScene("Board", "the bare play-scene board of the board tests, on World 1 Level 1")]
    public static void BoardFixture(Scene scene) => BuildBoardScene().AddComponent<FixtureLevel>();

    /// <summary>Camera, canvas, board and the controller object with the match marker pool; returns the controller.</summary>
    private static GameObject BuildBoardScene()
    {
        new GameObject("Main Camera").AddComponent<Camera>();
        var canvas = new GameObject("Canvas");
        canvas.Transform.LocalScale = new Vector3(0.01f);
        BoardSceneData.Build(canvas.Transform);
        var controllerObject = new GameObject("Controller");
        controllerObject.AddComponent<Pooler>().template = BoardTemplates.MatchMarker();
        return controllerObject;
    }

    protected static LevelPrefs Saved(params (int id, string boardPosition)[] pieces) => new()
    {
        piecesPrefs = pieces.Select(p => new PiecePrefs { id = p.id, boardPosition = p.boardPosition }).ToList(),
    };

    /// <summary>Puts the piece's reference cell at the world position of board cell <paramref name="cell"/> plus an offset.</summary>
    protected void HoldOver(Piece piece, Vector2 cell, Vector3 worldOffset = default)
    {
        piece.Transform.SetParent(Utils.dragRegion, true);
        piece.Transform.LocalScale = Vector3.One;
        piece.Transform.Position = Utils.backgroundTilesTransform.TransformPoint(TileRegion.GetLocalPosition(cell)) + worldOffset;
    }

    protected static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The world position of board cell <paramref name="cell"/>.</summary>
    protected Vector3 CellWorld(Vector2 cell) =>
        Utils.backgroundTilesTransform.TransformPoint(TileRegion.GetLocalPosition(cell));

    /// <summary>Presses the piece on its reference cell, where it lies now.</summary>
    protected void PressPiece(Piece piece) => Runtime.PressWorld(piece.tileCenter.Transform.Position);

    /// <summary>
    /// With the piece held, drags the pointer so that its reference cell comes over board cell <paramref name="cell"/>
    /// (plus an offset), in steps that last past the lift, so the last drag event places the piece.
    /// </summary>
    protected void DragOver(Piece piece, Vector2 cell, Vector3 worldOffset = default) =>
        Runtime.DragToWorld(PointerFor(piece, CellWorld(cell) + worldOffset), steps: 8);

    /// <summary>Where the pointer must be for the held piece's origin (its reference cell) to be at <paramref name="world"/>.</summary>
    protected static Vector3 PointerFor(Piece piece, Vector3 world) =>
        piece.beginTouchPosition + world - piece.beginPosition - piece.upDelta;

    /// <summary>Press, drag over the cell and let go there; the piece is then on its way.</summary>
    protected void Drop(Piece piece, Vector2 cell)
    {
        PressPiece(piece);
        DragOver(piece, cell);
        Runtime.Release();
    }

    /// <summary>Lets the piece go just inside the snap distance below <paramref name="cell"/>: it lands about 0.039 s later.</summary>
    protected void DropJustShortOf(Piece piece, Vector2 cell)
    {
        PressPiece(piece);
        DragOver(piece, cell, new Vector3(0, -0.39f, 0));
        Runtime.Release();
    }

    /// <summary>Steps the clock until no piece is moving.</summary>
    protected void Settle() =>
        Assert.True(Runtime.RunUntil(() => Board.pieces.All(p => p.status != Piece.Status.OnTween), 600, Frame));

    /// <summary>Loads a shipped level onto the fixture's board once the scene has woken, as the play scene's controller would.</summary>
    private sealed class FixtureLevel : Behaviour
    {
        protected override void Start() =>
            TileRegion.instance!.Load(GameLevel.Load(1, 1) ?? throw new InvalidOperationException("World 1 Level 1 is not in the package."), new LevelPrefs());
    }
}
