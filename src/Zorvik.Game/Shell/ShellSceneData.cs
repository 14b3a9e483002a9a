using Zorvik.Engine;
using Zorvik.Game.Play;

namespace Zorvik.Game.Shell;

/// <summary>
/// What every scene of the app shell holds: the dialog controller with the stock templates, the keyboard focus of
/// its buttons, F1 for the controls page, and the toast.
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
        var session = GameSession.Current;
        var controller = new GameObject("DialogController").AddComponent<DialogController>();
        controller.baseDialogs = DialogTemplates.BaseDialogs();
        controller.session = session;
        controller.GameObject.AddComponent<KeyboardFocus>().session = session;
        controller.GameObject.AddComponent<ControlsShortcut>().session = session;
        toast = (RectTransform)ToastTemplate.Build(canvas).Transform;
        return controller;
    }
}
