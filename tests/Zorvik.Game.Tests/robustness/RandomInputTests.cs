using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>
/// The whole game from "Home" under a seeded random player. Nothing the pointer and the back key do may throw or
/// break what <see cref="GameInvariants"/> checks, and what the run saved must load in a fresh start. Five seeds by
/// default; <c>ZORVIK_MONKEY_SEEDS=N</c> plays seeds 1 to N instead.
/// </summary>
public class RandomInputTests : GameTest
{
    private const int Frames = 3000;

    public RandomInputTests()
    {
        GameScenes.Register();
        Runtime.Host.OpenBrowser = static _ => true;
    }

    public static TheoryData<int> Seeds() =>
        int.TryParse(Environment.GetEnvironmentVariable("ZORVIK_MONKEY_SEEDS"), out var count) && count > 0
            ? new TheoryData<int>(Enumerable.Range(1, count))
            : new TheoryData<int>(1, 7, 42, 2024, 90210);

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_game_survives_random_play_and_its_saves_load_again(int seed)
    {
        Runtime.LoadScene(Consts.HomeScene);
        Runtime.Step(Frame);
        var monkey = new Monkey(Runtime, seed);

        monkey.Run(Frames);

        Assert.Contains(Consts.MainScene, monkey.Visited);
        var hints = GameState.hint.GetValue();
        var frontier = Enumerable.Range(1, Const.MAX_WORLD).Select(LevelController.GetUnlockLevel).ToList();
        Runtime.Shutdown();

        using var restarted = new GameRuntime(Runtime.Options);
        GameScenes.Register();
        restarted.LoadScene(Consts.HomeScene);
        restarted.RunFrames(30, Frame);
        Assert.Equal(hints, GameState.hint.GetValue());
        Assert.Equal(frontier, Enumerable.Range(1, Const.MAX_WORLD).Select(LevelController.GetUnlockLevel).ToList());
        // Every level passed in the run opens again from what it saved.
        for (var world = 1; world <= Const.MAX_WORLD; world++)
            for (var level = 1; level < frontier[world - 1]; level++)
                Assert.NotEmpty(SavedLevelState.Read(world, level, isRandomLevel: false).piecesPrefs);
        // The first level opens on the attempt left unfinished there, else on its solution once it is passed.
        var attempt = UnfinishedBoard.Read(1, 1);
        GameState.chosenWorld = 1;
        GameState.chosenLevel = 1;
        restarted.LoadScene(Consts.MainScene);
        restarted.RunFrames(30, Frame);
        if (attempt is not null)
            Assert.Equal(attempt.piecesPrefs.Count, TileRegion.instance!.pieces.Count(p => p.status == Piece.Status.OnBoard));
        else if (frontier[0] > 1)
            Assert.Contains(TileRegion.instance!.pieces, p => p.status == Piece.Status.OnBoard);
    }
}
