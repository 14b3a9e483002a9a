using System.Diagnostics;
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Desktop.Tests;

/// <summary>
/// Kills the real game at random instants while it completes the frontier level, and checks what it left on disk.
/// A trial: a data folder holding progress (the frontier level, coins, hints); the game started on the frontier level
/// with a --pointer script that solves it and then keeps the completion dialog open; SIGKILL at a random instant of
/// the run, or at a random instant once the game says its completion dialog is open; a restart of the game on that
/// folder, which must run; then the stored progress, read by a fresh store, against what was finished before the kill.
/// </summary>
public sealed class KillHarness(string folder)
{
    public const int World = 1;
    public const int Frontier = 21;
    public const int Coins = 500;
    public const int Hints = 5;

    /// <summary>A cash step id with no row: the ladder is used up.</summary>
    private const int PastTheLadder = 10_000;

    /// <summary>The line the game logs as the completion dialog opens.</summary>
    public const string DialogLine = "Completion dialog of world 1 level 21";

    /// <summary>Frames the run goes on with the dialog open before it writes its screenshot and ends.</summary>
    private const int FramesWithDialog = 240;

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    /// <summary>The game's own code run in this process (setting up and reading a store) uses the one static game state.</summary>
    private static readonly object InProcess = new();

    private string? script;
    private int frames;

    /// <summary>How long a whole run takes on this machine (timed once, unkilled); kills at random fall within it.</summary>
    private TimeSpan runTime;

    /// <summary>The figures of a run, and what went wrong in it, trial by trial.</summary>
    public sealed record Figures(int Trials, int Killed, int KilledWithDialog, int Losses, int StoresNotLoading, TimeSpan WholeRun,
        List<string> Faults);

    /// <summary>Runs <paramref name="trials"/> trials, <paramref name="parallel"/> games at a time, each with its own folder.</summary>
    public Figures Run(int trials, int seed, int parallel = 1)
    {
        lock (InProcess)
            script ??= SolveScript(out frames);
        runTime = TimeWholeRun();
        int killed = 0, withDialog = 0, losses = 0, notLoading = 0;
        var faults = new List<string>();
        Parallel.For(1, trials + 1, new ParallelOptions { MaxDegreeOfParallelism = parallel }, trial =>
        {
            var trialFaults = Trial(trial, new Random(unchecked(seed * 100_003 + trial)), out var wasKilled, out var dialogSeen,
                out var lost, out var loads);
            lock (faults)
            {
                killed += wasKilled ? 1 : 0;
                withDialog += wasKilled && dialogSeen ? 1 : 0;
                losses += lost ? 1 : 0;
                notLoading += loads ? 0 : 1;
                faults.AddRange(trialFaults);
            }
        });
        return new Figures(trials, killed, withDialog, losses, notLoading, runTime, faults);
    }

    private TimeSpan TimeWholeRun()
    {
        var data = Path.Combine(folder, "timing");
        lock (InProcess)
            Prepare(data, stepsPaid: false);
        var clock = Stopwatch.StartNew();
        RunAndKill(data, atDialog: false, Limit);
        Directory.Delete(data, recursive: true);
        return clock.Elapsed;
    }

    private List<string> Trial(int trial, Random random, out bool wasKilled, out bool dialogSeen, out bool lost, out bool loads)
    {
        var faults = new List<string>();
        var data = Path.Combine(folder, $"trial-{trial}");
        // Half the trials have every cash step paid already, so the completion pays none (a paid step is written at once).
        var stepsPaid = random.Next(2) == 0;
        lock (InProcess)
            Prepare(data, stepsPaid);
        // The first trial always kills soon after the dialog opens, so even a short run on a slow machine has one such kill.
        var atDialog = random.Next(2) == 0 || trial == 1;
        var delay = atDialog ? TimeSpan.FromMilliseconds(random.Next(0, trial == 1 ? 100 : 1500)) : runTime * random.NextDouble();
        (wasKilled, dialogSeen) = RunAndKill(data, atDialog, delay);

        using var restart = Game(data, "--scene", "Main", "--world", "1", "--level", "1", "--screenshot",
            Path.Combine(data, "restart.png"), "--frames", "3");
        restart.Start();
        restart.BeginOutputReadLine();
        restart.BeginErrorReadLine();
        loads = restart.WaitForExit(Limit) && restart.ExitCode == 0;
        if (!loads)
        {
            if (!restart.HasExited)
                restart.Kill();
            faults.Add($"trial {trial}: the restarted game did not run");
        }
        if (Directory.GetFiles(data, "prefs.json.damaged-*").Length > 0)
        {
            loads = false;
            faults.Add($"trial {trial}: the store did not load at the restart and was moved aside");
        }
        List<string> missing;
        lock (InProcess)
            missing = Check(data, dialogSeen);
        lost = missing.Count > 0;
        if (lost)
            faults.Add($"trial {trial} ({(atDialog ? "at the dialog" : "at random")}, {delay.TotalMilliseconds:0} ms): {string.Join("; ", missing)}");
        Directory.Delete(data, recursive: true);
        return faults;
    }

