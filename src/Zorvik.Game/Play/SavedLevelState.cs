using System.Text.Json;
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Game.Play;

/// <summary>
/// The stored form of a level's saved state: the last completed board of (world, level) in the encrypted preferences.
/// </summary>
public static class SavedLevelState
{
    /// <summary>
    /// The state a play scene starts from. A random-level opening, or a level never completed, starts with every piece in
    /// the tray. A stored text that does not read for any reason (not JSON, not this shape, not whole text) is logged
    /// and ignored for this start; it stays stored until the level is completed again, which overwrites it.
    /// </summary>
    public static LevelPrefs Read(int world, int level, bool isRandomLevel)
    {
        if (isRandomLevel)
            return new LevelPrefs();
        var text = GameUtils.GetLevelData(world, level);
        if (string.IsNullOrEmpty(text))
            return new LevelPrefs();
        try
        {
            return LevelPrefs.FromJson(text);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException or NotSupportedException)
        {
            Log.Warning($"The saved board of world {world} level {level} does not read ({e.Message}); it starts empty.");
            return new LevelPrefs();
        }
    }

    public static void Write(int world, int level, LevelPrefs levelPrefs) =>
        GameUtils.SetLevelData(world, level, levelPrefs.ToJson());
}
