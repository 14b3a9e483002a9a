/*
 * Tests drive KeyboardPlay with simulated key presses and compare its focused piece, held piece
 * and held cell with the state of the board. Focus and CarryTo are the two building blocks: the
 * first tabs to a piece, the second lifts it and walks it to a cell, and a further Enter in the
 * test drops it. Settle has to run after a drop or a return to the tray before a piece's status is
 * read. The later tests cover the level's other keys, the rebinding of one of them, and the keys
 * inside dialogs.
 */
using System.Numerics;
using Zorvik.Engine;
using static Zorvik.Game.Play.Piece.Status;

namespace Zorvik.Game.Tests;

/// <summary>A level played with the keys alone, through the keyboard the host reports, and the level's other keys.</summary>
public class KeyboardPlayTests : MainSceneTest
{
    /// <summary>
    /// Looked up again at every use, so it belongs to the scene that is open now and needs Open to
    /// have run first.
    /// </summary>
    private KeyboardPlay Keys => EngineObject.FindObjectOfType<KeyboardPlay>()!;

    /// <summary>Tab until the piece has the focus; a handful of presses at most.</summary>
    private void Focus(Piece piece)
    {
        // Two rounds of the pieces bound the loop, so a focus that never reaches the piece ends in
        // the failed assertion below and not in an endless loop. A piece that already has the
        // focus costs no press.
        for (var i = 0; i < Board.pieces.Count * 2 && Keys.focused != piece; i++)
            PressKey(Key.Tab);
        Assert.Same(piece, Keys.focused);
    }

    /// <summary>Picks the focused piece up and walks its reference cell to <paramref name="cell"/>, columns first.</summary>
    private void CarryTo(Vector2 cell)
    {
        PressKey(Key.Enter);
        Assert.NotNull(Keys.held);
        // From column 2 to column 4 this presses Right twice. Both loops end only when heldCell
        // equals the target, so the cell must be one the keys can reach.
        while (Keys.heldCell.X != cell.X)
            PressKey(Keys.heldCell.X < cell.X ? Key.Right : Key.Left);
        // Rows count upwards, so a held cell with the smaller Y needs Up.
        while (Keys.heldCell.Y != cell.Y)
            PressKey(Keys.heldCell.Y < cell.Y ? Key.Up : Key.Down);
    }

    [Fact]
    public void A_level_of_world_4_is_completed_with_the_keyboard_alone()
    {
        Open(4, 1);
        // Redundant pieces are left out of Needed and stay in the tray; the id is the piece's
        // index in Board.pieces.
        foreach (var (definition, id) in Needed(4, 1))
        {
            var piece = Board.pieces[id];
            Focus(piece);
            CarryTo(definition.Cells[0]);
            // Over its place the markers show every cell, as under a mouse.
            Assert.Equal(piece.tiles.Count, piece.matches.Count);
            // Only active markers are counted, so one left showing from an earlier position would
            // make the number too high.
            Assert.Equal(piece.tiles.Count, Utils.highlightsTransform.Children.Count(m => m.GameObject.ActiveSelf));
            PressKey(Key.Enter);
            Settle();
            Assert.Equal(OnBoard, piece.status);
        }
        Assert.Single(Completions);
        // One move for each landed piece: lifting a piece and walking it over the board add
        // nothing to the counter.
        Assert.Equal(Needed(4, 1).Count, Controller.moves);
        Assert.Equal(2, LevelController.GetUnlockLevel(4));
    }

