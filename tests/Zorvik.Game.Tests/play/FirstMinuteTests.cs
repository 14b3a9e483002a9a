using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>A newcomer's first minute in the real scenes, with nothing but the pointer: into level 1, through it, on to level 2 and back to the grid.</summary>
public class FirstMinuteTests : MainSceneTest
{
    public FirstMinuteTests()
        : base(allScenes: true)
    {
    }

    private static ButtonLevel LevelButton(int level) =>
        EngineObject.FindObjectsOfType<ButtonLevel>().Single(b => b.level == level);

    [Fact]
    public void From_home_through_level_one_on_to_level_two_and_back_to_the_grid()
    {
        Enter(Consts.HomeScene);
        // The newcomer takes in the home screen for a moment; by then the ad network has its first interstitial.
        Wait(2);
        Assert.True(Runtime.Ads.IsInterstitialReady());
        TapOn("PlayButton");
        ArriveAt(Consts.SelectWorldScene);

        // The day's gift comes first, and with the first dialog the first interstitial; the player closes the ad,
        // opens the box and takes the hint.
        Wait(WorldController.DailyGiftDelay + DialogAnimation.ShowSeconds + 0.05f);
        Assert.IsType<GiftDialog>(Dialogs.current);
        TapOn(Runtime.Ads.Interstitial!.Transform.Find("Card/Close")!);
        Wait(0.1f);
        TapOn(Dialogs.current!.Transform.Find("Canvas/Before/Box")!);
        Wait(1.1f);
        TapDialogButton("After/OkButton");
        Wait(DialogAnimation.ShowSeconds + 0.05f);
        Assert.Null(Dialogs.current);
        Assert.True(GameState.hint.GetValue() > 5);

        TapOn(EngineObject.FindObjectsOfType<ButtonWorld>().Single(w => w.world == 1));
        ArriveAt(Consts.SelectLevelScene);
        TapOn(LevelButton(1));
        ArriveAt(Consts.MainScene);
        TimeCompletions();

        Solve(1, 1);
        WaitForCompleteDialog();
        Assert.NotNull(ShownCompleteDialog());
        // The first completion reaches the first cash step: its panel comes over the dialog until closed.
        var cash = GameObject.Find("CashPanel")!;
        Assert.True(cash.ActiveInHierarchy);
        TapOn(cash.Transform.Find("Panel/Close")!);
        Wait(0.1f);
        Assert.False(cash.ActiveInHierarchy);
        TapDialogButton("NextButton");
        // "Next" reloads the play scene itself, faded out and in again.
        Assert.True(Runtime.RunUntil(() => GameState.chosenLevel == 2 && MainController.instance?.levelText?.Value == "Level 2", 120, Frame));
        Wait(ScreenFader.DURATION + 0.05f);
        Assert.Equal((1, 2), (GameState.chosenWorld, GameState.chosenLevel));
        Assert.Equal("Level 2", Controller.levelText!.Value);

        TapOn("HomeButton");
        ArriveAt(Consts.HomeScene);
        TapOn("PlayButton");
        ArriveAt(Consts.SelectWorldScene);
        Assert.Equal("1/60", EngineObject.FindObjectsOfType<ButtonWorld>().Single(w => w.world == 1).progressText.Value);
        TapOn(EngineObject.FindObjectsOfType<ButtonWorld>().Single(w => w.world == 1));
        ArriveAt(Consts.SelectLevelScene);
        Assert.Equal(LevelButton(1).pass, LevelButton(1).GetComponent<Image>()!.Sprite);
        Assert.Equal(LevelButton(2).current, LevelButton(2).GetComponent<Image>()!.Sprite);
        Assert.True(LevelButton(2).GetComponent<Button>()!.Interactable);
        Assert.Equal(LevelButton(3).locked, LevelButton(3).GetComponent<Image>()!.Sprite);
    }
}
