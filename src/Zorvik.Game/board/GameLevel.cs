/// <summary>A level record: the board's cells and the pieces with their tray places, in the level text grammar.</summary>
public sealed class GameLevel
{
    public string positions = "";
    public string pieces = "";

    /// <summary>The play record of (world, level) from the app package, or null when the package has none.</summary>
    public static GameLevel? Load(int world, int level) =>
        Zorvik.Engine.Resources.Load<GameLevel>(PlayPath(world, level));

    /// <summary>The package name of a play level record: "Levels/World_{world}/Level_{level}".</summary>
    public static string PlayPath(int world, int level) => "Levels/World_" + world + "/Level_" + level;
}
