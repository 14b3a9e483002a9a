using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>Every real scene, on a pinned local date, with the made levels opened and solved through the screens.</summary>
public abstract class MadeLevelTest : MainSceneTest
{
    /// <summary>A Wednesday, at noon.</summary>
    protected static readonly DateTime Noon = new(2027, 1, 6, 12, 0, 0);

    protected static DateOnly Today => DateOnly.FromDateTime(Noon);

    protected MadeLevelTest() : base(allScenes: true) => Pin();

    /// <summary>The date pinned and no interstitial due, so none covers the board.</summary>
    protected void Pin()
    {
        Runtime.DeviceClock.Pin(Noon);
        CUtils.SetActionTime(CUtils.ShowAdsAction);
    }

    /// <summary>The level being made is waited for (on its task, not the clock), and the play scene it opens.</summary>
    protected void ArriveAtMadeLevel()
    {
        var before = MainController.instance;
        Runtime.Step(Frame);
        Assert.True(PuzzleMaker.instance?.pending?.Wait(TimeSpan.FromMinutes(2)) ?? true, "the level was not made");
        Assert.True(Runtime.RunUntil(() => MainController.instance is { } now && now != before, 120, Frame), "no new play scene");
        Seconds(ScreenFader.DURATION + 0.05f);
        TimeCompletions();
    }

    /// <summary>Today's daily level, from the calendar; returns its two texts.</summary>
    protected string PlayToday()
    {
        Enter(Consts.DailyScene);
        TapOn("PlayToday");
        ArriveAtMadeLevel();
        return Texts();
    }

    protected string Texts() => Controller.gameLevel!.positions + " " + Controller.gameLevel.pieces;

    /// <summary>Plays the open made level to its end through the pointer, and waits for the completion window.</summary>
    protected void SolveMadeLevel()
    {
        var model = Controller.puzzle!.Made.Model;
        for (var id = 0; id < model.Pieces.Count; id++)
        {
            if (model.Pieces[id].Redundant)
                continue;
            var first = model.Pieces[id].Cells[0];
            Drop(Board.pieces[id], new Vector2(first.Col, first.Row));
            Settle();
        }
        WaitForCompleteDialog();
        Runtime.Step(Frame);
    }
}
