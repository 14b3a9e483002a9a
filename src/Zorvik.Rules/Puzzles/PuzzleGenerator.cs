namespace Zorvik.Rules;

/// <summary>A level made from a spec: its board and pieces, and the difficulty figure it was chosen by.</summary>
public sealed record MadePuzzle(PuzzleSpec Spec, LevelModel Model, LevelDifficulty Difficulty)
{
    public string Code => LevelCode.Format(Spec);
}

/// <summary>
/// Makes the daily, endless and typed-in levels: boards of the shipped levels' kind, each with exactly one solution
/// (covers that only swap same-shaped pieces are one), the candidate nearest the step's aim kept. Everything comes from
/// the spec, so a code makes its level again anywhere. Runs on any thread; holds no state.
/// </summary>
public static class PuzzleGenerator
{
    /// <summary>
    /// The generator's version, written into every code. Whatever changes the level a spec makes (the plan, the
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

    public static MadePuzzle Make(PuzzleSpec spec)
    {
        if (!Knows(spec.Version))
            throw new ArgumentException($"Levels of generator version {spec.Version} cannot be made here.", nameof(spec));
        var aim = DifficultyScale.FigureAt(spec.Step);
        var (plan, slot) = DifficultyScale.SlotFor(aim);
        var rng = new PuzzleRandom(PuzzleRandom.Mix(((ulong)(uint)spec.Step << 32) | (uint)spec.Seed));
        MadePuzzle? best = null;
        var kept = 0;
        for (var attempt = 0; attempt < MaxAttempts && kept < Candidates; attempt++)
        {
            var model = LevelGenerator.TryBuild(rng, plan, slot, GameRules.Place);
            if (model is null || !HasOneSolution(model))
                continue;
            kept++;
            var made = new MadePuzzle(spec, model, DifficultyModel.Of(model, GameRules.Place, knownSolutions: 1));
            if (best is null || Math.Abs(made.Difficulty.Score - aim) < Math.Abs(best.Difficulty.Score - aim))
                best = made;
            if (Math.Abs(best.Difficulty.Score - aim) <= DifficultyModel.ALittle)
                break;
        }
        return best ?? throw new InvalidOperationException(
            $"No level with one solution came of {LevelCode.Format(spec)} in {MaxAttempts} boards.");
    }

    /// <summary>Exactly one cover, and the search saw the whole board (a search stopped at its limit proves nothing).</summary>
    public static bool HasOneSolution(LevelModel model) =>
        LevelSolver.Solve(model, GameRules.Place, cap: 2) is { Solutions: 1, NodeLimitReached: false };
}
