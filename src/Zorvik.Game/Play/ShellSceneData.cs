using Zorvik.Engine;
using Zorvik.Game.Economy;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>
/// What every scene of the app shell holds: the dialog controller with every area's templates, the keyboard focus of
/// its buttons, F1 for the controls page, and the toast; and the look of the house ads, set once for the run.
/// </summary>
public static class ShellSceneData
{
    /// <summary>
    /// Adds the dialog controller (at the world origin, where its dialogs appear) and the toast as the last child of
    /// <paramref name="canvas"/>; a scene adds its own templates to <see cref="DialogController.baseDialogs"/>.
    /// </summary>
    public static DialogController Build(Transform canvas) => Build(canvas, out _);

    /// <summary>As <see cref="Build(Transform)"/>, handing out the toast for the scene's arrangement.</summary>
    public static DialogController Build(Transform canvas, out RectTransform toast)
    {
        var controller = new GameObject("DialogController").AddComponent<DialogController>();
        controller.baseDialogs = BaseDialogs();
        controller.GameObject.AddComponent<KeyboardFocus>();
        controller.GameObject.AddComponent<ControlsShortcut>();
        toast = (RectTransform)ToastTemplate.Build(canvas).Transform;
        GameRuntime.Current.Ads.Views ??= HouseAdViewData.Build();
        return controller;
    }

    /// <summary>The shell's stock dialogs with those of the economy (the gifts, the quit offer) and of play.</summary>
    public static Template?[] BaseDialogs()
    {
        var templates = DialogTemplates.BaseDialogs();
        templates[(int)DialogType.PromoteQuit] = PromoteQuitTemplate.Build();
        templates[(int)DialogType.DailyGift] = GiftDialogTemplates.DailyGift();
        templates[(int)DialogType.LevelGift] = GiftDialogTemplates.LevelGift();
        templates[(int)DialogType.Pause] = PauseDialogTemplate.Build();
        templates[(int)DialogType.ResetProgress] = ResetQuestionTemplate.Build();
        return templates;
    }
}
