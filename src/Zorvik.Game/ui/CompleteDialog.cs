using System.Globalization;
using Zorvik.Engine;

/// <summary>The level-completed window: how many moves it took against the best, then play the same level again, or go on.</summary>
public class CompleteDialog : Dialog
{
    public const string NewBestText = "New best!";

    /// <summary>The moves of this completion and the level's best, or the news that it is a new best.</summary>
    public Text? movesLine;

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
        if (message?.GetComponent<Text>() is { } line)
            line.Value = LevelLine(GameState.chosenWorld, GameState.chosenLevel);
        if (movesLine is not null && MainController.instance is { } controller)
        {
            movesLine.Value = MovesText(controller.moves, controller.bestBefore, controller.newBest);
            if (controller.newBest)
                movesLine.Color = ShellUi.AccentColor;
        }
    }

    public void OnReplayClick()
    {
        Close();
        Sound.instance?.PlayButton(Sound.Button.Default);
        MainController.instance?.Replay();
    }

    public void OnNextClick()
    {
        Close();
        Sound.instance?.PlayButton(Sound.Button.Default);
        MainController.GoNext();
    }
}
