using System.Numerics;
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
        // Today's daily gift counts as given, so its dialog does not cover the world list in tests about selection.
        CPlayerPrefs.SetInt(DayAction.KeyPrefix + SelectWorldSceneData.DailyGiftAction, (int)CUtils.GetCurrentTimeInDays());
    }

    protected string ActiveScene => SceneManager.GetActiveScene().Name;

    protected void Enter(string scene)
    {
        Runtime.LoadScene(scene);
        Runtime.Step(Frame);
    }

    protected void Seconds(float seconds) =>
        Runtime.RunFrames((int)MathF.Ceiling(seconds / Frame - 1e-3f), Frame);

    /// <summary>Runs until <paramref name="scene"/> is active and its fade-in has ended.</summary>
    protected void ArriveAt(string scene)
    {
        Assert.True(Runtime.RunUntil(() => ActiveScene == scene, 120, Frame), $"still in {ActiveScene}, not {scene}");
        Seconds(ScreenFader.DURATION + 0.05f);
    }

    protected static Vector2 ScreenOf(Component c) => Camera.Main!.WorldToScreenPoint(c.Transform.Position);

    protected void TapOn(Component c) => Runtime.Tap(ScreenOf(c));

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
