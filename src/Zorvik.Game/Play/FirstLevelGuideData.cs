using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>
/// The first lesson of the play scene: its line just above the tray (in portrait; it keeps its place against the tray
/// in any layout) with the keys under it, and the hand that shows the move.
/// </summary>
public static class FirstLevelGuideData
{
    /// <summary>The line's middle, 840 px from the top: between the board band and the tray band.</summary>
    public static readonly Vector2 LinePosition = new(0, -200);

    public const float HandSize = 110;

    /// <summary>The line's box and letter size: the pointer's line and the pad's both fit it.</summary>
    public static readonly Vector2 LineSize = new(640, 60);
    public const float LineFontSize = 38;

    /// <summary>Design pixels from the line's middle down to the keys line's.</summary>
    public const float KeysBelow = 40;

    public static void Build(Transform canvas, Transform tray)
    {
        var root = ShellUi.Fill("FirstLevelGuide", canvas);
        var guide = root.GameObject.AddComponent<FirstLevelGuide>();
        guide.lineText = ShellUi.Label("Line", root, FirstLevelGuide.Line, LineFontSize, LinePosition, LineSize, ShellUi.AccentColor);
        guide.line = guide.lineText.Transform;
        // The keyboard's way under it, smaller, moving with it.
        guide.keysText = ShellUi.Label("Keys", guide.line, FirstLevelGuide.KeysLine, 28, new Vector2(0, -KeysBelow), new Vector2(640, 40),
            ShellUi.SoftTextColor);
        guide.tray = tray;
        guide.lineFromTray = new Vector3(LinePosition, 0) - tray.LocalPosition;
        guide.hand = (RectTransform)ShellUi.Picture("Hand", root, ShellUi.Icon("hand"), Vector2.Zero, new Vector2(HandSize)).Transform;
        // The fingertip is at (31, 4) of the 64 px picture, y down: up from the centre by 28/64 of its size.
        guide.fingertip = new Vector3(-1f / 64 * HandSize, 28f / 64 * HandSize, 0);
    }
}
