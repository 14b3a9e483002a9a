using System.Globalization;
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
    public const string NewBestText = "New best!";
    public const string CopyText = "Copy";
    public const string CodePrefix = "Code ";
    public const string CopiedMessage = "Code copied";
    public const string NotCopiedMessage = "The code could not be copied";

    /// <summary>The moves of this completion and the level's best, or the news that it is a new best.</summary>
    public Text? movesLine;

    /// <summary>The code line and its Copy button, in the moves line's place; hidden for a world's level.</summary>
    public GameObject? codeRow;
    public Text? codeText;

    /// <summary>"Moves 9 · Best 7"; "Moves 7 · New best!"; "Moves 1" for a level without a best yet.</summary>
    public static string MovesText(int moves, int? bestBefore, bool newBest) =>
        MovesHud.MovesPrefix + moves.ToString(CultureInfo.InvariantCulture)
        + (newBest ? " · " + NewBestText
            : bestBefore is { } best ? " · Best " + best.ToString(CultureInfo.InvariantCulture) : "");

    /// <summary>The message under the title, naming the level just solved.</summary>
    public static string LevelLine(int world, int level) =>
        (world >= 1 && world <= Const.WORLD_NAME.Length
            ? Const.WORLD_NAME[world - 1]
            : "World " + world.ToString(CultureInfo.InvariantCulture))
        + " · Level " + level.ToString(CultureInfo.InvariantCulture);

    protected override void Start()
    {
        base.Start();
        var puzzle = session.Main?.puzzle;
        codeRow?.SetActive(puzzle is not null);
        movesLine?.GameObject.SetActive(puzzle is null);
        if (puzzle is not null)
        {
            // A made level has no best: its moves go on the line that names it, and its code takes the moves line.
            if (message?.GetComponent<Text>() is { } named)
                named.Value = puzzle.Line + " · " + MovesHud.MovesPrefix + session.Main!.moves.ToString(CultureInfo.InvariantCulture);
            if (codeText is not null)
                codeText.Value = CodePrefix + puzzle.Code;
            return;
        }
        if (message?.GetComponent<Text>() is { } line)
            line.Value = LevelLine(GameState.chosenWorld, GameState.chosenLevel);
        if (movesLine is not null && session.Main is { } controller)
        {
            movesLine.Value = MovesText(controller.moves, controller.bestBefore, controller.newBest);
            if (controller.newBest)
                movesLine.Color = ShellUi.AccentColor;
        }
    }

    /// <summary>The made level's code onto the clipboard, and a word that it is there.</summary>
    public void OnCopyClick()
    {
        if (session.Main?.puzzle is not { } puzzle)
            return;
        session.Sound?.PlayButton(Sound.Button.Default);
        session.Toast?.ShowMessage(Clipboard.SetText(puzzle.Code) ? CopiedMessage : NotCopiedMessage);
    }

    public void OnReplayClick()
    {
        Close();
        session.Sound?.PlayButton(Sound.Button.Default);
        session.Main?.Replay();
    }

    public void OnNextClick()
    {
        Close();
        session.Sound?.PlayButton(Sound.Button.Default);
        MainController.GoNext();
    }
}
