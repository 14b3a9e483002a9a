using System.Diagnostics;
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Desktop.Tests;

/// <summary>
/// Kills the real game at random instants while it completes the frontier level or changes settings, and checks what
/// it left on disk. A trial: a data folder holding progress (the frontier level, coins, hints) and a setting (the music
/// volume); the game started either on the frontier level with a --pointer script that solves it and then keeps the
/// completion dialog open, or (every second trial) on the home screen with a script that opens the settings and
/// switches three of them on, one after another; SIGKILL at a random instant of the run, or at a random instant once
/// the game says its completion dialog is open or its first setting is switched; a restart of the game on that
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

    /// <summary>The music volume a trial starts with; no trial changes it.</summary>
    public const int MusicVolume = 40;

    /// <summary>The switches the settings script turns on, in order, and the line the game logs as each one goes on.</summary>
    private static readonly (string Row, string Key)[] Switches =
    [
        ("Symbols", PlayerSettings.SymbolsKey),
        ("LessMotion", PlayerSettings.LessMotionKey),
        ("LiftForMouse", PlayerSettings.LiftForMouseKey),
    ];

    private static string SwitchedLine(string key) => $"Setting {key} set to on.";

    /// <summary>Frames between two presses of the settings script: far more than the one frame a save takes.</summary>
    private const int FramesBetweenSwitches = 40;

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    /// <summary>The game's own code run in this process (setting up and reading a store) uses the one static game state.</summary>
    private static readonly object InProcess = new();

    private string? script;
    private int frames;
    private string? settingsScript;
    private int settingsFrames;

    /// <summary>How long a whole run takes on this machine (timed once, unkilled); kills at random fall within it.</summary>
    private TimeSpan runTime;

    private TimeSpan settingsRunTime;

    /// <summary>The figures of a run, and what went wrong in it, trial by trial.</summary>
    public sealed record Figures(int Trials, int Killed, int KilledWithDialog, int KilledInSettings, int Losses, int StoresNotLoading,
        TimeSpan WholeRun, List<string> Faults);

    /// <summary>Runs <paramref name="trials"/> trials, <paramref name="parallel"/> games at a time, each with its own folder.</summary>
    public Figures Run(int trials, int seed, int parallel = 1)
    {
        lock (InProcess)
        {
            script ??= SolveScript(out frames);
            settingsScript ??= SettingsScript(out settingsFrames);
        }
        runTime = TimeWholeRun(settings: false);
        settingsRunTime = TimeWholeRun(settings: true);
        int killed = 0, withDialog = 0, inSettings = 0, losses = 0, notLoading = 0;
        var faults = new List<string>();
        Parallel.For(1, trials + 1, new ParallelOptions { MaxDegreeOfParallelism = parallel }, trial =>
        {
            var trialFaults = Trial(trial, new Random(unchecked(seed * 100_003 + trial)), out var wasKilled, out var dialogSeen,
                out var lost, out var loads);
            lock (faults)
            {
                killed += wasKilled ? 1 : 0;
                withDialog += wasKilled && dialogSeen && trial % 2 == 1 ? 1 : 0;
                inSettings += wasKilled && dialogSeen && trial % 2 == 0 ? 1 : 0;
                losses += lost ? 1 : 0;
                notLoading += loads ? 0 : 1;
                faults.AddRange(trialFaults);
            }
        });
        return new Figures(trials, killed, withDialog, inSettings, losses, notLoading, runTime, faults);
    }

    private TimeSpan TimeWholeRun(bool settings)
    {
        var data = Path.Combine(folder, "timing");
        lock (InProcess)
            Prepare(data, stepsPaid: false);
        var clock = Stopwatch.StartNew();
        var (_, _, switched) = RunAndKill(data, settings, atSignal: false, Limit);
        var elapsed = clock.Elapsed;
        if (settings && switched != Switches.Length)
            throw new InvalidOperationException($"The settings script switched {switched} of {Switches.Length} settings in the real game.");
        Directory.Delete(data, recursive: true);
        return elapsed;
    }

    /// <param name="dialogSeen">Whether the game said its completion dialog was open, or (settings) its first switch on.</param>
    private List<string> Trial(int trial, Random random, out bool wasKilled, out bool dialogSeen, out bool lost, out bool loads)
    {
        var faults = new List<string>();
        var data = Path.Combine(folder, $"trial-{trial}");
        var settings = trial % 2 == 0;
        // Half the trials have every cash step paid already, so the completion pays none (a paid step is written at once).
        var stepsPaid = random.Next(2) == 0;
        lock (InProcess)
            Prepare(data, stepsPaid);
        // The first trials of each kind always kill soon after their signal, so even a short run has one such kill.
        var atSignal = random.Next(2) == 0 || trial <= 2;
        var delay = atSignal ? TimeSpan.FromMilliseconds(random.Next(0, trial <= 2 ? 100 : 1500))
            : (settings ? settingsRunTime : runTime) * random.NextDouble();
        (wasKilled, dialogSeen, var switched) = RunAndKill(data, settings, atSignal, delay);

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
            missing = Check(data, dialogSeen && !settings, switched);
        lost = missing.Count > 0;
        if (lost)
            faults.Add($"trial {trial} ({(settings ? "settings" : "completion")}, {(atSignal ? "at the signal" : "at random")}, "
                + $"{delay.TotalMilliseconds:0} ms): {string.Join("; ", missing)}");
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
            PlayerSettings.MusicVolume = MusicVolume;
            if (stepsPaid)
                CashProgress.NextRowId = PastTheLadder;
            CPlayerPrefs.Save();
        }
        GameRuntime.ResetStatics();
    }

    /// <summary>
    /// What the kill lost: progress the game had shown as done, a setting switched on before the last one the game
    /// said it switched (that last one may have been killed within its frame), or anything it held before.
    /// </summary>
    private static List<string> Check(string data, bool dialogSeen, int switched)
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
            if (PlayerSettings.MusicVolume != MusicVolume)
                lost.Add($"music volume {PlayerSettings.MusicVolume}");
            foreach (var (_, key) in Switches.Take(switched - 1))
                if (!CPlayerPrefs.GetBool(key, false))
                    lost.Add($"setting {key}");
        }
        GameRuntime.ResetStatics();
        return lost;
    }

    /// <summary>
    /// Runs one game and kills it after <paramref name="delay"/> (counted from its signal line when
    /// <paramref name="atSignal"/>); says whether it was killed, whether the signal came, and how many settings the
    /// game said it switched on before the kill.
    /// </summary>
    private (bool Killed, bool SignalSeen, int Switched) RunAndKill(string data, bool settings, bool atSignal, TimeSpan delay)
    {
        using var game = settings
            ? Game(data, "--scene", Consts.HomeScene, "--screenshot", Path.Combine(data, "shot.png"), "--frames", $"{settingsFrames}",
                "--pointer", settingsScript!)
            : Game(data, "--scene", "Main", "--world", $"{World}", "--level", $"{Frontier}",
                "--screenshot", Path.Combine(data, "shot.png"), "--frames", $"{frames}", "--pointer", script!);
        var signal = new ManualResetEventSlim();
        var switched = 0;
        var signalLine = settings ? SwitchedLine(Switches[0].Key) : DialogLine;
        game.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not { } line)
                return;
            if (line.Contains(signalLine, StringComparison.Ordinal))
                signal.Set();
            if (settings && Array.FindIndex(Switches, s => line.Contains(SwitchedLine(s.Key), StringComparison.Ordinal)) is var i and >= 0)
                Interlocked.Exchange(ref switched, Math.Max(Volatile.Read(ref switched), i + 1));
        };
        game.Start();
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        if (atSignal && !signal.Wait(Limit))
            throw new InvalidOperationException(settings ? "The game never switched a setting." : "The game never showed its completion dialog.");
        var ended = game.WaitForExit(delay);
        if (!ended)
            game.Kill();
        game.WaitForExit();
        return (!ended, signal.IsSet, Volatile.Read(ref switched));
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
        return Text(steps);

    }

    /// <summary>
    /// The pointer steps that open the settings from the home screen and switch <see cref="Switches"/> on one after
    /// another, worked out on the real home screen, headless, and played there once before use.
    /// </summary>
    public string SettingsScript(out int totalFrames)
    {
        var steps = new List<ScriptedPointer>();
        using (var runtime = new GameRuntime(new RuntimeOptions { DataPath = Path.Combine(folder, "settings-script") }))
        {
            GameScenes.Register();
            runtime.Screen.Resize(540, 960);
            runtime.LoadScene(Consts.HomeScene);
            runtime.RunFrames(29);
            var frame = 30;
            void Press(Vector2 at)
            {
                steps.Add(new ScriptedPointer("down", at.X, at.Y, frame));
                steps.Add(new ScriptedPointer("up", at.X, at.Y, frame + 2));
            }
            void PlayTo(int last, PointerScript script, ref int played)
            {
                for (; played <= last; played++)
                {
                    script.Apply(played, runtime.Input, Camera.Main);
                    runtime.Step(1f / 60);
                }
            }
            var done = 1;
            Press(Design(GameObject.Find("SettingsButton")!.Transform.Position));
            frame += 60;
            PlayTo(frame - 1, new PointerScript(steps), ref done);
            foreach (var (row, _) in Switches)
            {
                Press(Design(GameObject.Find(row)!.Transform.Position));
                frame += FramesBetweenSwitches;
            }
            totalFrames = frame + 60;

            runtime.LoadScene(Consts.HomeScene);
            done = 1;
            PlayTo(totalFrames, new PointerScript(steps), ref done);
            if (Switches.Any(s => !CPlayerPrefs.GetBool(s.Key, false)))
                throw new InvalidOperationException("The worked-out script does not switch the settings on.");
        }
        GameRuntime.ResetStatics();
        return Text(steps);
    }

    private static string Text(List<ScriptedPointer> steps) =>
        string.Join(';', steps.Select(static p => FormattableString.Invariant($"{p.Action}@{p.X:0.#},{p.Y:0.#}:{p.Frame}")));

    private static Vector2 Design(Vector3 world) => new(world.X * Letterbox.PixelsPerUnit + Letterbox.DesignWidth / 2f,
        Letterbox.DesignHeight / 2f - world.Y * Letterbox.PixelsPerUnit);
}
