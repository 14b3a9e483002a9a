using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>A developer's preset when the game starts straight in the play scene, and what play makes of it afterwards.</summary>
public class DevelopmentStartTests : MainSceneTest
{
    public DevelopmentStartTests() : base(allScenes: true)
    {
    }

    [Theory]
    [InlineData("clear", 1, 1)]
    [InlineData("unlock=1:21", 1, 21)]
    [InlineData("unlock=3:7, coins=40", 3, 7)]
    [InlineData("unlock=4:60", 4, 60)]
    public void A_preset_applies_before_the_play_scene_reads_progress_and_never_again(string text, int world, int level)
    {
        CPlayerPrefs.SetInt("marker", 7);
        LevelController.SetUnlockLevel(world, 40);
        var (preset, _) = DevelopmentPreset.Parse(text);
        DevelopmentPreset.Set(preset!);

        Open(world, level);
        Assert.Equal(text != "clear", CPlayerPrefs.HasKey("marker"));
        Assert.Equal(text == "clear" ? 1 : level, LevelController.GetUnlockLevel(world));
        Assert.Contains(Board.pieces, p => p.status == Piece.Status.OnBottom);

        Solve(world, level);
        Assert.Equal(level + 1, LevelController.GetUnlockLevel(world));
        Assert.False(string.IsNullOrEmpty(GameUtils.GetLevelData(world, level)));

        // The next scenes keep what this level's play made of the preset.
        GameState.chosenWorld = world;
        CUtils.LoadScene(Consts.SelectLevelScene, false);
        Runtime.Step(Frame);
        Runtime.Step(Frame);
        Assert.Equal(level + 1, LevelController.GetUnlockLevel(world));
        Assert.False(string.IsNullOrEmpty(GameUtils.GetLevelData(world, level)));
        Assert.Empty(EngineObject.FindObjectsOfType<DevelopmentOnly>());
    }
}
