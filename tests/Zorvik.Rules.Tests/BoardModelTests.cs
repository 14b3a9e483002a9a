/*
 * Tests BoardModel by playing moves as a view would: pick a piece up, ask which slots it matches,
 * let it go with them, then report that its glide has ended. Drop goes as far as the let-go and
 * Place also reports the landing, so tests can stop between the two, where the slots are taken but
 * the move is not yet finished. Every board comes fresh from NewBoard, so tests share no state.
 * Pieces 0 and 1 have the same shape and piece 2 is the redundant one, which completion does not
 * need.
 */
using System.Numerics;

namespace Zorvik.Rules.Tests;

/// <summary>
/// The board's rules without a scene: a 2 × 2 board with a stone at (2,0), two vertical pieces of two cells and a
/// redundant single cell. Distances are measured in grid units from a point the test names.
/// </summary>
public class BoardModelTests
{
    /// <summary>
    /// Entries end with "|". A third number of 1 marks the stone, so (2,0) is on the board but is
    /// no slot.
    /// </summary>
    private const string Positions = "0,0|0,1|1,0|1,1|2,0,1|";
    /// <summary>
    /// The pairs are a piece's cells, except for the last one, and an "r" at the end marks the
    /// redundant piece. Cells are taken relative to the piece: piece 1 is written at (1,0) and
    /// (1,1) but lands at (0,0) just as well.
    /// </summary>
    private const string Pieces = "0,0-0,1-0,0|1,0-1,1-2,0|0,0-4,0-r|";

    private static Vector2 V(float x, float y) => new(x, y);

    private static BoardModel NewBoard() => new(new GameLevel { positions = Positions, pieces = Pieces });

    /// <summary>Distances from a point of the grid, as the view measures them on screen.</summary>
    private readonly record struct From(Vector2 Point) : ISlotDistance
    {
        public float DistanceTo(Vector2 slot) => Vector2.Distance(slot, Point);
    }

    /// <summary>
    /// Returns whatever slots were found and drops CheckMatch's own answer, so a partial match,
    /// with fewer slots than the piece has cells, comes back too.
    /// </summary>
    private static List<Vector2> Match(BoardModel board, BoardPiece piece, Vector2 near, float snap = 0.4f)
    {
        var into = new List<Vector2>();
        board.CheckMatch(piece, new From(near), snap, into);
        return into;
    }

    /// <summary>Picks the piece up and lets it go over <paramref name="at"/>; true when it lands.</summary>
    private static bool Drop(BoardModel board, BoardPiece piece, Vector2 at)
    {
        // The pick-up has to come before the match: it frees the slots the piece itself covers,
        // which would otherwise not be open to it.
        Assert.True(board.PickUp(piece));
        return board.LetGo(piece, Match(board, piece, at));
    }

    /// <summary>
    /// Without the call to Landed the piece would stay in the Landing state, could not be picked up
    /// again, and would not complete the board.
    /// </summary>
    private static void Place(BoardModel board, BoardPiece piece, Vector2 at)
    {
        Assert.True(Drop(board, piece, at));
        board.Landed(piece);
    }

    /// <summary>
    /// Each row holds the held point, the snap distance and the expected slots as a flat list of x
    /// and y.
    /// </summary>
    public static TheoryData<float[], float, float[]> MatchCases => new()
    {
        // Over a slot: the piece covers it and the one above.
        { [1, 0.1f], 0.4f, [1, 0, 1, 1] },
        // Halfway between (0,0) and (1,0): the first listed wins the tie.
        { [0.5f, 0], 0.6f, [0, 0, 0, 1] },
        // Nearest to (0,1): the piece would hang off the board above it, and matches only that far.
        { [0, 0.9f], 0.4f, [0, 1] },
        // No slot within the snap distance.
        { [0.5f, 0.5f], 0.4f, [] },
        // The stone is no slot: nearest to it is (1,0).
        { [1.8f, 0], 0.9f, [1, 0, 1, 1] },
    };

