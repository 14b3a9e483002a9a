using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Common;
using Zorvik.Game.Services;
using Zorvik.Game.Shell;
using Timer = Zorvik.Game.Common.Timer;
using Zorvik.Game.Persistence;

namespace Zorvik.Game.Play;

/// <summary>
/// The play scene's controller. Starting, it opens the chosen level on the board with its saved state; a completed
/// board becomes progress, the completion sound, a celebration and, once the sweep has run, the completion dialog. It
/// also serves replay, the hint button and the hint balance. The rewards side (level gift, cash points, free hints)
/// and the moves side (move count, undo, best, the solved look) live in the other parts of this class.
/// </summary>
public partial class MainController : BaseController
{
    /// <summary>Seconds the completion dialog waits after the last cell of the sweep has started to fade.</summary>
    public const float COMPLETE_DIALOG_DELAY = 0.7f;

    public static readonly string MissingLevelTitle = Tr.T("Level unavailable");
    public static readonly string MissingLevelMessage = Tr.T("This level could not be opened.\nPlease choose another one.");

    public static MainController? instance => PlaySession.Current.Main;

    public TileRegion tileRegion = null!;


    /// <summary>The board's hint copies' container, for the scene's wiring; the controller does not read it.</summary>
    public GameObject? hintPieces;

    /// <summary>The record being played; null when the chosen level could not be opened.</summary>
    public GameLevel? gameLevel;

    public int level = 1;
    public int world = 1;

    /// <summary>This attempt's completion window has opened: the finished board is the player's again once it closes.</summary>
    public bool completionShown;

    /// <summary>The level's saved state, the same object the board fills in at completion.</summary>
    public LevelPrefs levelPrefs = new();

    public Text? levelText;

    /// <summary>The made level being played (daily, endless or from a code); null for a world's level.</summary>
    public PlayedPuzzle? puzzle;

    /// <summary>The wait between <see cref="OnComplete"/> and the completion dialog: the sweep's spacing, then 0.7 s.</summary>
    public static float CompleteDialogDelay(int numTile) => numTile * TileRegion.FADE_INTERVAL + COMPLETE_DIALOG_DELAY;

    protected override void Awake()
    {
        base.Awake();
        PlaySession.Current.Main = this;
    }

    protected override void Start()
    {
        base.Start();
        // The builder hands the board in after this controller wakes: it is listened to from the start on.
        tileRegion.Completed += OnComplete;
        tileRegion.PieceSounded += PlayPieceSound;
        tileRegion.PieceMoved += OnPieceMoved;
        level = GameState.chosenLevel;
        world = GameState.chosenWorld;
        // Taken, not kept: a world's level chosen later must not open this one again.
        puzzle = GameState.puzzle;
        GameState.puzzle = null;
        if (puzzle is not null)
        {
            StartPuzzle(puzzle);
            return;
        }
        if (levelText is not null)
            levelText.Say(() => Tr.F("Level {0}", level));

        gameLevel = GameLevel.LoadPlayable(world, level, out var problem);
        if (gameLevel is null)
        {
            ShowMissingLevel(problem!);
            return;
        }
        // An attempt left unfinished comes back before the last completed board.
        var unfinished = GameState.isRandomLevel ? null : UnfinishedBoard.Read(world, level);
        levelPrefs = unfinished?.Board()
            ?? SavedBoardFit.KeepIfFits(gameLevel, SavedLevelState.Read(world, level, GameState.isRandomLevel), world, level);
        tileRegion.Load(gameLevel, levelPrefs);
        BeginAttempt();
        if (unfinished is not null)
            ResumeAttempt(unfinished);
        ShowSolvedIfComplete();
        GameState.canPlay = true;
        ProcessLevelGift();
        GameUtils.IncreaseNumMoves(world, level);
    }

    protected override void OnDestroy()
    {
        CountPlayTime();
        if (PlaySession.Current.Main == this)
            PlaySession.Current.Main = null;
    }

    /// <summary>The board is covered: record the progress, play the fanfare and open the dialog after the sweep.</summary>
    public void OnComplete(int numTile)
    {
        GameState.canPlay = false;
        showsSolved = false;
        CountPlayTime();
        if (puzzle is not null)
            CompletePuzzle(puzzle);
        else
            CompleteWorldLevel();
        Timer.Schedule(this, CompleteDialogDelay(numTile), OnCompleteDelayed);
        // The celebration fills the wait between the sweep's last cell and the dialog, and is over by then.
        var dialogAt = Time.TimeSinceStart + CompleteDialogDelay(numTile);
        Timer.Schedule(this, numTile * TileRegion.FADE_INTERVAL, () =>
        {
            if (!GameState.canPlay)
                Celebration.Play(tileRegion, MathF.Min(Celebration.DURATION, dialogAt - Time.TimeSinceStart));
        });
        ServicesSession.Current.Sound?.Play(Sound.Others.Complete, 1.0f);
    }

