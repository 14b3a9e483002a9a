/*
 * Compares what the maker draws with the record it was opened on: board cells, their labels, the
 * tray grid and the pieces. Expected values come from parsing the same record with LevelText, so
 * the tests follow the record's content, apart from the decoy, which is written out. The rest
 * covers switching cells by click, the notice for a missing record, and the flag that tells making
 * from playing.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Game.Tests;

/// <summary>What the maker draws from its record, and the cells' switching by click.</summary>
public class MakerBoardTests : MakerTest
{
    private static float Alpha(Tile tile) => tile.GetComponent<Image>()!.Color.A;

    /// <summary>
    /// Relies on the label being the tile's first child.
    /// </summary>
    private static Text Label(Tile tile) => tile.Transform.GetChild(0).GetComponent<Text>()!;

    [Fact]
    public void A_blank_record_draws_8_columns_of_5_labelled_cells_and_the_faint_17_by_7_tray_grid()
    {
        OpenMaker(Blank);

        var cells = BoardCells();
        // Columns form the outer loop, giving (0,0), (0,1) up to (0,4), then (1,0). The comparison
        // is by sequence, so this order is part of what is checked.
        var expected = Enumerable.Range(0, 8).SelectMany(col => Enumerable.Range(0, 5).Select(row => V(col, row))).ToList();
        Assert.Equal(expected, cells.Select(t => t.position));
        Assert.Equal(expected.Select(p => $"{p.X},{p.Y}"), cells.Select(t => Label(t).Value));
        Assert.All(cells, t => Assert.Equal(TileRegion.GetLocalPosition(t.position), t.Transform.LocalPosition));
        // A blank board leaves slots empty; its 40 cells are found in the maker's listSlots
        // instead.
        Assert.Empty(MakerBoard.slots);
        Assert.Equal(MakeLevelSceneData.BoardOrigin, MakerBoard.Transform.LocalPosition);

        // 17 columns times 7 rows.
        Assert.Equal(119, MakerBoard.bottomSlots.Count);
        Assert.All(MakerBoard.bottomSlots.Values, t => Assert.Equal(0.4f, Alpha(t)));
        // Tray cells stand at the board's cell positions shrunk by SCALED_TILE, whereas board
        // cells use those positions unscaled.
        Assert.All(MakerBoard.bottomSlots, kv => Assert.Equal(
            TileRegion.GetLocalPosition(kv.Key) * Const.SCALED_TILE, kv.Value.Transform.LocalPosition));
        Assert.Empty(MakerBoard.pieces);
        Assert.Equal(40, Maker.listSlots.Count);
    }

    [Fact]
    public void A_loaded_record_draws_its_cells_in_text_order_and_its_pieces_on_their_tray_cells_without_stones()
    {
        OpenMaker(WithDecoy);
        var record = Resources.Load("MakeLevels/World_1/Level_3", PackageJson.Default.GameLevel)!;

        var cells = LevelText.ParsePositions(record.positions);
        // Stones stay in the parsed text but get no cell, so they are filtered out before the
        // order is compared.
        Assert.Equal(cells.Where(c => !c.IsStone).Select(c => c.Position), BoardCells().Select(t => t.position));
        Assert.Equal(BoardCells(), MakerBoard.slots.Values);

        var definitions = LevelText.ParsePieces(record.pieces);
        Assert.Equal(definitions.Count, MakerBoard.pieces.Count);
        for (var id = 0; id < definitions.Count; id++)
        {
            var piece = MakerBoard.pieces[id];
            Assert.IsType<Piece2>(piece);
            Assert.Equal(id, piece.id);
            Assert.Equal(definitions[id].Cells, piece.defaultPositions);
            Assert.Equal(definitions[id].IsRedundant, piece.isRedundant);
            // The tray cells a piece covers are worked out from its shape and the tray cell of its
            // first tile.
            Assert.Equal(MakerBoard.GetMatchPositions(piece, definitions[id].BottomPosition), piece.boardPositions);
            Assert.Equal(new Vector3(Const.SCALED_TILE), piece.Transform.LocalScale);
            // World positions come out of float arithmetic through scaled parents, so they are
            // compared with a tolerance.
            Near(TrayCellWorld((int)definitions[id].BottomPosition.X, (int)definitions[id].BottomPosition.Y),
                piece.tileCenter.Transform.Position);
            // Maker tiles point to their owner through piece2 and leave piece null, so code that
            // reads piece finds nothing here.
            Assert.All(piece.tiles, t => Assert.Same(piece, t.piece2));
            Assert.All(piece.tiles, t => Assert.Null(t.piece));
            // The sprite is picked by piece id, so the order of the record also decides the
            // colours.
            Assert.Same(Utils.tileSprites[id], piece.tiles[0].GetComponent<Image>()!.Sprite);
        }
        // The decoy "5,2-6,2-6,3-9,5-r": three cells, its first on tray cell (9, 5).
        var decoy = MakerBoard.pieces.Single(p => p.isRedundant);
        Assert.Equal([V(5, 2), V(6, 2), V(6, 3)], decoy.defaultPositions);
        Assert.Equal(V(9, 5), decoy.bottomPosition);
    }

    [Fact]
    public void A_click_switches_a_cell_and_its_label_off_and_the_next_click_on_again_while_piece_cells_ignore_clicks()
    {
        OpenMaker(Loaded);
        var cell = BoardCell(5, 3);

        Click(cell);
        Assert.False(cell.isActive);
        Assert.Equal(0f, Alpha(cell));
        Assert.Equal(0f, Label(cell).Color.A);
        // Only the alpha goes to zero; the label keeps its colour values for the next click.
        Assert.Equal(MakerTemplates.LabelColor.WithAlpha(0), Label(cell).Color);

        Click(cell);
        Assert.True(cell.isActive);
        Assert.Equal(1f, Alpha(cell));
        Assert.Equal(MakerTemplates.LabelColor, Label(cell).Color);

        // A tray cell switches the same way, to fully visible when it comes back.
        var trayCell = MakerBoard.bottomSlots[V(16, 0)];
        Click(trayCell);
        // The tray cell was drawn at alpha 0.4, and that value is not restored: after two clicks
        // it stands at 1.
        Assert.Equal((false, 0f), (trayCell.isActive, Alpha(trayCell)));
        Click(trayCell);
        Assert.Equal((true, 1f), (trayCell.isActive, Alpha(trayCell)));

        var pieceCell = MakerBoard.pieces[0].tiles[0];
        // A cell that belongs to a piece must stay on, since a press there is meant for dragging
        // the piece.
        Click(pieceCell);
        Assert.True(pieceCell.isActive);
        Assert.Equal(1f, Alpha(pieceCell));
    }

    [Fact]
    public void A_missing_record_shows_why_over_the_scene_and_draws_nothing()
    {
        // World 3 has no record for level 7, and the scene still opens with the notice in place of
        // a board.
        OpenMaker(level: 7, world: 3);

        Assert.True(Maker.recordProblem.ActiveInHierarchy);
        Assert.Contains("There is no record MakeLevels/World_3/Level_7.", Maker.recordProblemText.Value);
        Assert.Contains("content/MakeLevels/World_3/Level_7.json", Maker.recordProblemText.Value);
        Assert.Empty(BoardCells());
        Assert.Empty(MakerBoard.bottomSlots);
        Assert.Contains(Log.History, e => e.Level == LogLevel.Warning && e.Message.Contains("MakeLevels/World_3/Level_7"));

        // The notice lies over the buttons: a press on one reaches the notice, not the button.
        var lines = LogLines().Count;
        // Positions would log a line if the press got through, so an unchanged count shows that
        // the notice took it.
        Press("PositionsButton");
        Assert.Equal(lines, LogLines().Count);
    }

    [Fact]
    public void The_maker_scene_switches_cells_to_their_maker_behaviour_only_while_it_is_open()
    {
        Assert.False(GameUtils.IsMakingLevel());
        OpenMaker(Blank);
        Assert.True(GameUtils.IsMakingLevel());

        // Loading a play board takes the place of the maker scene, and the flag is read after one
        // frame.
        LoadBoard("0,0|", "0,0-0,0|");
        Runtime.Step(Frame);
        Assert.False(GameUtils.IsMakingLevel());
    }
}