    /// <summary>The progress a trial starts from, written by the game's own store.</summary>
    private static void Prepare(string data, bool stepsPaid)
    {
        using (var runtime = new GameRuntime(new RuntimeOptions { DataPath = data }))
        {
            LevelController.SetUnlockLevel(World, Frontier);
            CurrencyController.SetBalance(Coins);
            GameState.hint.SetValue(Hints);
            if (stepsPaid)
                CashProgress.NextRowId = PastTheLadder;
            CPlayerPrefs.Save();
        }
        GameRuntime.ResetStatics();
    }

    /// <summary>What the kill lost: progress the game had shown as done, or anything it held before.</summary>
    private static List<string> Check(string data, bool dialogSeen)
    {
        var lost = new List<string>();
        using (var runtime = new GameRuntime(new RuntimeOptions { DataPath = data }))
        {
            var frontier = LevelController.GetUnlockLevel(World);
            var solved = GameUtils.GetLevelData(World, Frontier) != "";
            if (frontier < Frontier || (dialogSeen && frontier != Frontier + 1))
                lost.Add($"frontier {frontier}");
            if (dialogSeen && !solved)
                lost.Add("the solved board");
            if (CurrencyController.GetBalance() < Coins)
                lost.Add($"coins {CurrencyController.GetBalance()}");
            if (GameState.hint.GetValue() != Hints)
                lost.Add($"hints {GameState.hint.GetValue()}");
        }
        GameRuntime.ResetStatics();
        return lost;
    }

    private (bool Killed, bool DialogSeen) RunAndKill(string data, bool atDialog, TimeSpan delay)
    {
        using var game = Game(data, "--scene", "Main", "--world", $"{World}", "--level", $"{Frontier}",
            "--screenshot", Path.Combine(data, "shot.png"), "--frames", $"{frames}", "--pointer", script!);
        var dialog = new ManualResetEventSlim();
        game.OutputDataReceived += (_, e) =>
        {
            if (e.Data?.Contains(DialogLine, StringComparison.Ordinal) == true)
                dialog.Set();
        };
        game.Start();
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        if (atDialog && !dialog.Wait(Limit))
            throw new InvalidOperationException("The game never showed its completion dialog.");
        var ended = game.WaitForExit(delay);
        if (!ended)
            game.Kill();
        game.WaitForExit();
        return (!ended, dialog.IsSet);
    }

    private static Process Game(string data, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Zorvik.Desktop.dll"));
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(data);
        start.ArgumentList.Add("--mute");
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment["ALSOFT_DRIVERS"] = "null";
        var process = new Process { StartInfo = start };
        process.OutputDataReceived += static (_, _) => { };
        process.ErrorDataReceived += static (_, _) => { };
        return process;
    }

    /// <summary>
    /// The pointer steps that solve the frontier level, in design pixels: each piece pressed on its first cell in the
    /// tray, moved in four steps and let go over that cell's board slot. Worked out on the real play scene, headless,
    /// and played there once before use; <paramref name="totalFrames"/> leaves the completion dialog open for a while.
    /// </summary>
    public string SolveScript(out int totalFrames)
    {
        var steps = new List<ScriptedPointer>();
        using (var runtime = new GameRuntime(new RuntimeOptions { DataPath = Path.Combine(folder, "script") }))
        {
            GameScenes.Register();
            runtime.Screen.Resize(540, 960);
            GameState.chosenWorld = World;
            GameState.chosenLevel = Frontier;
            LevelController.SetUnlockLevel(World, Frontier);
            runtime.LoadScene(Consts.MainScene);
            runtime.RunFrames(29);
            var pieces = LevelText.ParsePieces(GameLevel.Load(World, Frontier)!.pieces);
            var frame = 30;
            for (var id = 0; id < pieces.Count; id++)
            {
                if (pieces[id].IsRedundant)
                    continue;
                var from = Design(TileRegion.instance!.pieces[id].tiles[0].Transform.Position);
                var to = Design(MonoUtils.instance!.backgroundTilesTransform.TransformPoint(TileRegion.GetLocalPosition(pieces[id].Cells[0])));
                steps.Add(new ScriptedPointer("down", from.X, from.Y, frame));
                for (var k = 1; k <= 4; k++)
                {
                    var at = Vector2.Lerp(from, to, k / 4f);
                    steps.Add(new ScriptedPointer("move", at.X, at.Y, frame + 2 * k));
                }
                steps.Add(new ScriptedPointer("up", to.X, to.Y, frame + 10));
                frame += 40;
            }
            totalFrames = frame + 120 + FramesWithDialog;

            runtime.LoadScene(Consts.MainScene);
            var player = new PointerScript(steps);
            for (var f = 1; f <= frame; f++)
            {
                player.Apply(f, runtime.Input, Camera.Main);
                runtime.Step(1f / 60);
            }
            if (LevelController.GetUnlockLevel(World) != Frontier + 1)
                throw new InvalidOperationException("The worked-out script does not solve the frontier level.");
        }
        GameRuntime.ResetStatics();
        return string.Join(';', steps.Select(static p => FormattableString.Invariant($"{p.Action}@{p.X:0.#},{p.Y:0.#}:{p.Frame}")));

        static Vector2 Design(Vector3 world) => new(world.X * Letterbox.PixelsPerUnit + Letterbox.DesignWidth / 2f,
            Letterbox.DesignHeight / 2f - world.Y * Letterbox.PixelsPerUnit);
    }
}