    /// <summary>A world's level is done: its best, its saved board, the next level opened or the random-level count.</summary>
    private void CompleteWorldLevel()
    {
        RecordBest();
        attemptChanged = false;
        if (!GameState.isRandomLevel)
        {
            SavePrefs();
            UnfinishedBoard.Clear(world, level);
        }
        GamePreferences.Progress.RecordCompletion(world, level, GameState.isRandomLevel);
    }

    /// <summary>
    /// Every piece back to the tray and play allowed again, a new attempt from 0 moves; the saved state stays as it is
    /// and the unfinished board goes.
    /// </summary>
    public void Replay()
    {
        GameState.canPlay = true;
        foreach (var piece in tileRegion.pieces)
            piece.MoveToBottom();
        BeginAttempt();
        if (KeepsUnfinishedBoard)
            UnfinishedBoard.Clear(world, level);
        showsSolved = false;
        ServicesSession.Current.Sound?.Play(Sound.Others.Replay, 1.0f);
    }

    /// <summary>
    /// The next level of the world; after its last level, the world list; in random mode, another random level. After
    /// an endless level, the next one at the same difficulty; after a daily one, the calendar; after a shared one, home.
    /// </summary>
    public static void GoNext()
    {
        string target;
        if (PlaySession.Current.Main?.puzzle is { } puzzle)
        {
            if (puzzle.Kind == PuzzleKind.Endless)
            {
                PuzzleMaker.MakeEndless();
                return;
            }
            target = puzzle.Kind == PuzzleKind.Daily ? Consts.DailyScene : Consts.HomeScene;
        }
        else if (GameState.isRandomLevel)
        {
            CUtils.RandomLevel();
            target = Consts.MainScene;
        }
        else if (GameState.chosenLevel == Const.MAX_LEVEL)
        {
            target = Consts.SelectWorldScene;
        }
        else
        {
            GameState.chosenLevel += 1;
            target = Consts.MainScene;
        }
        CUtils.LoadScene(target, true);
    }

    /// <summary>
    /// The completion window has come and gone over this finished board: the board's own Next and Replay lead on
    /// (not while the screen fades out to the scene the window's Next chose).
    /// </summary>
    public bool IsFinishedBoard =>
        completionShown && !GameState.canPlay && ShellSession.Current.Dialogs?.IsDialogShowing(DialogType.Complete) != true
        && ShellSession.Current.Fader?.IsLeaving != true;

    public void AddHint(int num) => GameState.hint.ChangeValue(num);

    /// <summary>
    /// The hint button: with hints left, one is spent only when the board showed a copy. A finished board has
    /// nothing left to hint. An empty balance is the rewards side's to answer.
    /// </summary>
    public void ShowHint()
    {
        if (!GameState.canPlay)
            return;
        if (GameState.hint.GetValue() > 0)
        {
            if (tileRegion.ShowHint())
            {
                AddHint(-1);
                PuzzleProgress.CountHintUsed();
            }
            return;
        }
        OfferFreeHints();
    }

    /// <summary>The level gift, offered once per level as the level opens.</summary>
    partial void ProcessLevelGift();

    /// <summary>What the hint button offers when the balance is empty.</summary>
    partial void OfferFreeHints();

    /// <summary>The cash-points check, run right after the completion dialog opens.</summary>
    partial void SetCash();

    /// <summary>
    /// The completion callback. A replay started during the sweep has put the pieces back in the tray, and a
    /// dialog claiming the level is done would then be wrong: it is left out. Whatever was opened during the sweep
    /// (the pause window, its settings, a question over them) goes with it, so nothing comes back under the dialog.
    /// </summary>
    private void OnCompleteDelayed()
    {
        if (!GameState.canPlay)
        {
            ShellSession.Current.Dialogs?.ShowDialog(DialogType.Complete, DialogShow.REPLACE_ALL);
            completionShown = true;
            Log.Info(puzzle is null ? $"Completion dialog of world {world} level {level}" : $"Completion dialog of {puzzle.Code}");
            if (puzzleGiftDue)
            {
                puzzleGiftDue = false;
                ShellSession.Current.Dialogs?.ShowDialog(DialogType.LevelGift, DialogShow.STACK);
            }
        }
        SetCash();
    }

    private void SavePrefs() => SavedLevelState.Write(world, level, levelPrefs);

    /// <summary>
    /// The chosen level cannot be played: the board stays empty, the reason goes to the log, and the player is told
    /// and taken back to the world list.
    /// </summary>
    private void ShowMissingLevel(string problem)
    {
        GameState.canPlay = false;
        ThirdParty.Debug.Log.Error(problem);
        ShellSession.Current.Dialogs?.ShowOkDialog(MissingLevelTitle, MissingLevelMessage,
            () => CUtils.LoadScene(Consts.SelectWorldScene, true), DialogShow.REPLACE_CURRENT);
    }

    private static void PlayPieceSound(PieceSound sound, float volume) =>
        ServicesSession.Current.Sound?.Play((Sound.Others)sound, volume);
}
