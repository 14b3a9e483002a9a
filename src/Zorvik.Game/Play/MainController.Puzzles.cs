using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Game.Play;

/// <summary>
/// The made levels' side of the play scene: a daily, endless or shared level opens from its record with nothing saved
/// on it, and its completion counts for the calendar and the statistics instead of a world; the first daily level
/// solved each day brings the level gift over the completion window. The time spent in levels is counted here too.
/// </summary>
public partial class MainController
{
    /// <summary>Seconds of play kept in memory before they are added to the stored total.</summary>
    public const float PlayTimeFlushSeconds = 10;

    /// <summary>The level gift waits for the completion window, and comes over it.</summary>
    private bool puzzleGiftDue;

    /// <summary>Play time not yet added to the stored total.</summary>
    private float unsavedPlaySeconds;

    private void StartPuzzle(PlayedPuzzle made)
    {
        if (levelText is not null)
            levelText.Value = made.Title;
        gameLevel = made.Level;
        levelPrefs = new LevelPrefs();
        tileRegion.Load(gameLevel, levelPrefs);
        BeginAttempt();
        GameState.canPlay = true;
        if (made.Endless is { } endless)
            PuzzleProgress.RecordEndlessPlayed(endless);
        Log.Info($"Playing {made.Kind} level {made.Code}");
    }

    private void CompletePuzzle(PlayedPuzzle made)
    {
        // A made level has no stored best: each completion shows its own moves.
        bestBefore = null;
        newBest = false;
        puzzleGiftDue = PuzzleProgress.RecordSolved(made);
    }

    /// <summary>Counts the time a level is open and playable, written every few seconds and when the level ends.</summary>
    protected override void Update()
    {
        base.Update();
        if (!GameState.canPlay || gameLevel is null)
            return;
        unsavedPlaySeconds += Time.UnscaledDeltaTime;
        if (unsavedPlaySeconds >= PlayTimeFlushSeconds)
            CountPlayTime();
    }

    protected override void OnApplicationPause(bool paused)
    {
        base.OnApplicationPause(paused);
        if (paused)
            CountPlayTime();
    }

    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        CountPlayTime();
    }

    /// <summary>Adds the whole seconds counted so far to the stored total; the fraction waits for the next.</summary>
    private void CountPlayTime()
    {
        var whole = (int)unsavedPlaySeconds;
        if (whole <= 0)
            return;
        unsavedPlaySeconds -= whole;
        PuzzleProgress.AddPlaySeconds(whole);
    }
}