    [Theory]
    [MemberData(nameof(MatchCases))]
    public void A_held_piece_matches_from_the_nearest_free_slot_within_the_snap(float[] near, float snap, float[] expected)
    {
        var board = NewBoard();
        var piece = board.Pieces[0];
        Assert.True(board.PickUp(piece));

        var matched = Match(board, piece, V(near[0], near[1]), snap);

        Assert.Equal(Pairs(expected), matched);
    }

    [Fact]
    public void Covered_slots_are_neither_snapped_to_nor_matched()
    {
        var board = NewBoard();
        Place(board, board.Pieces[0], V(0, 0));
        var other = board.Pieces[1];
        Assert.True(board.PickUp(other));

        // Seen from (0.1, 0), the slot (0,0) is nearest but covered, so (1,0), at 0.9 and within
        // the snap of 1.5, wins.
        Assert.Equal([V(1, 0), V(1, 1)], Match(board, other, V(0.1f, 0), snap: 1.5f));
        // The nearest free slot is now 1 away, beyond the snap of 0.4, so there is no match at
        // all.
        Assert.False(board.CheckMatch(other, new From(V(0, 0)), 0.4f, new List<Vector2>()));
    }

    [Fact]
    public void Slots_are_held_from_the_let_go_so_a_second_piece_cannot_land_on_them_during_the_glide()
    {
        var board = NewBoard();
        var (first, second) = (board.Pieces[0], board.Pieces[1]);
        Assert.True(board.PickUp(first));
        Assert.True(board.PickUp(second));
        // Asked while the slots are still free, so the answer is out of date by the time the
        // second piece is let go. LetGo must look again and not rely on the list it is handed.
        var sameSlots = Match(board, second, V(1, 0));

        Assert.True(board.LetGo(first, Match(board, first, V(1, 0))));
        Assert.Equal(PieceState.Landing, first.State);
        Assert.True(board.IsCovered(V(1, 0)) && board.IsCovered(V(1, 1)));

        Assert.False(board.LetGo(second, sameSlots));
        Assert.Equal(PieceState.ToTray, second.State);
        board.ArrivedInTray(second);
        Assert.Equal(PieceState.InTray, second.State);
        // Only the landing is a move: the second piece came from the tray and went back to it.
        Assert.Equal(1, board.Moves);
        Assert.Equal([new BoardMove(first, null, V(1, 0))], board.History);
    }

    [Fact]
    public void Moves_are_told_in_the_order_the_board_takes_them_and_only_landings_count()
    {
        var board = NewBoard();
        var told = new List<BoardMove>();
        board.Moved += told.Add;
        var piece = board.Pieces[0];

        Place(board, piece, V(0, 0));
        Assert.True(board.PickUp(piece));
        // Picking up clears the place and frees the slots at once, not at the let-go.
        Assert.Null(piece.Place);
        Assert.False(board.IsCovered(V(0, 0)));
        Assert.False(board.LetGo(piece, []));

        // A move holds the piece, where it came from and where it went, with null for the tray.
        // Both moves are told and kept, but the return to the tray adds nothing to the count.
        Assert.Equal([new BoardMove(piece, null, V(0, 0)), new BoardMove(piece, V(0, 0), null)], told);
        Assert.Equal(told, board.History);
        Assert.Equal(1, board.Moves);
    }

    [Fact]
    public void Nothing_is_taken_up_while_play_is_over_or_the_piece_is_not_at_rest()
    {
        var board = NewBoard();
        var piece = board.Pieces[0];
        board.CanPlay = false;
        Assert.False(board.PickUp(piece));

        board.CanPlay = true;
        Assert.True(board.PickUp(piece));
        // A held piece cannot be picked up a second time, nor can one still gliding to its slots.
        // The last check is the reverse: a piece that is not held cannot be let go.
        Assert.False(board.PickUp(piece));
        Assert.True(board.LetGo(piece, Match(board, piece, V(0, 0))));
        Assert.False(board.PickUp(piece));
        Assert.False(board.LetGo(piece, []));
    }

