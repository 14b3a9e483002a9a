using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Game.Tests;

/// <summary>
/// The real play scene "Main" with its controller, HUD and dialogs, and bare stand-ins for the scenes it leads to
/// (or, with <c>allScenes</c>, every real scene of the game). Completions are timed on the game clock as they reach
/// the controller.
/// </summary>
public abstract class MainSceneTest : BoardTest
{
    protected MainSceneTest(bool allScenes = false)
    {
        if (allScenes)
        {
            GameScenes.Register();
            return;
        }
        MainSceneData.Register();
        foreach (var name in new[] { Consts.HomeScene, Consts.SelectWorldScene })
            SceneManager.Register(name, _ => new GameObject("Main Camera").AddComponent<Camera>());
    }

    protected MainController Controller => MainController.instance!;

    /// <summary>The cell counts handed to the controller, each with the game time it arrived.</summary>
    protected List<(int NumTile, float At)> Completions { get; } = new();

    /// <summary>
    /// Opens the level in the play scene. Its level gift counts as taken already unless <paramref name="gift"/>, and
    /// an interstitial as just shown, so neither covers the board or its dialogs in tests about play.
    /// </summary>
    protected void Open(int world, int level, bool random = false, bool gift = false)
    {
        if (!gift)
            GameUtils.ReceiveGift(world, level);
        CUtils.SetActionTime(CUtils.ShowAdsAction);
        GameState.chosenWorld = world;
        GameState.chosenLevel = level;
        GameState.isRandomLevel = random;
        Enter(Consts.MainScene);
        TimeCompletions();
    }

    /// <summary>From now on, completions the open play scene reports are noted in <see cref="Completions"/> as its controller hears them.</summary>
    protected void TimeCompletions()
    {
        TileRegion.instance!.Completed += numTile => Completions.Add((numTile, Time.TimeSinceStart));
    }

    /// <summary>The level's solution: every piece the solution uses, with its id.</summary>
    protected static List<(LevelPiece Piece, int Id)> Needed(int world, int level) =>
        LevelText.ParsePieces(GameLevel.Load(world, level)!.pieces).Select((p, id) => (p, id))
            .Where(x => !x.p.IsRedundant).ToList();

    /// <summary>Plays the open level to its end through the pointer.</summary>
    protected void Solve(int world, int level)
    {
        foreach (var (definition, id) in Needed(world, level))
        {
            Drop(Board.pieces[id], definition.Cells[0]);
            Settle();
        }
    }

    /// <summary>Runs the clock on in frames of at most 0.1 s until <paramref name="seconds"/> have passed.</summary>
    protected void Wait(float seconds)
    {
        var until = Time.TimeSinceStart + seconds;
        while (until - Time.TimeSinceStart > 1e-5f)
            Runtime.Step(MathF.Min(0.1f, until - Time.TimeSinceStart));
    }

    /// <summary>The design's wait from a completion to its dialog: 0.03 s a faded cell, then 0.7 s.</summary>
    protected static float CompleteDialogDelay(int numTile) => numTile * 0.03f + 0.7f;

    /// <summary>Runs the clock a frame past the completion dialog's time after the last completion.</summary>
    protected void WaitForCompleteDialog() =>
        Wait(Completions[^1].At + CompleteDialogDelay(Completions[^1].NumTile) + Frame - Time.TimeSinceStart);

    protected CompleteDialog? ShownCompleteDialog() =>
        DialogController.instance?.current is CompleteDialog { } d && d.IsShowing() ? d : null;

    /// <summary>Taps a button of the dialog on top once it has popped in.</summary>
    protected void TapDialogButton(string button)
    {
        Wait(DialogAnimation.ShowSeconds + 0.05f);
        TapOn(Dialogs.current!.Transform.Find("Canvas/" + button)!);
    }
}