    [Fact]
    public void The_focus_ring_goes_round_the_chosen_piece_and_a_placed_piece_can_be_lifted_again()
    {
        Open(1, 1);
        Assert.Null(Keys.focused);
        // With nothing focused yet, an arrow chooses a first piece instead of stepping away from
        // one.
        PressKey(Key.Right);
        var first = Keys.focused!;
        Assert.Equal(OnBottom, first.status);
        var ring = GameObject.Find("PieceFocusRing")!;
        Assert.True(ring.ActiveInHierarchy);
        // The ring is a sibling of the piece, one index before it, so it has to move in the
        // hierarchy whenever the focus changes piece.
        Assert.Same(first.Transform.Parent, ring.Transform.Parent);
        Assert.Equal(first.Transform.GetSiblingIndex() - 1, ring.Transform.GetSiblingIndex());
        // One active ring part for each tile; inactive parts are left out of the count.
        Assert.Equal(first.tiles.Count, ring.Transform.Children.Count(c => c.Name == "Ring" && c.GameObject.ActiveSelf));

        // Shift+Tab from the first goes round to the last; Left is the same step back.
        PressKey(Key.Tab, Key.Shift);
        var last = Keys.focused!;
        Assert.NotSame(first, last);
        PressKey(Key.Right);
        Assert.Same(first, Keys.focused);

        // First throws when no needed piece matches, so the piece focused first must be one that
        // the solution uses.
        var (definition, _) = Needed(1, 1).First(n => Board.pieces[n.Id] == first);
        CarryTo(definition.Cells[0]);
        PressKey(Key.Enter);
        Settle();
        Assert.Equal(OnBoard, first.status);

        // Lifted from the board it starts over its own place; Escape sends it to the tray.
        Assert.Same(first, Keys.focused);
        PressKey(Key.Enter);
        Assert.Equal(Dragging, first.status);
        Assert.Equal(definition.Cells[0], Keys.heldCell);
        // Every slot can be expected uncovered because the lifted piece was the only one on the
        // board.
        Assert.All(Board.slots.Values, s => Assert.False(s.hasCover));
        PressKey(Key.Escape);
        Settle();
        Assert.Equal(OnBottom, first.status);
        // Escape was spent on the held piece, so the same press must not open the pause dialog as
        // well.
        Assert.Null(Dialogs.current);
    }

    [Fact]
    public void A_piece_the_keys_hold_ignores_a_pointer_pressed_on_it()
    {
        Open(1, 1);
        var piece = Board.pieces[0];
        Focus(piece);
        PressKey(Key.Enter);
        // Cell and position are noted before the pointer comes in, as the values that must still
        // hold after its drag and release.
        var cell = Keys.heldCell;
        var at = piece.Transform.Position;

        // The press lands on the floating piece, but the keys hold it: the drag and the release leave it be.
        Runtime.PressWorld(piece.tileCenter.Transform.Position);
        Runtime.DragToWorld(piece.tileCenter.Transform.Position + new Vector3(2, -3, 0));
        Assert.Equal(at, piece.Transform.Position);
        // The release is checked apart from the drag, since letting go is what would drop a piece
        // held by the pointer.
        Runtime.Release();
        Assert.Equal(Dragging, piece.status);
        Assert.Same(piece, Keys.held);
        Assert.Equal(cell, Keys.heldCell);

        // The keys still control the piece after the pointer's attempt: Escape sends it home.
        PressKey(Key.Escape);
        Settle();
        Assert.Equal(OnBottom, piece.status);
    }

    [Fact]
    public void Escape_pauses_h_hints_m_mutes_and_r_asks_before_replaying()
    {
        Open(1, 5);
        // The starting number of hints is read and not assumed; one press must take exactly one
        // away.
        var hints = GameState.hint.GetValue();
        PressKey(Key.H);
        Assert.Equal(hints - 1, GameState.hint.GetValue());
        Assert.Single(Board.hintPieces);

        PressKey(Key.M);
        Assert.False(Sound.instance!.IsEnabled());
        Assert.False(Music.instance!.IsEnabled());
        PressKey(Key.M);
        Assert.True(Sound.instance.IsEnabled());
        Assert.True(Music.instance.IsEnabled());

        PressKey(Key.Escape);
        Assert.True(Dialogs.IsDialogShowing(DialogType.Pause));
        // Escape with the dialog open closes it and opens nothing else.
        Wait(DialogAnimation.ShowSeconds + 0.05f);
        PressKey(Key.Escape);
        // A full second leaves time for a second dialog to show up, should the one press both
        // close and open.
        Wait(1f);
        Assert.Null(Dialogs.current);

        var (definition, id) = Needed(1, 5)[0];
        // A piece is placed first so that the replay has something to undo. R alone must leave it
        // on the board; only Yes sends it back and sets the moves to 0.
        Drop(Board.pieces[id], definition.Cells[0]);
        Settle();
        PressKey(Key.R);
        Assert.True(Dialogs.IsDialogShowing(DialogType.YesNo));
        Assert.Equal(OnBoard, Board.pieces[id].status);
        TapDialogButton("YesButton");
        Settle();
        Assert.Equal(OnBottom, Board.pieces[id].status);
        Assert.Equal(0, Controller.moves);
    }

