using Zorvik.Rules;

namespace Zorvik.Game.Play;

/// <summary>The level records as the app package holds them; the record and its reader are the rules'.</summary>
public static class GameLevelPackage
{
    extension(GameLevel)
    {
        /// <summary>The play record of (world, level) from the app package, or null when the package has none.</summary>
        public static GameLevel? Load(int world, int level) =>
            Zorvik.Engine.Resources.LoadText(GameLevel.PlayPath(world, level)) is { } text ? GameLevel.FromJson(text) : null;

        /// <summary>
        /// The play record of (world, level) when it is there and both its texts read, else null with the reason. A
        /// record is checked whole before the board is built from it, so a broken one never leaves half a board.
        /// </summary>
        public static GameLevel? LoadPlayable(int world, int level, out string? problem)
        {
            var path = GameLevel.PlayPath(world, level);
            var text = Zorvik.Engine.Resources.LoadText(path);
            if (text is null)
            {
                problem = $"The level record {path} is not in the app package.";
                return null;
            }
            return GameLevel.ReadPlayable(text, path, out problem);
        }
    }
}