    [Fact]
    public void The_board_is_complete_when_the_last_piece_lands_with_every_slot_covered_and_the_decoy_in_the_tray()
    {
        var board = NewBoard();
        var completions = 0;
        board.Completed += () => completions++;
        var (first, second) = (board.Pieces[0], board.Pieces[1]);

        Place(board, first, V(0, 0));
        Assert.True(Drop(board, second, V(1, 0)));
        // Every slot is covered as soon as the second piece is let go, yet the board is complete
        // only once that piece has landed.
        Assert.True(board.AllCovered);
        Assert.False(board.CheckComplete());
        Assert.Equal(0, completions);

        Assert.True(board.Landed(second));
        Assert.Equal(1, completions);
        Assert.Equal(PieceState.InTray, board.Pieces[2].State);
        var saved = new LevelPrefs();
        board.SavePrefs(saved);
        // Only pieces on the board are saved; the one in the tray leaves no entry.
        Assert.Equal("""{"piecesPrefs":[{"id":0,"boardPosition":"0,0"},{"id":1,"boardPosition":"1,0"}]}""", saved.ToJson());
    }

    [Fact]
    public void Undo_takes_back_the_last_move_that_still_shows_and_an_undone_landing_is_one_move_fewer()
    {
        var board = NewBoard();
        var piece = board.Pieces[0];
        Place(board, piece, V(0, 0));
        Assert.True(board.PickUp(piece));
        // The last landing is no longer on show while its piece is held, so there is nothing to
        // undo.
        Assert.False(board.CanUndo());
        Assert.True(board.LetGo(piece, Match(board, piece, V(1, 0))));
        board.Landed(piece);
        Assert.Equal(2, board.Moves);
        // A move the board no longer shows, as a crossing of two held pieces leaves one, is passed over.
        board.History.Add(new BoardMove(piece, V(1, 0), V(0, 0)));

        var last = board.Undo();

        // The added move ends at (0,0), but the piece stands at (1,0), so it is skipped and the
        // real move from (0,0) to (1,0) is returned.
        Assert.Equal(new BoardMove(piece, V(0, 0), V(1, 0)), last);
        Assert.Equal(1, board.Moves);
        // Undo only names the move and lowers the count; the caller must then put the piece back
        // with MoveBack, or with SendToTray when it came from the tray.
        Assert.True(board.MoveBack(piece, V(0, 0)));
        Assert.Equal([V(0, 0), V(0, 1)], piece.Covered);
        Assert.False(board.IsCovered(V(1, 0)));
        // The glide back is no move of the player's.
        Assert.False(board.Landed(piece));
        Assert.Equal(new BoardMove(piece, null, V(0, 0)), board.Undo());
        Assert.True(board.SendToTray(piece));
        Assert.Equal(0, board.Moves);
        Assert.Null(board.Undo());
    }

    [Fact]
    public void A_piece_never_goes_back_onto_slots_another_piece_holds()
    {
        var board = NewBoard();
        var (first, second) = (board.Pieces[0], board.Pieces[1]);
        Place(board, first, V(0, 0));
        Assert.True(board.PickUp(first));
        Assert.False(board.LetGo(first, []));
        board.ArrivedInTray(first);
        Place(board, second, V(0, 0));

        Assert.False(board.CanMoveBack(first, V(0, 0)));
        Assert.False(board.MoveBack(first, V(0, 0)));
        Assert.True(board.CanMoveBack(second, V(1, 0)));
        // Null means the tray. The second piece is on the board and may go there; the first is
        // there already, so for it the answer is no.
        Assert.True(board.CanMoveBack(second, null));
        Assert.False(board.CanMoveBack(first, null));
        Assert.Equal(new BoardMove(second, null, V(0, 0)), board.Undo());
    }

