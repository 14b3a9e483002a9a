/*
 * Goes through the menus by taps and the back key and checks what a player without progress finds
 * on each screen. Each step uses a control and then waits with ArriveAt for the scene it leads to,
 * before controls of that scene are looked up. The tests cover the way into level 1, the random
 * button and the way back home.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>A newcomer's first minute: from "Home" to level 1 with nothing but the pointer.</summary>
public class NewcomerPathTests : SelectTest
{
    [Fact]
    public void From_home_through_the_world_list_and_the_grid_into_level_one()
    {
        Enter(Consts.HomeScene);
        TapOn(Named<Button>("PlayButton"));
        ArriveAt(Consts.SelectWorldScene);

        // Sorted by world, so the checks and worlds[0] do not depend on the order in which the
        // objects are found.
        var worlds = EngineObject.FindObjectsOfType<ButtonWorld>().OrderBy(w => w.world).ToList();
        Assert.Equal([1, 2, 3, 4], worlds.Select(w => w.world));
        Assert.All(worlds, w => Assert.Equal("0/60", w.progressText.Value));
        Assert.Equal(Const.WORLD_NAME, worlds.Select(w => w.Transform.Find("Name")!.GameObject.GetComponent<Text>()!.Value));

        TapOn(worlds[0]);
        ArriveAt(Consts.SelectLevelScene);
        Assert.Equal("Beginner", Named<Text>("Title").Value);
        Assert.Equal(0, Grid.index);
        Assert.Equal("Page 1", Named<Text>("PageTitle").Value);
        var levels = LevelButtons();
        Assert.Equal(Enumerable.Range(1, 60), levels.Select(b => b.level));
        Assert.Equal("current", Look(levels[0]));
        Assert.True(levels[0].levelText.GameObject.ActiveSelf);
        Assert.All(levels.Skip(1), b =>
        {
            Assert.Equal("locked", Look(b));
            Assert.False(b.levelText.GameObject.ActiveSelf);
            Assert.False(b.GetComponent<Button>()!.Interactable);
        });

        // Level 2 is locked; a second of game time gives a wrongly started scene change the chance
        // to show.
        TapOn(levels[1]);
        Seconds(1);
        Assert.Equal(Consts.SelectLevelScene, ActiveScene);

        TapOn(levels[0]);
        ArriveAt(Consts.MainScene);
        Assert.Equal((1, 1, false), (GameState.chosenWorld, GameState.chosenLevel, GameState.isRandomLevel));
        // The first level started asks for the first interstitial, and the period starts then.
        Assert.True(CPlayerPrefs.HasKey("show_ads_time"));
    }

    [Fact]
    public void The_random_button_can_open_a_level_still_locked_in_the_grid()
    {
        // The seed fixes the draw to a level past the unlocked one. Without it the draw could hit
        // an open level and the check below would fail by chance.
        RandomRange.Seed(5);
        Enter(Consts.HomeScene);
        TapOn(Named<Button>("RandomButton"));
        ArriveAt(Consts.MainScene);
        Assert.True(GameState.isRandomLevel);
        Assert.True(GameState.chosenLevel > LevelController.GetUnlockLevel(GameState.chosenWorld));
        Assert.True(Log.Contains($"world: {GameState.chosenWorld}, level: {GameState.chosenLevel}"));
    }

    [Fact]
    public void The_back_buttons_and_the_back_key_lead_home_again()
    {
        // The grid shows the levels of the chosen world, so one is set before entering it
        // directly.
        GameState.chosenWorld = 2;
        Enter(Consts.SelectLevelScene);
        PressEscape();
        ArriveAt(Consts.SelectWorldScene);
        TapOn(Named<Button>("BackButton"));
        ArriveAt(Consts.HomeScene);
    }
}
