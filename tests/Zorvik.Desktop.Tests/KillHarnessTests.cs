/*
 * Runs the kill harness in a temporary folder, prints its figures, then fails on any fault it
 * reports or on a kind of trial that never had a kill after the logged save.
 */
using Xunit.Abstractions;

namespace Zorvik.Desktop.Tests;

/// <summary>
/// A few trials of the kill harness, one of each kind; ZORVIK_KILL_TRIALS=N runs N (the README gives the full run and
/// its figures).
/// </summary>
public sealed class KillHarnessTests(ITestOutputHelper output)
{
    [Fact]
    public void A_game_killed_at_any_instant_loses_nothing_it_showed_as_done_and_always_starts_again()
    {
        // An unset, non-numeric, zero or negative value falls back to 5 trials.
        var trials = int.TryParse(Environment.GetEnvironmentVariable("ZORVIK_KILL_TRIALS"), out var n) && n > 0 ? n : 5;
        using var folder = new TestFolder();

        // A third of the processors, held between 1 and 4: 2 give 1, 8 give 2, 32 give 4.
        var figures = new KillHarness(folder.Path).Run(trials, seed: 14, parallel: Math.Clamp(Environment.ProcessorCount / 3, 1, 4));

        // Written before the asserts, so a failing run still shows its figures.
        output.WriteLine($"kill harness: {figures.Trials} trials, {figures.Killed} killed, {figures.Losses} losses, "
            + $"{figures.StoresNotLoading} stores that did not load; a whole completion run took {figures.WholeRun.TotalSeconds:0.0} s");
        foreach (var (kind, (kindTrials, killed, afterSignal)) in figures.PerKind)
            output.WriteLine($"  {kind}: {kindTrials} trials, {killed} killed, {afterSignal} of them after the game logged its save");
        Assert.True(figures.Faults.Count == 0, string.Join("\n", figures.Faults));
        // Without such a kill, a kind could pass with its logged saves never put to the test.
        foreach (var (kind, (_, _, afterSignal)) in figures.PerKind)
            Assert.True(afterSignal > 0, $"no {kind} trial was killed after the game logged its save");
    }
}
