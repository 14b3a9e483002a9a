using Zorvik.Fuzz;

namespace Zorvik.Desktop.Tests;

/// <summary>
/// Every input the coverage-guided fuzzer (fuzz/run) found a fault with, kept minimised in fuzz/regressions/TARGET,
/// and every seed of its corpus, fed to its target again as the fuzzer feeds it: each must now pass the target's
/// checks. The corpus replay also keeps the targets working between fuzzing runs.
/// </summary>
public sealed class FuzzRegressionTests
{
    public static TheoryData<string, string> Inputs()
    {
        var data = new TheoryData<string, string>();
        foreach (var kind in new[] { "regressions", "corpus" })
            foreach (var folder in Directory.GetDirectories(Path.Combine(AppContext.BaseDirectory, "fuzz", kind)).Order(StringComparer.Ordinal))
                foreach (var file in Directory.GetFiles(folder).Order(StringComparer.Ordinal))
                    data.Add(Path.GetFileName(folder), Path.GetRelativePath(AppContext.BaseDirectory, file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Inputs))]
    public void A_kept_fuzzing_input_passes_its_target(string target, string file)
    {
        var run = Assert.IsType<FuzzTarget>(FuzzTargets.Find(target));
        using var game = new HeadlessGame();
        run.Run(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, file)));
    }

    [Fact]
    public void Every_target_has_a_seed_corpus()
    {
        foreach (var target in FuzzTargets.All)
            Assert.NotEmpty(Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "fuzz", "corpus", target.Name)));
    }
}
