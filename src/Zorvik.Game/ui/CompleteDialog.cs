using System.Globalization;
using Zorvik.Engine;

/// <summary>The level-completed window: play the same level again, or go on.</summary>
public class CompleteDialog : Dialog
{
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
    }

    public void OnReplayClick()
    {
        Close();
        Sound.instance?.PlayButton(Sound.Button.Default);
        MainController.instance?.Replay();
    }

    /// <summary>The next level of the world; after its last level, the world list; in random mode, another random level.</summary>
    public void OnNextClick()
    {
        Close();
        Sound.instance?.PlayButton(Sound.Button.Default);
        string target;
        if (GameState.isRandomLevel)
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
}
