/*
 * Replays impatient input, such as repeated taps or a key pressed during a fade, against the real
 * scenes. A single theory switches on the case's name. Each case brings the game to the critical
 * moment, sends the extra input, lets the clock run and then compares the scene loads, dialogs,
 * pieces or hint balance with what one deliberate action would give. Input and clock steps go
 * through Checked, which runs the shared invariants afterwards. The loads list is filled by an
 * event handler and emptied once a case's setup is done, so it holds only what the tested input
 * caused.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>
/// The classic double-click faults, each done the way an impatient player does it in the real scenes, with the
/// invariants of the random player checked after every frame and every scene load counted.
/// </summary>
public class DoubleClickTests : MainSceneTest
{
    /// <summary>
    /// One instance serves the whole case because it remembers state between checks, such as the
    /// highest unlocked level that later checks may not fall below.
    /// </summary>
    private readonly GameInvariants invariants;
    /// <summary>
    /// Scene names in load order, so an assertion on the list catches a missing, an extra and a
    /// misplaced load alike.
    /// </summary>
    private readonly List<string> loads = new();

    public DoubleClickTests()
        : base(allScenes: true)
    {
        // Answers that the browser opened without starting one, so taps that lead to a web page
        // stay inside the test.
        Runtime.Host.OpenBrowser = static _ => true;
        DailyGiftGiven();
        // Once the runtime is up: the invariants listen to the run's progress reset.
        invariants = new();
    }

    /// <summary>
    /// Each string is both the displayed case name and the switch key in Nothing_breaks, so the two
    /// texts must be changed together.
    /// </summary>
    public static TheoryData<string> Cases() =>
    [
        "Next tapped twice on the completion dialog",
        "Replay tapped twice on the completion dialog",
        "Home tapped again while the screen fades",
        "A level button tapped twice fast",
        "The back key pressed during a scene fade",
        "The hint button pressed over and over during its drop",
        "A piece dragged while the pause dialog opens",
        "The gift dialog closed while its box opens",
        "Home tapped while a watched video's answer is pending",
        "The cash panel's buttons tapped twice",
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Nothing_breaks(string fault)
    {
        // Subscribed before the setup, so setup loads are recorded too and have to be cleared
        // before the tested input.
        SceneManager.SceneLoaded += (scene, _) => loads.Add(scene.Name);
        switch (fault)
        {
            case "Next tapped twice on the completion dialog":
                CompleteLevel(1, 1);
                DoubleTap("Canvas/NextButton");
                Settle(2);
                Assert.Equal([Consts.MainScene], loads);
                // Starting from level 1, a second Next that counted would show as level 3 or as
                // another load.
                Assert.Equal(2, GameState.chosenLevel);
                break;
            case "Replay tapped twice on the completion dialog":
                CompleteLevel(1, 1);
                DoubleTap("Canvas/ReplayButton");
                Settle(2);
                // Replay resets the board within the running scene, so success here is no load at
                // all, and one replay sound instead of two.
                Assert.Empty(loads);
                Assert.All(Board.pieces, p => Assert.Equal(Piece.Status.OnBottom, p.status));
                Assert.Equal(1, Played("replay"));
                Assert.True(GameState.canPlay);
                break;
            case "Home tapped again while the screen fades":
                Open(1, 1);
                // Opening the level may itself load scenes; only the trip home is to be counted.
                loads.Clear();
                Checked(() => TapOn("HomeButton"));
                Settle(0.2f);
                Checked(() => TapOn("HomeButton"));
                Settle(2);
                Assert.Equal([Consts.HomeScene], loads);
                break;
            case "A level button tapped twice fast":
                Enter(Consts.SelectLevelScene);
                var first = EngineObject.FindObjectsOfType<ButtonLevel>().Single(b => b.level == 1);
                Checked(() => TapOn(first));
                Checked(() => TapOn(first));
                Settle(2);
                Assert.Equal([Consts.MainScene], loads);
                break;
            case "The back key pressed during a scene fade":
                Enter(Consts.SelectLevelScene);
                Checked(() => TapOn("BackButton"));
                Settle(0.1f);
                Escape();
                Settle(0.3f);
                Escape();
                // The world list's fade-in ends during the fade-out to home: the sheet still takes every press.
                Settle(0.3f);
                Assert.Equal(Consts.SelectWorldScene, SceneManager.GetActiveScene().Name);
                Assert.True(ScreenFader.instance!.image.Enabled);
                Settle(2);
                // One tap and two Escape presses give only two loads: a press that arrives during
                // a fade is dropped, not queued.
                Assert.Equal([Consts.SelectWorldScene, Consts.HomeScene], loads);
                Assert.False(ScreenFader.instance!.image.Enabled);
                break;
            case "The hint button pressed over and over during its drop":
                Open(1, 3);
                for (var i = 0; i < 6; i++)
                    Checked(() => TapOn("HintButton"));
                Settle(1);
                var copies = Utils.hintPiecesTransform.Children.Select(c => c.GameObject.GetComponent<Piece>()!).ToList();
                // The balance starts at 5, so the hints spent must equal the copies shown: a
                // balance of 2 means three copies. The next two checks make sure that no piece was
                // hinted twice and no two copies share a place.
                Assert.Equal(5 - GameState.hint.GetValue(), copies.Count);
                Assert.Equal(copies.Count, copies.Select(c => c.id).Distinct().Count());
                Assert.Equal(copies.Count, copies.Select(c => c.Transform.LocalPosition).Distinct().Count());
                break;
            case "A piece dragged while the pause dialog opens":
                Open(1, 1);
                Checked(() => TapOn("PauseButton"));
                var piece = Board.pieces[0];
                // Pressed straight after the pause tap, without waiting for the dialog's show
                // animation, so the drag falls into its opening.
                Checked(() => PressPiece(piece));
                Checked(() => Runtime.DragToWorld(CellWorld(piece.center), steps: 8));
                Checked(() => Runtime.Release());
                Settle(1);
                Assert.Equal(Piece.Status.OnBottom, piece.status);
                Assert.IsType<PauseDialog>(Dialogs.current);
                break;
            case "The gift dialog closed while its box opens":
                Open(1, 3, gift: true);
                // Waits out the gift's delay and the dialog's show animation, with a small margin,
                // so that the box can be tapped.
                Settle(MainController.LEVEL_GIFT_DELAY + DialogAnimation.ShowSeconds + 0.05f);
                var gift = (GiftDialog)Dialogs.current!;
                Checked(() => TapOn(gift.before!.Transform.Find("Box")!));
                Settle(0.3f);
                Checked(() => TapOn(gift.Transform.Find("Canvas/Close")!));
                Settle(2);
                Assert.Null(Dialogs.current);
                // The box was tapped: the gift is the player's even though the dialog went before it opened.
                Assert.InRange(GameState.hint.GetValue(), gift.minHint + 5, gift.maxHint + 5);
                break;
            case "Home tapped while a watched video's answer is pending":
                // With no hints left, the hint button leads to the video offer that is accepted
                // below.
                GameState.hint.SetValue(0);
                Open(1, 1);
                loads.Clear();
                Assert.True(Runtime.RunUntil(() => Runtime.Ads.IsRewardedVideoAvailable(), 300, Frame));
                Checked(() => TapOn("HintButton"));
                Settle(DialogAnimation.ShowSeconds + 0.05f);
                Checked(() => TapOn(Dialogs.current!.Transform.Find("Canvas/YesButton")!));
                Assert.True(Runtime.RunUntil(() => Runtime.Ads.RewardedVideo is null, 600, Frame));
                // The video closed itself having paid; its answer comes half a second later, in the next scene.
                Checked(() => TapOn("HomeButton"));
                Settle(2);
                Assert.Equal([Consts.HomeScene], loads);
                // Counted from zero, so this is the video's reward alone, paid once although the
                // scene that asked for it is gone.
                Assert.Equal(5, GameState.hint.GetValue());
                break;
            case "The cash panel's buttons tapped twice":
                // The panel is what this case taps, so the helper must not close it.
                CompleteLevel(1, 1, closeCash: false);
                var cash = GameObject.Find("CashPanel")!;
                Checked(() => TapOn(cash.Transform.Find("Panel/Btn1")!));
                Checked(() => TapOn(cash.Transform.Find("Panel/Btn1")!));
                Settle(DialogAnimation.ShowSeconds + 0.05f);
                Assert.Single(Dialogs.dialogs, d => d is OkDialog && d.IsShowing());
                Checked(() => TapOn(Dialogs.current!.Transform.Find("Canvas/OkButton")!));
                Settle(DialogAnimation.HideSeconds + 0.05f);
                Checked(() => TapOn(cash.Transform.Find("Panel/Close")!));
                Checked(() => TapOn(cash.Transform.Find("Panel/Close")!));
                Settle(0.5f);
                Assert.False(cash.ActiveInHierarchy);
                // The second tap on Close must not reach the completion dialog under the panel and
                // dismiss it.
                Assert.IsType<CompleteDialog>(Dialogs.current);
                Assert.True(Dialogs.current!.IsShowing());
                break;
            default:
                // A case name without a branch fails here instead of passing with nothing tested.
                throw new ArgumentException(fault);
        }
    }

    /// <summary>
    /// Hides the base method so that the frames of the fade are checked too, and forgets the load
    /// it caused.
    /// </summary>
    private new void Enter(string scene)
    {
        Runtime.LoadScene(scene);
        Settle(ScreenFader.DURATION + 0.05f);
        loads.Clear();
    }

    /// <summary>Plays the level to its completion dialog; the first cash step's panel over it is closed unless kept.</summary>
    private void CompleteLevel(int world, int level, bool closeCash = true)
    {
        Open(world, level);
        Solve(world, level);
        WaitForCompleteDialog();
        Assert.NotNull(ShownCompleteDialog());
        // The pattern fails for a missing panel as well as an inactive one, so levels without the
        // cash step pass straight through.
        if (closeCash && GameObject.Find("CashPanel") is { ActiveInHierarchy: true } cash)
            Checked(() => TapOn(cash.Transform.Find("Panel/Close")!));
        Settle(DialogAnimation.ShowSeconds + 0.05f);
        loads.Clear();
    }

    /// <summary>Two taps on a button of the dialog on top, a frame apart.</summary>
    private void DoubleTap(string button)
    {
        // Looked up once, before the first tap, because that tap may change which dialog is
        // current.
        var target = Dialogs.current!.Transform.Find(button)!;
        Checked(() => TapOn(target));
        Checked(() => TapOn(target));
    }

    private void Escape()
    {
        Runtime.Input.SetKey(Key.Escape, true);
        Checked(() => Runtime.Step(Frame));
        // The key is released for a frame of its own, so that the next call counts as a new press.
        Runtime.Input.SetKey(Key.Escape, false);
        Checked(() => Runtime.Step(Frame));
    }

    /// <summary>Runs the clock in checked frames.</summary>
    private void Settle(float seconds)
    {
        // Rounds up to whole frames: any positive time runs at least one, zero runs none.
        for (var t = 0f; t < seconds; t += Frame)
            Checked(() => Runtime.Step(Frame));
    }

    private void Checked(Action act)
    {
        act();
        // The scene name is read after the act, so a failure names the scene the act led to. An
        // act that runs several frames is checked only at its end.
        invariants.Check(SceneManager.GetActiveScene().Name);
    }
}
