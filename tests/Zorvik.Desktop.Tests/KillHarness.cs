using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Desktop.Tests;

/// <summary>
/// Kills the real game at random instants while it saves, and checks what it left on disk. A trial: a data folder
/// holding progress (the frontier level, coins, hints, past daily levels solved, an endless run and its counts) and a
/// setting (the music volume); the game started, by the trial's kind, on the frontier level with a --pointer script
/// that solves it piece by piece (kept as the unfinished board after each) and then keeps the completion dialog open,
/// on the home screen with a script that opens the settings and switches three of them on, or on the daily calendar
/// or the endless page with a script that presses Play and solves the level made; SIGKILL at a random instant of the
/// run, or at a random instant once the game logs the kind's save; a restart of the game on that folder, which must
/// run; then the stored progress, read by a fresh store, against what the game logged as done before the kill.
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
        ("Symbols", Keys.Symbols.Name),
        ("LessMotion", Keys.LessMotion.Name),
        ("LiftForMouse", Keys.LiftForMouse.Name),
    ];

    private static string SwitchedLine(string key) => $"Setting {key} set to on.";

    /// <summary>What a trial does while it is killed; trial N is of kind (N - 1) mod 5.</summary>
    public enum Kind { Completion, Settings, Unfinished, Daily, Endless }

    private static readonly int Kinds = Enum.GetValues<Kind>().Length;

    private static Kind KindOf(int trial) => (Kind)((trial - 1) % Kinds);

    /// <summary>The start of the line the game logs as it keeps the frontier level's unfinished board, and its count.</summary>
    private const string KeptLine = "Unfinished board of world 1 level 21 kept with ";

    /// <summary>The start of the line the game logs as a made level's completion dialog opens.</summary>
    private const string MadeDialogLine = "Completion dialog of ZV-";

    /// <summary>The starts of the lines the game logs as it records a daily level solved and an endless level played.</summary>
    private const string DailySolvedLine = "Daily level of ";

    private const string EndlessPlayedLine = "Endless level ";

    /// <summary>The daily levels solved before a trial: the days before today, back this many.</summary>
    private const int DaysSolvedBefore = 5;

    /// <summary>The endless run a trial starts from: the easiest step (made fast), a fixed start, one level played.</summary>
    private const int EndlessNext = 7;

    private const int EndlessSalt = 1234567;
    private const string EndlessPlayedBefore = "00000000000000aa";
    private const int EndlessSolvedBefore = 3;
    private const int PlaySecondsBefore = 100;

    /// <summary>
    /// Frames a made level's script waits after Play for the level to be made and open: at least this many, and four
    /// times the frames the making took here, since a loaded machine makes it slower in the game.
    /// </summary>
    private const int FramesToMake = 300;

    /// <summary>Frames between two presses of the settings script: far more than the one frame a save takes.</summary>
    private const int FramesBetweenSwitches = 40;

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    /// <summary>The game's own code run in this process (setting up and reading a store) uses the one static game state.</summary>
    private static readonly object InProcess = new();

    private readonly Dictionary<Kind, (string[] Args, TimeSpan RunTime)> runs = [];

    /// <summary>The endless level the endless script solves (it is made again the same from the same run).</summary>
    private string endlessFingerprint = "";

    /// <summary>
    /// The figures of a run per kind (trials, kills, kills at or after the kind's logged save), losses, and what went
    /// wrong, trial by trial.
    /// </summary>
    public sealed record Figures(Dictionary<Kind, (int Trials, int Killed, int KilledAfterSignal)> PerKind, int Losses,
        int StoresNotLoading, TimeSpan WholeRun, List<string> Faults)
    {
        public int Trials => PerKind.Values.Sum(static k => k.Trials);

        public int Killed => PerKind.Values.Sum(static k => k.Killed);
    }

    /// <summary>What the game logged before the kill.</summary>
    private sealed record Seen(bool Killed, bool Signal, bool Dialog, int Switched, List<int> Kept);

    /// <summary>Runs <paramref name="trials"/> trials, <paramref name="parallel"/> games at a time, each with its own folder.</summary>
    public Figures Run(int trials, int seed, int parallel = 1)
    {
        lock (InProcess)
        {
            var solve = SolveScript(out var frames);
            var args = new[] { "--scene", "Main", "--world", $"{World}", "--level", $"{Frontier}", "--frames", $"{frames}", "--pointer", solve };
            runs[Kind.Completion] = (args, default);
            runs[Kind.Unfinished] = (args, default);
            var settings = SettingsScript(out var settingsFrames);
            runs[Kind.Settings] = (["--scene", Consts.HomeScene, "--frames", $"{settingsFrames}", "--pointer", settings], default);
            var daily = MadeLevelScript(Consts.DailyScene, "PlayToday", out var dailyFrames, out _);
            runs[Kind.Daily] = (["--scene", Consts.DailyScene, "--frames", $"{dailyFrames}", "--pointer", daily], default);
            var endless = MadeLevelScript(Consts.EndlessScene, "PlayButton", out var endlessFrames, out endlessFingerprint);
            runs[Kind.Endless] = (["--scene", Consts.EndlessScene, "--frames", $"{endlessFrames}", "--pointer", endless], default);
        }
        foreach (var kind in Enum.GetValues<Kind>())
            runs[kind] = (runs[kind].Args, TimeWholeRun(kind));
        var perKind = Enum.GetValues<Kind>().ToDictionary(static k => k, static _ => (Trials: 0, Killed: 0, KilledAfterSignal: 0));
        int losses = 0, notLoading = 0;
        var faults = new List<string>();
        Parallel.For(1, trials + 1, new ParallelOptions { MaxDegreeOfParallelism = parallel }, trial =>
        {
            var trialFaults = Trial(trial, new Random(unchecked(seed * 100_003 + trial)), out var seen, out var lost, out var loads);
            lock (faults)
            {
                var (n, killed, afterSignal) = perKind[KindOf(trial)];
                perKind[KindOf(trial)] = (n + 1, killed + (seen.Killed ? 1 : 0), afterSignal + (seen.Killed && seen.Signal ? 1 : 0));
                losses += lost ? 1 : 0;
                notLoading += loads ? 0 : 1;
                faults.AddRange(trialFaults);
            }
        });
        return new Figures(perKind, losses, notLoading, runs[Kind.Completion].RunTime, faults);
    }

    private TimeSpan TimeWholeRun(Kind kind)
    {
        var data = Path.Combine(folder, $"timing-{kind}");
        lock (InProcess)
            Prepare(data, stepsPaid: false);
        var clock = Stopwatch.StartNew();
        var seen = RunAndKill(data, kind, atSignal: false, Limit);
        var elapsed = clock.Elapsed;
        if (kind == Kind.Settings && seen.Switched != Switches.Length)
            throw new InvalidOperationException($"The settings script switched {seen.Switched} of {Switches.Length} settings in the real game.");
        if (kind != Kind.Settings && !seen.Dialog)
            throw new InvalidOperationException($"The {kind} script did not reach the completion dialog in the real game.");
        Directory.Delete(data, recursive: true);
        return elapsed;
    }

    private List<string> Trial(int trial, Random random, out Seen seen, out bool lost, out bool loads)
    {
        var faults = new List<string>();
        var data = Path.Combine(folder, $"trial-{trial}");
        var kind = KindOf(trial);
        // Half the trials have every cash step paid already, so the completion pays none (a paid step is written at once).
        var stepsPaid = random.Next(2) == 0;
        lock (InProcess)
            Prepare(data, stepsPaid);
        // The first trial of each kind always kills soon after its signal, so even a short run has one such kill.
        var first = trial <= Kinds;
        var atSignal = random.Next(2) == 0 || first;
        var delay = atSignal ? TimeSpan.FromMilliseconds(random.Next(0, first ? 100 : 1500)) : runs[kind].RunTime * random.NextDouble();
        seen = RunAndKill(data, kind, atSignal, delay);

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
            missing = Check(data, kind, seen, endlessFingerprint);
        lost = missing.Count > 0;
        if (lost)
            faults.Add($"trial {trial} ({kind}, {(atSignal ? "at the signal" : "at random")}, {delay.TotalMilliseconds:0} ms): "
                + string.Join("; ", missing));
        Directory.Delete(data, recursive: true);
        return faults;
    }

    /// <summary>The progress a trial starts from, written by the game's own store.</summary>
    private static void Prepare(string data, bool stepsPaid)
    {
        using (var runtime = new GameRuntime(new RuntimeOptions { Design = GameDesign.Size, DataPath = data }))
        {
            LevelController.SetUnlockLevel(World, Frontier);
            CurrencyController.SetBalance(Coins);
            GameState.hint.SetValue(Hints);
            PlayerSettings.MusicVolume = MusicVolume;
            if (stepsPaid)
                CashProgress.NextRowId = PastTheLadder;
            SetMadeLevelProgress();
            CPlayerPrefs.Save();
        }
        GameRuntime.ResetStatics();
    }

    /// <summary>
    /// The made levels' progress of a trial: past days solved, an endless run at its easiest, counts; and no
    /// interstitial due, so none covers a made level's board.
    /// </summary>
    private static void SetMadeLevelProgress()
    {
        CUtils.SetActionTime(CUtils.ShowAdsAction);
        for (var d = 1; d <= DaysSolvedBefore; d++)
            PuzzleProgress.MarkSolved(PuzzleProgress.Today.AddDays(-d));
        PuzzleProgress.EndlessStep = 0;
        CPlayerPrefs.SetInt(Keys.EndlessNext.Name, EndlessNext);
        CPlayerPrefs.SetInt(Keys.EndlessSalt.Name, EndlessSalt);
        CPlayerPrefs.SetString(Keys.EndlessPlayed.Name, EndlessPlayedBefore);
        CPlayerPrefs.SetInt(Keys.StatsEndlessSolved.Name, EndlessSolvedBefore);
        CPlayerPrefs.SetInt(Keys.StatsPlaySeconds.Name, PlaySecondsBefore);
    }

    /// <summary>
    /// What the kill lost: progress the game had logged as done, or anything it held before. A save the game logged
    /// last may have been killed within the frame that writes it, so only the one before it must be there: a switch
    /// before the last one logged, the unfinished board as it was kept before the last time. A completion dialog comes
    /// frames after its level's save, so all of it must be there; an endless level's number and its fingerprint are
    /// written in one frame, so both or neither.
    /// </summary>
    private static List<string> Check(string data, Kind kind, Seen seen, string endlessFingerprint)
    {
        var lost = new List<string>();
        using (var runtime = new GameRuntime(new RuntimeOptions { Design = GameDesign.Size, DataPath = data }))
        {
            var frontier = LevelController.GetUnlockLevel(World);
            var solved = GameUtils.GetLevelData(World, Frontier) != "";
            var worldDialog = seen.Dialog && kind is Kind.Completion or Kind.Unfinished;
            if (frontier < Frontier || (worldDialog && frontier != Frontier + 1))
                lost.Add($"frontier {frontier}");
            if (worldDialog && !solved)
                lost.Add("the solved board");
            if (frontier == Frontier && seen.Kept.Count >= 2
                && (UnfinishedBoard.Read(World, Frontier)?.piecesPrefs.Count ?? 0) is var kept && kept < seen.Kept[^2])
                lost.Add($"unfinished board with {kept} pieces, kept with {seen.Kept[^2]}");
            if (CurrencyController.GetBalance() < Coins)
                lost.Add($"coins {CurrencyController.GetBalance()}");
            if (GameState.hint.GetValue() != Hints)
                lost.Add($"hints {GameState.hint.GetValue()}");
            if (PlayerSettings.MusicVolume != MusicVolume)
                lost.Add($"music volume {PlayerSettings.MusicVolume}");
            foreach (var (_, key) in Switches.Take(seen.Switched - 1))
                if (!CPlayerPrefs.GetBool(key, false))
                    lost.Add($"setting {key}");

            var today = PuzzleProgress.Today;
            for (var d = 1; d <= DaysSolvedBefore; d++)
                if (!PuzzleProgress.IsSolved(today.AddDays(-d)))
                    lost.Add($"daily level of {today.AddDays(-d)}");
            var dailyDialog = seen.Dialog && kind == Kind.Daily;
            if (dailyDialog && !PuzzleProgress.IsSolved(today))
                lost.Add("today's daily level solved");
            if (dailyDialog && CPlayerPrefs.GetString(Keys.DailyGiftDay) != today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture))
                lost.Add("today's daily gift");

            var next = CPlayerPrefs.GetInt(Keys.EndlessNext.Name, 0);
            var played = CPlayerPrefs.GetString(Keys.EndlessPlayed.Name).Split(',');
            if (next < EndlessNext || !played.Contains(EndlessPlayedBefore))
                lost.Add($"endless run (next {next}, played {string.Join(",", played)})");
            if (kind == Kind.Endless && (next == EndlessNext + 1) != played.Contains(endlessFingerprint))
                lost.Add($"endless number {next} and played {string.Join(",", played)} disagree");
            var endlessDialog = seen.Dialog && kind == Kind.Endless;
            if (endlessDialog && (next != EndlessNext + 1 || !played.Contains(endlessFingerprint)))
                lost.Add($"the endless level played (next {next})");
            if (PuzzleProgress.EndlessSolved < EndlessSolvedBefore + (endlessDialog ? 1 : 0))
                lost.Add($"endless levels solved {PuzzleProgress.EndlessSolved}");
            if (PuzzleProgress.PlaySeconds < PlaySecondsBefore)
                lost.Add($"play time {PuzzleProgress.PlaySeconds}");
        }
        GameRuntime.ResetStatics();
        return lost;
    }

    /// <summary>
    /// Runs one game of <paramref name="kind"/> and kills it after <paramref name="delay"/> (counted from its signal line
    /// when <paramref name="atSignal"/>); says what the game logged before the kill.
    /// </summary>
    private Seen RunAndKill(string data, Kind kind, bool atSignal, TimeSpan delay)
    {
        using var game = Game(data, [.. runs[kind].Args, "--screenshot", Path.Combine(data, "shot.png")]);
        var signal = new ManualResetEventSlim();
        var dialog = false;
        var switched = 0;
        var kept = new List<int>();
        var signalLine = kind switch
        {
            Kind.Completion => DialogLine,
            Kind.Settings => SwitchedLine(Switches[0].Key),
            // From the second piece kept on, so the kill can come after a keeping that must have been written.
            Kind.Unfinished => KeptLine + "2 pieces",
            Kind.Daily => DailySolvedLine,
            _ => EndlessPlayedLine,
        };
        game.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not { } line)
                return;
            lock (kept)
            {
                if (line.Contains(DialogLine, StringComparison.Ordinal) || line.Contains(MadeDialogLine, StringComparison.Ordinal))
                    dialog = true;
                if (line.IndexOf(KeptLine, StringComparison.Ordinal) is var at and >= 0
                    && int.TryParse(line.AsSpan(at + KeptLine.Length).TrimEnd(" pieces"), CultureInfo.InvariantCulture, out var count))
                    kept.Add(count);
                if (Array.FindIndex(Switches, s => line.Contains(SwitchedLine(s.Key), StringComparison.Ordinal)) is var i and >= 0)
                    switched = Math.Max(switched, i + 1);
            }
            if (line.Contains(signalLine, StringComparison.Ordinal))
                signal.Set();
        };
        game.Start();
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        if (atSignal && !signal.Wait(Limit))
            throw new InvalidOperationException($"The {kind} run never logged \"{signalLine}\".");
        var ended = game.WaitForExit(delay);
        if (!ended)
            game.Kill();
        game.WaitForExit();
        lock (kept)
            return new Seen(!ended, signal.IsSet, dialog, switched, [.. kept]);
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
        using (var runtime = new GameRuntime(new RuntimeOptions { Design = GameDesign.Size, DataPath = Path.Combine(folder, "script") }))
        {
            GameScenes.Register();
            runtime.Screen.Resize(540, 960);
            GameState.chosenWorld = World;
            GameState.chosenLevel = Frontier;
            LevelController.SetUnlockLevel(World, Frontier);
            runtime.LoadScene(Consts.MainScene);
            runtime.RunFrames(29);
            var frame = Drags(GameLevel.Load(World, Frontier)!, steps, 30);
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
        using (var runtime = new GameRuntime(new RuntimeOptions { Design = GameDesign.Size, DataPath = Path.Combine(folder, "settings-script") }))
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

    /// <summary>
    /// The pointer steps that press <paramref name="button"/> on <paramref name="scene"/> and then solve the made level
    /// it opens, worked out on the real scenes, headless, from the trial's progress, and played there once before use.
    /// The script waits (<see cref="FramesToMake"/>) for the level to be made; <paramref name="fingerprint"/> is an
    /// endless level's.
    /// </summary>
    public string MadeLevelScript(string scene, string button, out int totalFrames, out string fingerprint)
    {
        var steps = new List<ScriptedPointer>();
        var data = Path.Combine(folder, $"{scene}-script");
        using (var runtime = new GameRuntime(new RuntimeOptions { Design = GameDesign.Size, DataPath = data }))
        {
            GameScenes.Register();
            runtime.Screen.Resize(540, 960);
            SetMadeLevelProgress();
            runtime.LoadScene(scene);
            runtime.RunFrames(29);
            var at = Design(GameObject.Find(button)!.Transform.Position);
            steps.Add(new ScriptedPointer("down", at.X, at.Y, 30));
            steps.Add(new ScriptedPointer("up", at.X, at.Y, 32));
            var played = 1;
            var making = new Stopwatch();
            void PlayTo(int last, PointerScript script)
            {
                for (; played <= last; played++)
                {
                    script.Apply(played, runtime.Input, Camera.Main);
                    if (PuzzleMaker.instance?.pending is { } task)
                    {
                        making.Start();
                        task.Wait();
                        making.Stop();
                    }
                    runtime.Step(1f / 60);
                }
            }
            PlayTo(92, new PointerScript(steps));
            var start = 33 + Math.Max(FramesToMake, (int)(making.Elapsed.TotalSeconds * 60 * 4));
            PlayTo(start - 1, new PointerScript(steps));
            var puzzle = MainController.instance?.puzzle ?? throw new InvalidOperationException($"{button} on {scene} opened no level.");
            fingerprint = puzzle.Endless?.Fingerprint ?? "";
            var frame = Drags(puzzle.Level, steps, start);
            totalFrames = frame + 120 + FramesWithDialog;

            // The replay starts from the same progress, so it makes the same level.
            CPlayerPrefs.DeleteKey(Keys.DailySolved.Name);
            SetMadeLevelProgress();
            runtime.LoadScene(scene);
            played = 1;
            PlayTo(frame + 120, new PointerScript(steps));
            if (!(scene == Consts.DailyScene ? PuzzleProgress.IsSolved(PuzzleProgress.Today) : PuzzleProgress.EndlessSolved == EndlessSolvedBefore + 1))
                throw new InvalidOperationException($"The worked-out script does not solve the level {button} opens on {scene}.");
        }
        GameRuntime.ResetStatics();
        return Text(steps);
    }

    /// <summary>
    /// Adds the steps that solve <paramref name="level"/>, open on the play scene, from <paramref name="frame"/> on: each
    /// piece pressed on its first cell in the tray, moved in four steps and let go over that cell's board slot, 40
    /// frames apart. Gives the frame after the last.
    /// </summary>
    private static int Drags(GameLevel level, List<ScriptedPointer> steps, int frame)
    {
        var pieces = LevelText.ParsePieces(level.pieces);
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
        return frame;
    }

    private static string Text(List<ScriptedPointer> steps) =>
        string.Join(';', steps.Select(static p => FormattableString.Invariant($"{p.Action}@{p.X:0.#},{p.Y:0.#}:{p.Frame}")));

    private static Vector2 Design(Vector3 world) => new(world.X * Letterbox.PixelsPerUnit + GameDesign.Width / 2f,
        GameDesign.Height / 2f - world.Y * Letterbox.PixelsPerUnit);
}
