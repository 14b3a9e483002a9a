/*
 * Presses the maker's buttons and compares the text each one logs with the text kept in the
 * record. Cells are switched off by clicks, recorded as a piece or a decoy, and the drawn pieces
 * are then dragged over the tray before Adjust writes their places. The tests also play the
 * resulting texts on a real board, and check the order of positions, the buttons that must do
 * nothing, saving and the hint.
 */
using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>The maker's buttons: the texts they print and keep, from cells clicked on the drawn board.</summary>
public class LevelGenerationTests : MakerTest
{
    /// <summary>Room for cell (5,5): six rows of eight columns.</summary>
    private static readonly Vector2 SixRows = new(6, 8);

    /// <summary>
    /// Three cells drawn as the pieces {(0,0), (1,0)} and {(2,0)} plus a decoy at (5,5), the decoy recorded first
    /// and then left off the board; the three pieces are then dragged to tray cells (1,1), (4,1) and (7,1).
    /// </summary>
    [Fact]
    public void The_worked_example_from_clicks_to_the_final_pieces_text()
    {
        // The blank board has five rows, so cell (5,5) exists only with the larger size.
        OpenMaker(Blank, blankSize: SixRows);
        KeepOnly(V(0, 0), V(1, 0), V(2, 0), V(5, 5));
        Press("PositionsButton");
        Assert.Equal("0,0|1,0|2,0|5,5|", LastLogLine());

        // The decoy's cell is switched off and recorded, then left out of the board.
        Click(BoardCell(5, 5));
        Press("DecoyButton");
        // A piece's text is its cells, then its tray cell, here still (0,0), and "-r" at the end
        // marks a decoy.
        Assert.Equal("5,5-0,0-r|", LastLogLine());
        Press("PositionsButton");
        Assert.Equal("0,0|1,0|2,0|", LastLogLine());
        Assert.Equal("0,0|1,0|2,0|", Maker.gameLevel.positions);

        Click(BoardCell(0, 0));
        Click(BoardCell(1, 0));
        Press("PieceButton");
        Assert.Equal("0,0-1,0-0,0|5,5-0,0-r|", LastLogLine());
        // Cell (2,0) is not in a piece yet, so the text is only logged; the record stays empty and
        // no piece is drawn.
        Assert.Equal("", Maker.gameLevel.pieces);
        Assert.Empty(MakerBoard.pieces);

        Click(BoardCell(2, 0));
        Press("PieceButton");
        // The decoy was recorded first but is written last, so the ids of the playable pieces come
        // before its own.
        const string drawn = "0,0-1,0-0,0|2,0-0,0|5,5-0,0-r|";
        Assert.Equal(drawn, LastLogLine());
        Assert.Equal(drawn, Maker.gameLevel.pieces);
        // Counts the cells of the board, 0,0 and 1,0 and 2,0, without the decoy's.
        Assert.Equal(3, Maker.totalTiles);
        Assert.Equal([false, false, true], MakerBoard.pieces.Select(p => p.isRedundant));
        Assert.All(MakerBoard.pieces, p => Near(TrayCellWorld(0, 0), p.tileCenter.Transform.Position));

        // All three start on tray cell (0,0): the one drawn last is on top and is taken first.
        var (first, second, decoy) = (Maker2(0), Maker2(1), Maker2(2));
        DragTo(decoy, TrayCellWorld(7, 1));
        DragTo(second, TrayCellWorld(4, 1));
        DragTo(first, TrayCellWorld(1, 1));
        Press("AdjustButton");

        // Only the last pair of each piece changes against the drawn text: 0,0 becomes 1,1, then
        // 4,1, then 7,1.
        const string arranged = "0,0-1,0-1,1|2,0-4,1|5,5-7,1-r|";
        Assert.Equal(arranged, LastLogLine());
        Assert.Equal(arranged, Maker.gameLevel.pieces);
    }

    [Fact]
    public void The_texts_made_in_the_maker_play_on_the_board_to_completion()
    {
        OpenMaker(Blank);
        // A board of five cells, drawn as a bar of three and a pair.
        KeepOnly(V(3, 1), V(3, 2), V(3, 3), V(4, 1), V(4, 2));
        Press("PositionsButton");
        foreach (var cell in new[] { V(3, 1), V(3, 2), V(3, 3) })
            Click(BoardCell((int)cell.X, (int)cell.Y));
        Press("PieceButton");
        Click(BoardCell(4, 1));
        Click(BoardCell(4, 2));
        Press("PieceButton");
        // Piece 1 goes first because both start on the same tray cell and the later one lies on
        // top.
        DragTo(Maker2(1), TrayCellWorld(6, 2));
        DragTo(Maker2(0), TrayCellWorld(2, 2));
        Press("AdjustButton");
        var (positions, pieces) = (Maker.gameLevel.positions, Maker.gameLevel.pieces);
        Assert.Equal("3,1|3,2|3,3|4,1|4,2|", positions);
        Assert.Equal("3,1-3,2-3,3-2,2|4,1-4,2-6,2|", pieces);

        var completions = new List<int>();
        // The play board is loaded from nothing but the two texts the maker wrote.
        var board = LoadBoard(positions, pieces);
        board.Completed += completions.Add;
        Runtime.Step(Frame);
        Assert.Equal([V(2, 2), V(6, 2)], board.pieces.Select(p => p.bottomPosition));
        foreach (var piece in board.pieces)
        {
            // Dropping a piece on its own center puts it on the cells it was drawn from; it has to
            // settle before the next is taken.
            Drop(piece, piece.center);
            Settle();
        }
        // One entry means the board completed once, not once for each piece.
        Assert.Equal([5], completions);
    }

