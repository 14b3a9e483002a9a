using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>The menu screens' own building blocks on top of <see cref="ShellUi"/>: places from the top, captioned buttons.</summary>
public static class MenuUi
{
    /// <summary>A design point <paramref name="pixelsFromTop"/> below the top edge, on the centre line (canvas units).</summary>
    public static Vector2 FromTop(float pixelsFromTop, float x = 0) => new(x, GameDesign.Height / 2f - pixelsFromTop);

    /// <summary>A round icon button with a small caption under it.</summary>
    public static Button CaptionedIconButton(string name, Transform parent, string icon, string caption, Vector2 position)
    {
        var button = ShellUi.IconButton(name, parent, icon, position);
        Caption("Caption", button.Transform, caption, new Vector2(0, -78));
        return button;
    }

    /// <summary>The small caption under a round button.</summary>
    public static Text Caption(string name, Transform parent, string value, Vector2 position) =>
        ShellUi.Label(name, parent, value, 26, position, new Vector2(180, 40), ShellUi.SoftTextColor);
}
