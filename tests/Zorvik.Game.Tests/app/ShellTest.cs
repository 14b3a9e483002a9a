using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>
/// Scenes of the app shell for tests: each has a camera, a 720 × 1280 canvas, a scene controller carrying the
/// persistent template, the dialog controller with the stock dialogs and the toast, and the ad system. "A" and "B" play the main
/// track, "Quiet" none.
/// </summary>
public abstract class ShellTest : GameTest
{
    protected ShellTest() => RegisterScenes();

    /// <summary>Registers the test scenes on the current runtime (again after a restart).</summary>
    protected void RegisterScenes()
    {
        Register("A", Music.Type.MainMusic);
        Register("B", Music.Type.MainMusic);
        Register("Quiet", Music.Type.None);
    }

    protected RectTransform Canvas { get; private set; } = null!;

    /// <summary>The screen pixel of a design point measured from the canvas centre.</summary>
    protected static Vector2 At(Vector2 design) => new(GameDesign.Width / 2f + design.X, GameDesign.Height / 2f + design.Y);

    protected static List<Dialog> LiveDialogs() =>
        EngineObject.FindObjectsOfType<Dialog>(includeInactive: true).Where(d => !d.GameObject.IsDestroying).ToList();

    /// <summary>A shell scene; <paramref name="extra"/> adds a test's own objects after the shell's.</summary>
    protected void Register(string name, Music.Type music, Action<RectTransform>? extra = null) => SceneManager.Register(name, _ =>
    {
        new GameObject("Main Camera").AddComponent<Camera>();
        var canvas = DesignCanvas();
        Canvas = canvas;
        var controllerObject = new GameObject("GameController") { Tag = CUtils.GameControllerTag };
        var controller = controllerObject.AddComponent<BaseController>();
        controller.donotDestroyOnLoad = PersistentTemplate.Build();
        controller.sceneName = name;
        controller.music = music;
        ShellSceneData.Build(canvas);
        // As the app's start-up does: the ad system exists before any dialog asks for an ad.
        AdSystem.Instance.Init();
        extra?.Invoke(canvas);
    });
}
