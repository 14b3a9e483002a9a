using Zorvik.Engine;
using Zorvik.Game.Play;

namespace Zorvik.Game.Menus;

/// <summary>Shows the background picture that belongs to the current level: the last one whose first level it has reached.</summary>
public class BackgroundChanger : Behaviour
{
    public Image image = null!;
    public Sprite[] sprites = [];

    /// <summary>The first level of each picture, ascending.</summary>
    public int[] levelIndexes = [];

    /// <summary>The last index whose first level is at most <paramref name="level"/>; 0 when there is none.</summary>
    public int GetLevelIndex(int level)
    {
        for (var i = levelIndexes.Length - 1; i >= 0; i--)
            if (levelIndexes[i] <= level)
                return i;
        return 0;
    }

    protected override void Start() => image.Sprite = sprites[GetLevelIndex(LevelController.GetCurrentLevel())];
}
