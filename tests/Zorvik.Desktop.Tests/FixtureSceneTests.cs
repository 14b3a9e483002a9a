using Zorvik.Engine;

namespace Zorvik.Desktop.Tests;

/// <summary>Every fixture scene the viewer offers opens and runs headless, so the one the window shows has not rotted.</summary>
public sealed class FixtureSceneTests
{
    public static TheoryData<string> Names => new(FixtureViewer.Fixtures.Select(f => f.Name));

    [Theory]
    [MemberData(nameof(Names))]
    public void The_fixture_scene_opens_and_runs(string name)
    {
        using var game = new HeadlessGame();
        FixtureViewer.Fixtures.Single(f => f.Name == name).Register();

        game.Runtime.LoadScene(name);
        game.Runtime.RunFrames(30, HeadlessGame.Frame);

        Assert.Equal(name, SceneManager.GetActiveScene().Name);
        Assert.NotNull(Camera.Main);
    }
}
