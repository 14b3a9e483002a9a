using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>Every fixture scene of the game's tests opens and runs headless, so the one the window shows has not rotted.</summary>
public class FixtureSceneTests : GameTest
{
    public static TheoryData<string> Names => new(FixtureScene.In(typeof(GameTest).Assembly).Select(f => f.Name));

    [Theory]
    [MemberData(nameof(Names))]
    public void The_fixture_scene_opens_and_runs(string name)
    {
        FixtureScene.In(typeof(GameTest).Assembly).Single(f => f.Name == name).Register();

        Runtime.LoadScene(name);
        Runtime.RunFrames(30, Frame);

        Assert.Equal(name, SceneManager.GetActiveScene().Name);
        Assert.NotNull(Camera.Main);
    }
}
