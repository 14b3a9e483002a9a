using System.Numerics;
using Zorvik.Engine;
using Zorvik.Rules;
using static Zorvik.Game.Play.Piece.Status;

namespace Zorvik.Game.Tests;

/// <summary>The game from a game pad alone, fed through the engine's input as a host reports a controller.</summary>
public class PadPlayTests : MainSceneTest
{
    public PadPlayTests()
        : base(allScenes: true) => DailyGiftGiven();

    private static KeyboardPlay Keys => EngineObject.FindObjectOfType<KeyboardPlay>()!;

    private static KeyboardFocus Focus => EngineObject.FindObjectOfType<KeyboardFocus>()!;

    private void Pad(PadButton button) => Runtime.PressPad(button);

    [Theory]
    [InlineData(720, 1280, PadButton.DPadDown)]     // the worlds in a column
    [InlineData(1280, 720, PadButton.DPadRight)]    // in a 2 × 2 grid
    public void The_menus_are_walked_from_home_to_a_world_2_level_and_the_level_is_completed_by_pad_alone(int width, int height, PadButton toWorld2)
    {
        Runtime.Screen.Resize(width, height);
        LevelController.SetUnlockLevel(2, 1);
        CUtils.SetActionTime(CUtils.ShowAdsAction);
        Enter(Consts.HomeScene);
        Seconds(1);

        // Home: the first push of the stick lands on Play; A presses it.
        Runtime.HoldStick(new Vector2(0, -1), 1);
        Assert.Equal("PlayButton", Focus.focused!.Name);
        Pad(PadButton.A);
        ArriveAt(Consts.SelectWorldScene);

        // The worlds: the first push lands on the first, the next goes on to the second; A.
        Pad(toWorld2);
        Assert.Equal("World_1", Focus.focused!.Name);
        Pad(toWorld2);
        Assert.Equal("World_2", Focus.focused!.Name);
        Pad(PadButton.A);
        ArriveAt(Consts.SelectLevelScene);

        // The level page: the right shoulder starts on its first marker, A opens it.
        Pad(PadButton.RightShoulder);
        Assert.Equal(1, Focus.focused!.GetComponent<ButtonLevel>()!.level);
        Pad(PadButton.A);
        ArriveAt(Consts.MainScene);
        Assert.Equal((2, 1), (GameState.chosenWorld, GameState.chosenLevel));
        TimeCompletions();

        // X spends a hint, Y undoes a move, B sends a held piece back, Start pauses and resumes.
        var hints = GameState.hint.GetValue();
        Pad(PadButton.X);
        Assert.Equal(hints - 1, GameState.hint.GetValue());
        Settle();
        Pad(PadButton.RightShoulder);
        var first = Keys.focused!;
        Pad(PadButton.A);
        Assert.Same(first, Keys.held);
        Pad(PadButton.B);
        Settle();
        Assert.Equal(OnBottom, first.status);
        Pad(PadButton.Start);
        Assert.True(Dialogs.IsDialogShowing(DialogType.Pause));
        Wait(DialogAnimation.ShowSeconds + 0.05f);
        Pad(PadButton.Start);
        Wait(DialogAnimation.HideSeconds + 0.05f);
        Assert.Null(Dialogs.current);

        // The first piece placed is taken back with Y and placed again; then the rest.
        var needed = Needed(2, 1);
        Place(needed[0]);
        Pad(PadButton.Y);
        Settle();
        Assert.Equal(OnBottom, Board.pieces[needed[0].Id].status);
        foreach (var piece in needed)
            Place(piece);
        Assert.Single(Completions);
        Assert.Equal(2, LevelController.GetUnlockLevel(2));
    }

    [Fact]
    public void The_first_levels_line_tells_the_pads_buttons_while_the_pad_was_used_last()
    {
        Open(1, 1);
        var line = FirstLevelGuide.instance!.lineText!;
        Assert.Equal(FirstLevelGuide.Line, line.Value);
        Pad(PadButton.RightShoulder);
        Assert.Equal(ControlPrompts.PadGuideLine, line.Value);
        Assert.Equal("X", ControlPrompts.Buttons(ControlPrompts.Hint));
        PressKey(Key.Tab);
        Runtime.Step(Frame);
        Assert.Equal(FirstLevelGuide.Line, line.Value);
        Assert.Equal("H", ControlPrompts.Buttons(ControlPrompts.Hint));
    }

    [Fact]
    public void The_controls_page_and_the_first_levels_keys_line_name_the_pads_buttons_while_the_pad_was_used_last()
    {
        Open(1, 1);
        var keysLine = FirstLevelGuide.instance!.keysText!;
        PressKey(Key.F1);
        Wait(DialogAnimation.ShowSeconds + 0.05f);
        string Page() => string.Join("\n", Dialogs.current!.GetComponentsInChildren<Text>().Select(t => t.Value));
        Assert.Contains("H  ·  Ctrl+Z", Page());
        Assert.True(keysLine.GameObject.ActiveSelf);

        Pad(PadButton.RightShoulder);
        Assert.Contains("X  ·  Y", Page());
        Assert.DoesNotContain("Ctrl+Z", Page());
        Assert.Contains("R  ·  M", Page());
        Assert.False(keysLine.GameObject.ActiveSelf);

        PressKey(Key.Tab);
        Runtime.Step(Frame);
        Assert.Contains("H  ·  Ctrl+Z", Page());
        Assert.True(keysLine.GameObject.ActiveSelf);
    }

    /// <summary>Chooses the piece with the shoulders (both ways), picks it up, carries it to its place and drops it.</summary>
    private void Place((LevelPiece Definition, int Id) needed)
    {
        var piece = Board.pieces[needed.Id];
        for (var i = 0; i < Board.pieces.Count * 3 && Keys.focused != piece; i++)
            Pad(i % 3 == 2 ? PadButton.LeftShoulder : PadButton.RightShoulder);
        Assert.Same(piece, Keys.focused);
        Pad(PadButton.A);
        CarryTo(needed.Definition.Cells[0]);
        Pad(PadButton.A);
        Settle();
        Assert.Equal(OnBoard, piece.status);
    }

    /// <summary>Walks the held piece's reference cell to <paramref name="cell"/>: the stick held for the long way, the d-pad for the rest.</summary>
    private void CarryTo(Vector2 cell)
    {
        for (var guard = 0; guard < 60 && Keys.heldCell.X != cell.X; guard++)
            Pad(Keys.heldCell.X < cell.X ? PadButton.DPadRight : PadButton.DPadLeft);
        for (var guard = 0; guard < 60 && Keys.heldCell.Y != cell.Y; guard++)
            Pad(Keys.heldCell.Y < cell.Y ? PadButton.DPadUp : PadButton.DPadDown);
        Assert.Equal(cell, Keys.heldCell);
    }
}
