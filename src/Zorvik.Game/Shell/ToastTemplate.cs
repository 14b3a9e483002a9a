using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>The scene's toast: a rounded strip near the foot of the screen whose width follows its text.</summary>
public static class ToastTemplate
{
    public const float FadeInSeconds = 0.2f;
    public const float FadeOutSeconds = 0.4f;

    /// <summary>Builds the toast as the last child of <paramref name="canvas"/>, so it draws over the scene's UI.</summary>
    public static Toast Build(Transform canvas)
    {
        var root = ShellUi.Rect("Toast", canvas, new Vector2(0, -400), new Vector2(600, 84));
        root.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        root.GameObject.AddComponent<Animator>().Controller = new AnimatorController()
            .State("Hidden", new AnimationClip("Toast_Hide").AlphaKey(0, 1).AlphaKey(FadeOutSeconds, 0, Ease.EaseInQuad))
            .State("Shown", new AnimationClip("Toast_Show").AlphaKey(0, 0).AlphaKey(FadeInSeconds, 1, Ease.EaseOutQuad))
            .Transition("Hidden", "Shown", AnimatorCondition.If("show"))
            .Transition("Shown", "Hidden", AnimatorCondition.IfNot("show"));
        var background = ShellUi.Panel("Background", root, Vector2.Zero, new Vector2(200, 84));
        background.Color = new Color(0.08f, 0.1f, 0.22f, 0.94f);
        var message = ShellUi.Label("Message", root, "", 30, Vector2.Zero, new Vector2(600, 84));
        var toast = root.GameObject.AddComponent<Toast>();
        toast.backgroundTransform = (RectTransform)background.Transform;
        toast.messageTransform = (RectTransform)message.Transform;
        return toast;
    }
}
