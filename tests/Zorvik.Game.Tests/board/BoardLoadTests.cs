/*
 * Checks what TileRegion.Load builds from a level's two texts and its saved state. Each test goes
 * through LoadBoard, which loads a fresh play scene and then the level, so the results can be read
 * straight from the board and from the containers in MonoUtils. The position text becomes
 * background cells, and those that can be covered also become entries in board.slots. The piece
 * text becomes pieces that lie in the tray, unless the saved state names a place where the whole
 * piece fits; then it starts on the board and covers its slots.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Game.Tests;

public class BoardLoadTests : BoardTest
{
    /// <summary>
    /// Each cell is written as column,row and closed by a bar; a third part "x", used further down,
    /// makes it a stone.
    /// </summary>
    private const string WorkedPositions = "0,0|0,1|1,0|1,1|";
    /// <summary>
    /// A piece is its cells, then its tray place, parted by dashes. "1,0-1,1-2,0" has the cells
    /// (1,0) and (1,1) and waits at (2,0); a closing "r" marks a redundant piece, as in the third
    /// one.
    /// </summary>
    private const string WorkedPieces = "0,0-0,1-0,0|1,0-1,1-2,0|1,1-4,0-r|";

    [Fact]
    public void The_worked_example_builds_four_slots_under_their_base_layer()
    {
        var board = LoadBoard(WorkedPositions, WorkedPieces);

        Assert.Equal([V(0, 0), V(0, 1), V(1, 0), V(1, 1)], board.slots.Keys);
        var cells = Utils.backgroundTilesTransform.Children.Select(c => c.GetComponent<Tile>()!).ToList();
        // Every slot has a base cell at the same position, so four positions give eight children.
        Assert.Equal(8, cells.Count);
        // First the four base cells, then the four slots, each pass in text order.
        Assert.Equal(board.slots.Values, cells.Skip(4));
        Assert.All(cells.Take(4), c => Assert.Equal("TileBackground2", c.Name));
        Assert.Equal(cells.Take(4).Select(c => c.position), board.slots.Keys);
        foreach (var (position, slot) in board.slots)
        {
            Assert.Equal(TileRegion.GetLocalPosition(position), slot.Transform.LocalPosition);
            Assert.False(slot.hasCover);
        }

        Assert.Equal(3, board.pieces.Count);
        Assert.Equal([0, 1, 2], board.pieces.Select(p => p.id));
        Assert.Equal([false, false, true], board.pieces.Select(p => p.isRedundant));
        Assert.Equal([V(0, 0), V(2, 0), V(4, 0)], board.pieces.Select(p => p.bottomPosition));
        Assert.Equal([V(1, 0), V(1, 1)], board.pieces[1].defaultPositions);
        // Shapes are kept relative to the first written cell, the centre: (1,0) and (1,1) less
        // (1,0) give (0,0) and (0,1).
        Assert.Equal([V(0, 0), V(0, 1)], board.pieces[1].tilePositions);
        Assert.Equal(V(1, 0), board.pieces[1].center);
    }

    [Fact]
    public void A_stone_is_drawn_and_sized_but_is_no_slot()
    {
        var board = LoadBoard("2,0|3,0,x|", "2,0-0,0|");

        Assert.Equal([V(2, 0)], board.slots.Keys);
        var stone = Utils.backgroundTilesTransform.Children.Select(c => c.GetComponent<Tile>()!).Last();
        Assert.Equal(Tile.Type.Stone, stone.type);
        Assert.Equal(V(3, 0), stone.position);
        // The same size as two plain cells at (2,0) and (3,0) get in the next test, so a stone
        // counts towards the board's size although it is no slot.
        Assert.Equal(399, BoardRectSize.X, 3);
        Assert.Equal(109.116, BoardRectSize.Y, 3);
    }

    [Theory]
    [InlineData("0,0|", 84, 72.744)]
    [InlineData("2,0|3,0|", 399, 109.116)]
    [InlineData("-1,-1|1,2|", 84, 218.232)]
    public void The_board_is_sized_and_centred_on_where_it_stood(string positions, float width, float height)
    {
        var board = LoadBoard(positions, "");

        Assert.Equal(width, BoardRectSize.X, 3);
        Assert.Equal(height, BoardRectSize.Y, 3);
        var centres = board.slots.Values.Select(s => s.Transform.Position).ToList();
        // Takes the middle between the outermost slot centres, not their average, so an uneven
        // spread of cells does not shift it. That point must fall where BoardCentre lies in the
        // parent's space, whatever coordinates the level uses.
        var midpoint = (new Vector3(centres.Min(c => c.X), centres.Min(c => c.Y), 0)
            + new Vector3(centres.Max(c => c.X), centres.Max(c => c.Y), 0)) / 2;
        var stood = board.Transform.Parent!.TransformPoint(BoardSceneData.BoardCentre);
        Assert.True(Vector3.Distance(stood, midpoint) < 1e-4f, $"cells centred at {midpoint}, board stood at {stood}");
    }

    [Fact]
    public void Without_saved_state_every_piece_waits_in_the_tray_with_shadows()
    {
        var board = LoadBoard(WorkedPositions, WorkedPieces);
        Runtime.Step(Frame);

        foreach (var piece in board.pieces)
        {
            Assert.Equal(Piece.Status.OnBottom, piece.status);
            Assert.Same(Utils.piecesBottomTransform, piece.Transform.Parent);
            Assert.Equal(new Vector3(Const.SCALED_TILE), piece.Transform.LocalScale);
            // Tray places shrink by the same factor as the pieces, so cells of neighbouring pieces
            // still fit one common grid.
            Assert.Equal(TileRegion.GetLocalPosition(piece.bottomPosition) * Const.SCALED_TILE, piece.Transform.LocalPosition);
            Assert.True(piece.shadows.ActiveSelf);
            Assert.Equal(piece.tiles.Count, piece.shadows.Transform.ChildCount);
        }
        Assert.All(board.slots.Values, s => Assert.False(s.hasCover));
    }

    [Fact]
    public void Cells_and_shadows_are_laid_out_around_the_reference_cell()
    {
        // The reference cell is the first one written, here (1,1), though it is neither the lowest
        // nor the leftmost; (3,3) is the tray place.
        var board = LoadBoard("0,0|1,0|1,1|", "1,1-0,0-1,0-3,3|");
        var piece = board.pieces[0];

        var origin = TileRegion.GetLocalPosition(1, 1);
        Assert.Equal([V(1, 1), V(0, 0), V(1, 0)], piece.tiles.Select(t => t.position));
        for (var i = 0; i < piece.tiles.Count; i++)
        {
            var cell = piece.tiles[i];
            Assert.Same(piece, cell.piece);
            // The offset is the difference between two laid-out positions, not the layout of the
            // difference between two coordinates.
            Assert.Equal(TileRegion.GetLocalPosition(piece.defaultPositions[i]) - origin, cell.Transform.LocalPosition);
            // Shadows follow the order of the tiles, each 5 units right of and 5 below its cell.
            Assert.Equal(cell.Transform.LocalPosition + new Vector3(5, -5, 0), piece.shadows.Transform.GetChild(i).LocalPosition);
        }
        Assert.Same(piece.tiles[0], piece.tileCenter);
        // Each cell less (1,1): (0,0) gives (-1,-1) and (1,0) gives (0,-1), so relative positions
        // may be negative.
        Assert.Equal([V(0, 0), V(-1, -1), V(0, -1)], piece.tilePositions);
    }

    [Fact]
    public void Every_piece_leaves_its_tray_place_drawn()
    {
        // Piece 1 starts on the board, yet its places (2,0) and (2,1) must still be drawn in the
        // tray. A place is the tray position plus each relative cell.
        var board = LoadBoard(WorkedPositions, WorkedPieces, Saved((1, "0,0")));

        var places = Utils.bottomRegionBGTransform.Children.Select(c => c.GetComponent<Tile>()!).ToList();
        Assert.Equal([V(0, 0), V(0, 1), V(2, 0), V(2, 1), V(4, 0)], places.Select(p => p.position));
        Assert.All(places, p =>
        {
            Assert.Equal(new Vector3(Const.SCALED_TILE), p.Transform.LocalScale);
            Assert.Equal(TileRegion.GetLocalPosition(p.position) * Const.SCALED_TILE, p.Transform.LocalPosition);
        });
        Assert.Equal(Piece.Status.OnBoard, board.pieces[1].status);
    }

    [Fact]
    public void A_saved_piece_starts_on_the_board_covering_its_slots()
    {
        // Piece 1 was written at (1,0); saved one column left, at (0,0), an odd move keeps its shape upright.
        var board = LoadBoard(WorkedPositions, WorkedPieces, Saved((1, "0,0")));
        Runtime.Step(Frame);
        var piece = board.pieces[1];

        Assert.Equal(Piece.Status.OnBoard, piece.status);
        Assert.Same(Utils.piecesTransform, piece.Transform.Parent);
        // On the board a piece has full size; only in the tray is it scaled down.
        Assert.Equal(Vector3.One, piece.Transform.LocalScale);
        Assert.Equal(TileRegion.GetLocalPosition(0, 0), piece.Transform.LocalPosition);
        Assert.Equal([V(0, 0), V(0, 1)], piece.boardPositions);
        Assert.Equal(piece.boardPositions, piece.tiles.Select(t => t.boardPosition));
        // The slots keep the order of the text, so the first two are (0,0) and (0,1), the ones
        // this piece covers.
        Assert.Equal([true, true, false, false], board.slots.Values.Select(s => s.hasCover));
        Assert.False(piece.shadows.ActiveSelf);
        Assert.Equal(Piece.Status.OnBottom, board.pieces[0].status);
    }

    [Fact]
    public void The_first_saved_element_of_an_id_wins_and_unknown_ids_are_ignored()
    {
        // Both places for piece 0 would fit, so only the order decides, and (1,0) wins. The ids
        // run from 0 to 2, so 9 matches no piece.
        var board = LoadBoard(WorkedPositions, WorkedPieces, Saved((0, "1,0"), (0, "0,0"), (9, "0,0")));

        Assert.Equal([V(1, 0), V(1, 1)], board.pieces[0].boardPositions);
        Assert.Equal([false, false, true, true], board.slots.Values.Select(s => s.hasCover));
        Assert.Equal([Piece.Status.OnBoard, Piece.Status.OnBottom, Piece.Status.OnBottom], board.pieces.Select(p => p.status));
    }

    [Theory]
    [InlineData("5,5")]
    [InlineData("0,1")]
    [InlineData("")]
    [InlineData("x,1")]
    public void A_saved_place_that_does_not_fit_leaves_the_piece_in_the_tray(string boardPosition)
    {
        // (0,1) would put the second cell off the board; the others do not parse or name no slot.
        var board = LoadBoard(WorkedPositions, WorkedPieces, Saved((0, boardPosition)));

        Assert.Equal(Piece.Status.OnBottom, board.pieces[0].status);
        Assert.Same(Utils.piecesBottomTransform, board.pieces[0].Transform.Parent);
        // Nothing is covered in part: for "0,1" the first cell does meet a slot, but that slot
        // stays free because the second cell, at (0,2), meets none.
        Assert.All(board.slots.Values, s => Assert.False(s.hasCover));
        Assert.True(Log.Contains("starts in the tray"));
    }

    [Fact]
    public void Two_saved_pieces_on_the_same_slots_restore_only_the_first()
    {
        // Both pieces have the same upright shape and would cover (0,0) and (0,1), so the second
        // finds its slots taken and stays in the tray.
        var board = LoadBoard(WorkedPositions, WorkedPieces, Saved((0, "0,0"), (1, "0,0")));

        Assert.Equal([Piece.Status.OnBoard, Piece.Status.OnBottom], board.pieces.Take(2).Select(p => p.status));
    }

    [Fact]
    public void Tray_coordinates_map_to_world_through_the_tray_container()
    {
        var board = LoadBoard(WorkedPositions, WorkedPieces);
        var piece = board.pieces[1];

        // The piece lies in the tray at that very place, so its own world position serves as the
        // expected value.
        Assert.Equal(piece.Transform.Position, board.GetBotPosition(piece.bottomPosition));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    public void A_packaged_level_loads_and_its_solution_covers_every_slot(int world, int number)
    {
        var level = GameLevel.Load(world, number);
        Assert.NotNull(level);
        // Builds a saved state that solves the level: each piece that is not redundant is put back
        // on its first written cell. The index is taken before the redundant pieces are filtered
        // out, because it must stay equal to the piece's id on the board.
        var solution = LevelText.ParsePieces(level.pieces)
            .Select((p, id) => (p, id)).Where(x => !x.p.IsRedundant)
            .Select(x => (x.id, GameUtils.ConvertToString(x.p.Cells[0]))).ToArray();

        var board = LoadBoard(level.positions, level.pieces, Saved(solution));

        Assert.All(board.slots.Values, s => Assert.True(s.hasCover));
        // As many placed cells as slots, with every slot covered, means that no two pieces
        // overlap.
        Assert.Equal(board.slots.Count, board.pieces.Where(p => p.status == Piece.Status.OnBoard).Sum(p => p.tiles.Count));
        // A level number that is not in the package gives null, not an exception.
        Assert.Null(GameLevel.Load(world, 999));
    }
}
