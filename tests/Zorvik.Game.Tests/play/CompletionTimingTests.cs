using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>
/// The completion dialog's moment in the design's numbers: (cells faded) × 0.03 s + 0.7 s after the completing landing,
/// written out per level rather than computed by the game's own formula.
/// </summary>
public class CompletionTimingTests : MainSceneTest
{
    [Theory]
    [InlineData(1, 1, 6, 0.88f)]
    [InlineData(2, 14, 17, 1.21f)]
    [InlineData(4, 39, 37, 1.81f)]
    public void The_completion_dialog_opens_0_03_s_a_faded_cell_plus_0_7_s_after_the_completion(int world, int level, int cells, float seconds)
    {
        LevelController.SetUnlockLevel(world, level);
        Open(world, level);
        Solve(world, level);
        var (numTile, at) = Assert.Single(Completions);
        Assert.Equal(cells, numTile);

        Wait(at + seconds - 0.005f - Time.TimeSinceStart);
        Assert.Null(ShownCompleteDialog());
        Wait(0.01f);
        Assert.NotNull(ShownCompleteDialog());
    }
}
