namespace Zorvik.Rules;

/// <summary>A level made from a recipe: its board and pieces, and the difficulty figure it was chosen by.</summary>
public sealed record MadePuzzle(PuzzleRecipe Recipe, LevelModel Model, LevelDifficulty Difficulty)
{
    public string Code => LevelCode.Format(Recipe);
}

/// <summary>
/// Makes the daily, endless and typed-in levels: boards of the shipped levels' kind, each with exactly one solution
/// (covers that only swap same-shaped pieces are one), the candidate nearest the step's aim kept. Everything comes from
/// the recipe, so a code makes its level again anywhere. Runs on any thread; holds no state.
/// </summary>
public static class PuzzleGenerator
{
    /// <summary>
    /// The generator's version, written into every code. Whatever changes the level a recipe makes (the plan, the
    /// candidates, the random numbers, the solver's notion of one solution) needs a new version, with the old one kept
    /// for the codes already shared.
    /// </summary>
    public const int Version = 1;

    /// <summary>
    /// Unique candidates compared at most per level; the first within <see cref="DifficultyModel.ALittle"/> of the aim
    /// ends the search early, so the steps a plan reaches easily are quick and the hardest ones look further.
    /// </summary>
    public const int Candidates = 12;

    /// <summary>Boards tried before the generator settles for the nearest unique one found so far.</summary>
    public const int MaxAttempts = 400;

    public static bool Knows(int version) => version == Version;

    public static MadePuzzle Make(PuzzleRecipe recipe)
    {
        if (!Knows(recipe.Version))
            throw new ArgumentException($"Levels of generator version {recipe.Version} cannot be made here.", nameof(recipe));
        var aim = DifficultyScale.FigureAt(recipe.Step);
        var (plan, slot) = DifficultyScale.SlotFor(aim);
        var rng = new PuzzleRandom(PuzzleRandom.Mix(((ulong)(uint)recipe.Step << 32) | (uint)recipe.Seed));
        MadePuzzle? best = null;
        var kept = 0;
        for (var attempt = 0; attempt < MaxAttempts && kept < Candidates; attempt++)
        {
            var model = LevelGenerator.TryBuild(rng, plan, slot, GameRules.Place);
            if (model is null || !HasOneSolution(model))
                continue;
            kept++;
            var made = new MadePuzzle(recipe, model, DifficultyModel.Of(model, GameRules.Place, knownSolutions: 1));
            if (best is null || Math.Abs(made.Difficulty.Score - aim) < Math.Abs(best.Difficulty.Score - aim))
                best = made;
            if (Math.Abs(best.Difficulty.Score - aim) <= DifficultyModel.ALittle)
                break;
        }
        return best ?? throw new InvalidOperationException(
            $"No level with one solution came of {LevelCode.Format(recipe)} in {MaxAttempts} boards.");
    }

    /// <summary>Exactly one cover, and the search saw the whole board (a search stopped at its limit proves nothing).</summary>
    public static bool HasOneSolution(LevelModel model) =>
        LevelSolver.Solve(model, GameRules.Place, cap: 2) is { Solutions: 1, NodeLimitReached: false };
}
