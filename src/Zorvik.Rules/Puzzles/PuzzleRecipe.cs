namespace Zorvik.Rules;

/// <summary>
/// Everything a made level comes from, and all a level code holds: the generator's version, the difficulty step and
/// the seed. The same recipe makes the same level for as long as its generator version is kept.
/// </summary>
public readonly record struct PuzzleRecipe(int Version, int Step, int Seed)
{
    /// <summary>Seeds are 24 bits: 16.7 million levels per step.</summary>
    public const int SeedCount = 1 << 24;

    /// <summary>Versions fit in 4 bits; 0 is never used, so a code of all first symbols is no level.</summary>
    public const int MaxVersion = 15;

    public static PuzzleRecipe Current(int step, int seed) =>
        new(PuzzleGenerator.Version, DifficultyScale.Clamp(step), seed & (SeedCount - 1));
}