    [Fact]
    public void A_replay_sends_a_landing_piece_back_and_frees_the_slots_taken_in_its_name()
    {
        var board = NewBoard();
        var piece = board.Pieces[0];
        Assert.True(Drop(board, piece, V(0, 0)));

        Assert.True(board.SendToTray(piece));
        // The glide's end may still be reported after the piece was sent back. It must then count
        // for nothing, or the piece would land on slots it no longer holds.
        Assert.False(board.Landed(piece));
        board.ArrivedInTray(piece);

        Assert.Equal(PieceState.InTray, piece.State);
        Assert.All(board.Slots, s => Assert.False(board.IsCovered(s)));
        Assert.False(board.SendToTray(piece));
    }

    /// <summary>
    /// One good place and three bad ones: "1" has no second number, at "1,1" the upper cell would
    /// be at (1,2), off the board, and "2,0" is the stone.
    /// </summary>
    [Theory]
    [InlineData("""{"id":0,"boardPosition":"1,0"}""", "1,0", null)]
    [InlineData("""{"id":0,"boardPosition":"1"}""", null, "Saved piece 0 has no readable board place ('1'); it starts in the tray.")]
    [InlineData("""{"id":0,"boardPosition":"1,1"}""", null, "Saved piece 0 at 1,1 does not fit the board; it starts in the tray.")]
    [InlineData("""{"id":0,"boardPosition":"2,0"}""", null, "Saved piece 0 at 2,0 does not fit the board; it starts in the tray.")]
    public void A_saved_piece_is_restored_only_onto_free_slots(string element, string? restoredAt, string? problem)
    {
        var board = NewBoard();
        var saved = LevelPrefs.FromJson($$"""{"piecesPrefs":[{{element}}]}""");

        var at = board.Restore(board.Pieces[0], saved.Find(0), out var why);

        Assert.Equal(restoredAt, at is { } p ? BoardPlace.Format(p) : null);
        Assert.Equal(problem, why);
        Assert.Equal(restoredAt is null ? PieceState.InTray : PieceState.OnBoard, board.Pieces[0].State);
        // A piece with no saved entry is no problem: it stays in the tray and no reason is given.
        Assert.Null(board.Restore(board.Pieces[1], saved.Find(1), out why));
        Assert.Null(why);
    }

    [Fact]
    public void An_attempt_opened_on_a_restored_board_did_not_begin_empty_and_keeps_its_pieces()
    {
        var board = NewBoard();
        board.Restore(board.Pieces[1], new PiecePrefs { id = 1, boardPosition = "1,0" }, out _);
        board.BeginAttempt();
        Assert.False(board.FromEmpty);

        // The attempt's stored values replace what BeginAttempt worked out from the board, so both
        // the 4 moves and the empty start come from the call.
        board.ResumeAttempt(4, fromEmpty: true);

        Assert.Equal("""{"piecesPrefs":[{"id":1,"boardPosition":"1,0"}],"moves":4,"fromEmpty":true}""", board.Attempt().ToJson());
    }

    [Fact]
    public void The_questions_asked_every_drag_event_and_every_frame_allocate_nothing()
    {
        var atRest = NewBoard();
        Place(atRest, atRest.Pieces[0], V(0, 0));
        var dragging = NewBoard();
        var held = dragging.Pieces[1];
        Assert.True(dragging.PickUp(held));
        // A match gives two slots, so a capacity of four is enough while CheckMatch clears the
        // list. If it only added, the third question would make the list grow and the count below
        // would show it.
        var into = new List<Vector2>(4);
        void Ask()
        {
            Assert.True(dragging.CheckMatch(held, new From(V(1, 0)), 0.4f, into));
            Assert.True(atRest.CanUndo());
            Assert.True(atRest.CanMoveBack(atRest.Pieces[0], V(1, 0)));
        }
        // One round before measuring, so that work done on first use, such as compiling the
        // methods, is not counted.
        Ask();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            Ask();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Takes the numbers two at a time: [1, 0, 1, 1] becomes (1,0) and (1,1), and an empty list
    /// stays empty.
    /// </summary>
    private static List<Vector2> Pairs(float[] xy) => Enumerable.Range(0, xy.Length / 2).Select(i => V(xy[2 * i], xy[2 * i + 1])).ToList();
}
