/*
 * Checks what a piece and its board look like: pictures, shadows, draw order, outlines, symbols
 * and the labelled development grids. Each test loads a small board from text, usually steps one
 * frame so the pieces are live, then reads sprites, child objects or collected draw commands.
 * Pictures and glyphs are found by piece id in the shared Utils tables, so table order and length
 * matter. Expected outlines follow from which cells of the same piece touch.
 */
using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public class PieceLookTests : BoardTest
{
    [Fact]
    public void The_board_takes_every_packaged_piece_picture_in_id_order()
    {
        var sprites = BoardSceneData.PieceSprites();

        Assert.True(sprites.Length >= 16, $"only {sprites.Length} piece pictures");
        // The array index serves as the piece id, so index 7 must hold Piece_07; a gap or a
        // different order would give pieces the wrong picture.
        Assert.Equal(Enumerable.Range(0, sprites.Length).Select(i => $"Piece_{i:00}"), sprites.Select(s => s.Name));
    }

    [Fact]
    public void Each_piece_shows_its_ids_picture_once_it_is_live()
    {
        // Twenty one-cell pieces, two more than the 18 pictures, so that ids 18 and 19 have to
        // wrap round: 19 % 18 = 1.
        var pieces = string.Concat(Enumerable.Range(0, 20).Select(_ => "0,0-0,0|"));
        var board = LoadBoard("0,0|", pieces);
        Runtime.Step(Frame);

        var sprites = Utils.tileSprites;
        Assert.Equal(18, sprites.Length);
        foreach (var piece in board.pieces)
            Assert.All(piece.tiles, t => Assert.Same(sprites[piece.id % sprites.Length], t.GetComponent<Image>()!.Sprite));
        // Past the table the pictures start over rather than leaving the piece without one.
        Assert.Same(sprites[1], board.pieces[19].tiles[0].GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void Shadows_show_only_while_a_piece_waits_in_the_tray()
    {
        var board = LoadBoard("0,0|0,1|", "0,0-0,0|0,0-3,0|", Saved((1, "0,1")));
        Runtime.Step(Frame);
        // Piece 0 waits in the tray; piece 1 was restored to slot (0,1), so its shadow is off from
        // the start.
        Assert.Equal([true, false], board.pieces.Select(p => p.shadows.ActiveSelf));

        // The status is set by hand and UpdatePiece called directly, which tests the link between
        // status and shadow without a drag or tween.
        board.pieces[0].status = Piece.Status.Dragging;
        board.pieces[0].UpdatePiece();
        board.pieces[1].status = Piece.Status.OnBottom;
        board.pieces[1].UpdatePiece();

        Assert.Equal([false, true], board.pieces.Select(p => p.shadows.ActiveSelf));
    }

    [Fact]
    public void Cells_draw_over_their_base_layer_and_shadows_under_their_piece()
    {
        // The second entry has a third number and draws a Stone where the plain entry draws a
        // Slot; both have a Base beneath.
        LoadBoard("0,0|1,0,2|", "0,0-0,0|");
        Runtime.Step(Frame);

        var commands = new List<DrawCommand>();
        DrawList.Collect(Runtime, commands);
        // Commands come in drawing order, so a later name lies on top. Those without a sprite are
        // left out of the comparison.
        var drawn = commands.Where(c => c.Sprite is not null).Select(c => c.Sprite!.Name).ToList();
        // A lone cell borders no cell of its piece: its outline runs round all six edges, over the cell.
        Assert.Equal(["Base", "Base", "Slot", "Stone", "TrayPlace", "Shadow", "Piece_00", .. Enumerable.Repeat("Edge", 6)], drawn);
    }

    [Fact]
    public void A_piece_outlines_only_the_edges_it_shares_with_no_cell_of_its_own()
    {
        // A column of three cells, and a cell of another piece beside it that changes nothing.
        var board = LoadBoard("0,0|0,1|0,2|1,0|", "0,0-0,1-0,2-0,0|1,0-5,0|");
        Runtime.Step(Frame);

        var column = board.pieces[0];
        int Edges(Tile t) => t.Transform.Children.Count(c => c.GameObject.Name == Piece.EdgeName);
        // Each cell has six edges. The end cells touch one neighbour of their own piece (6 - 1 =
        // 5), the middle one touches two (6 - 2 = 4).
        Assert.Equal([5, 4, 5], column.tiles.Select(Edges));
        // The middle cell's top and bottom border its own piece; its four slanted edges are outlined, each turned
        // from the top edge to face outwards.
        Assert.Equal([30f, -30f, -150f, 150f], column.OuterEdges(column.tiles[1]));
        // The edge picture is drawn for the top edge, which faces 90 degrees, so each turn is the
        // outward angle minus 90: 30 gives -60 and -150 gives -240.
        var turns = column.tiles[1].Transform.Children.Where(c => c.GameObject.Name == Piece.EdgeName).Select(c => c.LocalRotation);
        Assert.Equal([-60f, -120f, -240f, 60f], turns);
        // This cell is a piece by itself, so the neighbouring column on the board hides none of
        // its edges.
        Assert.Equal(6, Edges(board.pieces[1].tiles[0]));
    }

    [Fact]
    public void Symbols_show_each_pieces_own_glyph_on_every_cell_while_the_setting_is_on()
    {
        var board = LoadBoard("0,0|0,1|1,0|", "0,0-0,1-0,0|1,0-5,0|");
        Runtime.Step(Frame);
        // The glyph object must exist on each cell even while symbols are off; a missing one fails
        // here instead of passing as hidden.
        List<GameObject> Glyphs(Piece p) =>
            p.tiles.Select(t => t.Transform.Find(Piece.GlyphName)!.GameObject).ToList();

        Assert.All(board.pieces.SelectMany(Glyphs), g => Assert.False(g.ActiveSelf));
        // No frame is stepped after the change, so the setting must reach live pieces at once.
        PlayerSettings.Symbols = true;
        Assert.All(board.pieces.SelectMany(Glyphs), g => Assert.True(g.ActiveSelf));
        Assert.Equal([Utils.glyphSprites[0], Utils.glyphSprites[0]], Glyphs(board.pieces[0]).Select(g => g.GetComponent<Image>()!.Sprite));
        Assert.Same(Utils.glyphSprites[1], Glyphs(board.pieces[1])[0].GetComponent<Image>()!.Sprite);
        // Equal lengths let glyphs wrap at the same id as pictures, and distinct glyphs keep two
        // different pictures from sharing a symbol.
        Assert.Equal(Utils.tileSprites.Length, Utils.glyphSprites.Length);
        Assert.Equal(Utils.glyphSprites.Length, Utils.glyphSprites.Distinct().Count());

        PlayerSettings.Symbols = false;
        Assert.All(board.pieces.SelectMany(Glyphs), g => Assert.False(g.ActiveSelf));
    }

    [Fact]
    public void The_development_grids_label_every_cell_with_its_coordinate()
    {
        var board = LoadBoard("0,0|", "");
        board.size = new Vector2(2, 3); // two rows, three columns
        // The loaded board already has background tiles here, so the count marks where the new
        // grid's tiles begin.
        var before = Utils.backgroundTilesTransform.ChildCount;

        board.Testing();
        board.Testing2();

        var grid = Utils.backgroundTilesTransform.Children.Skip(before).Select(c => c.GetComponent<Tile>()!).ToList();
        Assert.Equal([V(0, 0), V(0, 1), V(1, 0), V(1, 1), V(2, 0), V(2, 1)], grid.Select(t => t.position));
        // grid[3] is cell (1,1): column 1 lies at x = 63, and being odd it is raised half a row,
        // so y = 72.744 + 36.372 = 109.116.
        Assert.Equal(new Vector3(63, 72.744f + 36.372f, 0), grid[3].Transform.LocalPosition);
        Assert.Equal("1,1", grid[3].GetComponentInChildren<Text>()!.Value);

        // The tray region also has children that are not tiles, which must be dropped before
        // counting 17 columns of 7 rows.
        var tray = Utils.bottomRegion.Children.Select(c => c.GetComponent<Tile>()).Where(t => t is not null).ToList();
        Assert.Equal(17 * 7, tray.Count);
        var last = tray[^1]!;
        Assert.Equal(V(16, 6), last.position);
        Assert.Equal(TileRegion.GetLocalPosition(16, 6) * Const.SCALED_TILE, last.Transform.LocalPosition);
        Assert.Equal(new Vector3(Const.SCALED_TILE), last.Transform.LocalScale);
        var label = last.GetComponentInChildren<Text>()!;
        Assert.Equal(("16,6", 25f), (label.Value, label.FontSize));
    }
}
