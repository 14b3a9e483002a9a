using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Common;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>
/// Makes a level on a worker thread while the scene stays live under a short "Making a puzzle…" card, then opens it
/// in the play scene. One level is made at a time; a request while one is being made is dropped. A level that cannot
/// be made is told in a dialog and logged, and the scene goes on.
/// </summary>
public class PuzzleMaker : Behaviour
{
    public static readonly string MakingText = Tr.T("Making a puzzle…");
    public static readonly string FailedTitle = Tr.T("No level");
    public static readonly string FailedMessage = Tr.T("This level could not be made.\nPlease try another one.");

    /// <summary>Turns a second of making into this much of the spinner's turn, in degrees.</summary>
    public const float SpinDegreesPerSecond = 270;

    public static PuzzleMaker? instance => PlaySession.Current.Puzzles;

    /// <summary>The card shown while a level is made; it takes every press and key meanwhile.</summary>
    public GameObject? overlay;

    /// <summary>Turns while a level is made.</summary>
    public Transform? spinner;

    /// <summary>The level being made, until a frame sees it done.</summary>
    public Task<PlayedPuzzle>? pending;

    public bool IsMaking => pending is not null;

    /// <summary>Today's or a past day's daily level.</summary>
    public static void MakeDaily(DateOnly day) =>
        PlaySession.Current.Puzzles?.Make(() => new PlayedPuzzle(PuzzleKind.Daily, PuzzleGenerator.Make(DailyPuzzle.For(day)), day));

    /// <summary>The next endless level at the slider's step, never one played before.</summary>
    public static void MakeEndless()
    {
        if (PlaySession.Current.Puzzles is not { IsMaking: false } maker)
            return;
        var run = PuzzleProgress.NextEndless();
        maker.Make(() =>
        {
            var made = run.Make();
            return new PlayedPuzzle(PuzzleKind.Endless, made.Made, Endless: made);
        });
    }

    /// <summary>The level of a code the player entered.</summary>
    public static void MakeFromCode(PuzzleRecipe recipe) =>
        PlaySession.Current.Puzzles?.Make(() => new PlayedPuzzle(PuzzleKind.Code, PuzzleGenerator.Make(recipe)));

    public void Make(Func<PlayedPuzzle> work)
    {
        if (IsMaking)
            return;
        overlay?.SetActive(true);
        pending = Task.Run(work);
    }

    protected override void Awake() => PlaySession.Current.Puzzles = this;

    protected override void OnDestroy()
    {
        if (PlaySession.Current.Puzzles == this)
            PlaySession.Current.Puzzles = null;
    }

    protected override void Update()
    {
        if (pending is not { } task)
            return;
        if (!task.IsCompleted)
        {
            if (spinner is not null)
                spinner.LocalRotation -= SpinDegreesPerSecond * Time.UnscaledDeltaTime;
            return;
        }
        pending = null;
        overlay?.SetActive(false);
        if (task.IsCompletedSuccessfully)
        {
            Open(task.Result);
            return;
        }
        ThirdParty.Debug.Log.Error("A level could not be made: " + task.Exception?.GetBaseException().Message);
        ShellSession.Current.Dialogs?.ShowOkDialog(FailedTitle, FailedMessage, null, DialogShow.REPLACE_ALL);
    }

    /// <summary>The play scene opens the made level instead of a world's.</summary>
    public static void Open(PlayedPuzzle puzzle)
    {
        GameState.puzzle = puzzle;
        GameState.isRandomLevel = false;
        CUtils.LoadScene(Consts.MainScene, true);
    }
}