    [Fact]
    public void The_level_acts_on_the_keys_of_its_table_and_a_rebound_table_moves_the_pad_button_with_the_key()
    {
        Open(1, 5);
        // The with expressions copy the table and its hint row, so KeyBindings.Default itself
        // keeps H for every other test.
        var rebound = KeyBindings.Default with
        {
            Actions = [.. KeyBindings.Default.Actions.Select(static r => r.Action == LevelAction.Hint ? r with { Key = Key.J } : r)],
        };
        Keys.bindings = rebound;
        var hints = GameState.hint.GetValue();
        // H has lost its action, and J with Control is not the plain J of the table, so neither
        // press may cost a hint.
        PressKey(Key.H);
        PressKey(Key.J, Key.Control);
        Assert.Equal(hints, GameState.hint.GetValue());
        PressKey(Key.J);
        Assert.Equal(hints - 1, GameState.hint.GetValue());
        // The pad table is derived from the rebound keys: X now sends J, while Y keeps Ctrl+Z
        // because its row was not touched.
        Assert.Contains(new PadBindings.Binding(PadButton.X, Key.J), rebound.PadTable());
        Assert.Contains(new PadBindings.Binding(PadButton.Y, Key.Z, Key.Control), rebound.PadTable());
    }

    [Fact]
    public void A_finished_board_keeps_escape_m_and_r_once_its_completion_window_is_closed_but_not_during_the_sweep()
    {
        Open(1, 6);
        Solve(1, 6);
        // The level is complete but its window has not come up yet; in this interval both keys
        // must be ignored.
        PressKey(Key.Escape);
        PressKey(Key.R);
        Assert.Null(Dialogs.current);

        WaitForCompleteDialog();
        Wait(DialogAnimation.ShowSeconds + 0.05f);
        PressKey(Key.Escape);
        Wait(DialogAnimation.HideSeconds + 0.05f);
        Assert.Null(Dialogs.current);

        // The last Escape closed the completion window; this one finds no dialog open and
        // therefore pauses.
        PressKey(Key.Escape);
        Assert.True(Dialogs.IsDialogShowing(DialogType.Pause));
        Wait(DialogAnimation.ShowSeconds + 0.05f);
        PressKey(Key.Escape);
        Wait(DialogAnimation.HideSeconds + 0.05f);
        Assert.Null(Dialogs.current);

        PressKey(Key.M);
        Assert.False(Sound.instance!.IsEnabled());
        PressKey(Key.M);
        Assert.True(Sound.instance.IsEnabled());

        // Yes to the question replays the level, and the keys play it again.
        PressKey(Key.R);
        Assert.True(Dialogs.IsDialogShowing(DialogType.YesNo));
        TapDialogButton("YesButton");
        Settle();
        Assert.All(Board.pieces, p => Assert.Equal(OnBottom, p.status));
        // The question has to be gone before Tab is pressed, so that the key goes to the pieces
        // and not to the dialog's buttons.
        Wait(DialogAnimation.HideSeconds + 0.05f);
        PressKey(Key.Tab);
        Assert.NotNull(Keys.focused);
        PressKey(Key.Enter);
        Assert.Same(Keys.focused, Keys.held);
    }

    [Fact]
    public void In_a_dialog_the_arrows_move_the_focus_over_its_buttons_and_enter_presses()
    {
        Open(1, 6);
        Solve(1, 6);
        WaitForCompleteDialog();
        Wait(DialogAnimation.ShowSeconds + 0.05f);
        var focus = EngineObject.FindObjectOfType<KeyboardFocus>()!;
        // The first press lands on the dialog's main button; the next one moves.
        PressKey(Key.Left);
        Assert.Equal("NextButton", focus.focused!.Name);
        PressKey(Key.Left);
        Assert.Equal("ReplayButton", focus.focused!.Name);
        Runtime.Step(Frame);
        Assert.True(GameObject.Find("FocusRing")!.ActiveInHierarchy);
        PressKey(Key.Right);
        Assert.Equal("NextButton", focus.focused!.Name);
        PressKey(Key.Enter);
        // The next level is chosen some time after the press, so the clock runs on until it is.
        Assert.True(Runtime.RunUntil(() => GameState.chosenLevel == 7, 120, Frame));
    }
}
