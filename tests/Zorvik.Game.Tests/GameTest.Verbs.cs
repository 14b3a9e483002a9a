using System.Numerics;
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Game.Tests;

/// <summary>
/// What tests over the game's scenes do with them: enter a scene, run the clock, wait for a scene change, tap an
/// object where it shows, and look at the dialogs and the sounds played.
/// </summary>
public abstract partial class GameTest
{
    protected static string ActiveScene => SceneManager.GetActiveScene().Name;

    protected static DialogController Dialogs => DialogController.instance!;

    protected SilentAudioDevice Audio => (SilentAudioDevice)Runtime.Audio;

    protected int Played(string clip) => Audio.Played.Count(c => c == clip);

    /// <summary>Loads the scene and runs its first frame.</summary>
    protected void Enter(string scene)
    {
        Runtime.LoadScene(scene);
        Runtime.Step(Frame);
    }

    /// <summary>Runs the clock on in whole frames until <paramref name="seconds"/> have passed.</summary>
    protected void Seconds(float seconds) =>
        Runtime.RunFrames((int)MathF.Ceiling(seconds / Frame - 1e-3f), Frame);

    /// <summary>Runs until <paramref name="scene"/> is active and its fade-in has ended.</summary>
    protected void ArriveAt(string scene)
    {
        Assert.True(Runtime.RunUntil(() => ActiveScene == scene, 120, Frame), $"still in {ActiveScene}, not {scene}");
        Seconds(ScreenFader.DURATION + 0.05f);
    }

    /// <summary>The screen pixel at the centre of a scene object.</summary>
    protected static Vector2 ScreenOf(Component c) => Camera.Main!.WorldToScreenPoint(c.Transform.Position);

    /// <summary>Taps the middle of a scene object, as the player's finger would.</summary>
    protected void TapOn(Component c) => Runtime.Tap(ScreenOf(c));

    protected void TapOn(string name) => TapOn(GameObject.Find(name)!.Transform);

    /// <summary>A "Canvas" over the design area, as every UI scene has.</summary>
    protected static RectTransform DesignCanvas() => ShellUi.DesignCanvas("Canvas");

    /// <summary>Today's daily gift counts as given, so its dialog does not cover the world list.</summary>
    protected static void DailyGiftGiven() =>
        CPlayerPrefs.SetInt(Keys.DayAction(SelectWorldSceneData.DailyGiftAction).Name, (int)CUtils.GetCurrentTimeInDays());
}