    [Fact]
    public void Positions_follow_the_board_containers_child_order()
    {
        OpenMaker(Blank);
        KeepOnly(V(0, 0), V(1, 0), V(1, 1));

        Press("PositionsButton");
        Assert.Equal("0,0|1,0|1,1|", LastLogLine());
        Assert.Equal([V(0, 0), V(1, 0), V(1, 1)], Maker.listSlots.Select(t => t.position));

        // Only the sibling order changes here, so a text that follows it cannot come from sorting
        // or from the order of creation.
        BoardCell(1, 1).Transform.SetAsFirstSibling();
        Press("PositionsButton");
        Assert.Equal("1,1|0,0|1,0|", Maker.gameLevel.positions);
    }

    [Fact]
    public void Pieces_and_decoys_with_no_switched_off_cell_print_nothing_and_change_nothing()
    {
        OpenMaker(Loaded);
        // Both texts are taken before the presses, as is the line count, so any write or log shows
        // up as a difference.
        var record = (Maker.gameLevel.positions, Maker.gameLevel.pieces);
        var lines = LogLines().Count;

        Press("PieceButton");
        Press("DecoyButton");

        Assert.Equal(lines, LogLines().Count);
        Assert.Equal(record, (Maker.gameLevel.positions, Maker.gameLevel.pieces));
        Assert.Empty(Maker.pieces);
        Assert.Equal("", Maker.redundantPiece);
    }

    [Fact]
    public void A_loaded_record_is_written_back_with_the_pieces_where_they_stand()
    {
        OpenMaker(Loaded);
        Press("AdjustButton");
        Assert.Equal(Maker.gameLevel.pieces, LastLogLine());
        // Adjust may have rewritten the record in memory, so the text is also compared with a
        // freshly loaded record.
        Assert.Equal(Resources.Load("MakeLevels/World_1/Level_2", PackageJson.Default.GameLevel)!.pieces, LastLogLine());

        DragTo(Maker2(5), TrayCellWorld(12, 0));
        Press("AdjustButton");
        // Piece 5 is the last in the text, so its new tray cell 12,0 has to stand at the very end.
        Assert.EndsWith("|7,4-8,5-9,4-12,0|", LastLogLine());
    }

    [Fact]
    public void Complete_writes_back_the_selected_levels_saved_board_and_logs_it()
    {
        OpenMaker(Blank);
        // Nothing is stored for the level beforehand, so the empty board found afterwards was
        // written by the button.
        Assert.Equal("", GameUtils.GetLevelData(1, Blank));

        Press("CompleteButton");

        Assert.Equal("On Complete", LastLogLine());
        Assert.Equal("""{"piecesPrefs":[]}""", GameUtils.GetLevelData(1, Blank));
    }

    [Fact]
    public void The_hint_shows_a_copy_of_a_tray_piece_on_its_written_cells()
    {
        OpenMaker(Loaded);

        Press("HintButton");

        var copy = Assert.Single(MakerBoard.hintPieces);
        Assert.IsType<Piece2>(copy);
        // The copy hangs under the hint container, while the tray piece it was made from stays in
        // the board's list.
        Assert.Same(Utils.hintPiecesTransform, copy.Transform.Parent);
        Assert.Equal(MakerBoard.pieces[0].defaultPositions, copy.defaultPositions);
        Assert.Equal(TileRegion.GetLocalPosition(copy.center), copy.Transform.LocalPosition);
        Runtime.RunFrames(30, Frame);
        // After 30 frames the copy has reached full board size, unlike tray pieces, which stand at
        // SCALED_TILE.
        Assert.Equal(Vector3.One, copy.Transform.LocalScale);
    }

    /// <summary>
    /// The board lists pieces by their base type and the id is the index; the cast fails if the
    /// maker drew another kind.
    /// </summary>
    private Piece2 Maker2(int id) => (Piece2)MakerBoard.pieces[id];
}
