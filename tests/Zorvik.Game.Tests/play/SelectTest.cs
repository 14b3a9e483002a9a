using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>
/// The game's own scenes from "Home" into the play scene, driven through the pointer and the keys.
/// </summary>
public abstract class SelectTest : GameTest
{
    protected SelectTest()
    {
        GameScenes.Register();
        // The daily gift's dialog would cover the world list in tests about selection.
        DailyGiftGiven();
    }

    protected void PressEscape()
    {
        Runtime.Input.SetKey(Key.Escape, true);
        Runtime.Step(Frame);
        Runtime.Input.SetKey(Key.Escape, false);
        Runtime.Step(Frame);
    }

    protected static T Named<T>(string name) where T : class =>
        GameObject.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on '{name}'");

    protected static List<ButtonLevel> LevelButtons() =>
        EngineObject.FindObjectsOfType<ButtonLevel>().OrderBy(b => b.level).ToList();

    protected static SnapScrollRect Grid => EngineObject.FindObjectOfType<SnapScrollRect>()!;

    /// <summary>Which picture the button shows: "pass", "current" or "locked".</summary>
    protected static string Look(ButtonLevel b)
    {
        var sprite = b.GetComponent<Image>()!.Sprite;
        return sprite == b.pass ? "pass" : sprite == b.current ? "current" : sprite == b.locked ? "locked" : "?";
    }
}
