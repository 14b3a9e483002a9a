using Zorvik.Engine;
using Zorvik.Game.Common;
using Zorvik.Game.Services;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>
/// The level-completed window: how many moves it took against the best, a made level's code to copy and share, then
/// play the same level again, or go on.
/// </summary>
public class CompleteDialog : Dialog
{
    public static readonly string NewBestText = Tr.T("New best!");
    public static readonly string CopyText = Tr.T("Copy");
    public static readonly string CopiedMessage = Tr.T("Code copied");
    public static readonly string NotCopiedMessage = Tr.T("The code could not be copied");

    /// <summary>The moves of this completion and the level's best, or the news that it is a new best.</summary>
    public Text? movesLine;

    /// <summary>The code line and its Copy button, in the moves line's place; hidden for a world's level.</summary>
    public GameObject? codeRow;
    public Text? codeText;

    /// <summary>"Moves 9 · Best 7"; "Moves 7 · New best!"; "Moves 1" for a level without a best yet.</summary>
    public static string MovesText(int moves, int? bestBefore, bool newBest) =>
        newBest ? Tr.F("Moves {0} · New best!", moves)
        : bestBefore is { } best ? Tr.F("Moves {0} · Best {1}", moves, best)
        : Tr.F("Moves {0}", moves);

    /// <summary>The message under the title, naming the level just solved.</summary>
    public static string LevelLine(int world, int level) =>
        Tr.F("{0} · Level {1}", world >= 1 && world <= Const.WORLD_NAME.Length
            ? Tr.Show(Const.WORLD_NAME[world - 1])
            : Tr.F("World {0}", world), level);

    protected override void Start()
    {
        base.Start();
        var puzzle = PlaySession.Current.Main?.puzzle;
        codeRow?.SetActive(puzzle is not null);
        movesLine?.GameObject.SetActive(puzzle is null);
        if (puzzle is not null)
        {
            // A made level has no best: its moves go on the line that names it, and its code takes the moves line.
            if (message?.GetComponent<Text>() is { } named)
                named.Value = Tr.F("{0} · Moves {1}", puzzle.Line, PlaySession.Current.Main!.moves);
            if (codeText is not null)
                codeText.Value = Tr.F("Code {0}", puzzle.Code);
            return;
        }
        if (message?.GetComponent<Text>() is { } line)
            line.Value = LevelLine(GameState.chosenWorld, GameState.chosenLevel);
        if (movesLine is not null && PlaySession.Current.Main is { } controller)
        {
            movesLine.Value = MovesText(controller.moves, controller.bestBefore, controller.newBest);
            if (controller.newBest)
                movesLine.Color = ShellUi.AccentColor;
        }
    }

    /// <summary>The made level's code onto the clipboard, and a word that it is there.</summary>
    public void OnCopyClick()
    {
        if (PlaySession.Current.Main?.puzzle is not { } puzzle)
            return;
        ServicesSession.Current.Sound?.PlayButton(Sound.Button.Default);
        ShellSession.Current.Toast?.ShowMessage(Clipboard.SetText(puzzle.Code) ? CopiedMessage : NotCopiedMessage);
    }

    public void OnReplayClick()
    {
        Close();
        ServicesSession.Current.Sound?.PlayButton(Sound.Button.Default);
        PlaySession.Current.Main?.Replay();
    }

    public void OnNextClick()
    {
        Close();
        ServicesSession.Current.Sound?.PlayButton(Sound.Button.Default);
        MainController.GoNext();
    }
}
