using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>
/// Keeps its rectangle on the part of the screen that nothing covers. On the desktop the safe area is the window,
/// so the panel fills its (screen-sized) parent.
/// </summary>
public class SafeAreaPanel : Behaviour
{
    private RectTransform target = null!;
    private RectF lastSafeArea;

    protected override void Awake() => target = (RectTransform)Transform;

    protected override void Update()
    {
        var safe = Screen.SafeArea;
        if (safe == lastSafeArea)
            return;
        float w = Screen.Width, h = Screen.Height;
        target.AnchorMin = new Vector2(safe.X / w, safe.Y / h);
        target.AnchorMax = new Vector2(safe.XMax / w, safe.YMax / h);
        lastSafeArea = safe;
    }
}
