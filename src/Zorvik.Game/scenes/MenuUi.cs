using System.Numerics;
using Zorvik.Engine;

/// <summary>The menu screens' own building blocks on top of <see cref="ShellUi"/>: wide buttons with an icon, captions.</summary>
public static class MenuUi
{
    /// <summary>A design point <paramref name="pixelsFromTop"/> below the top edge, on the centre line (canvas units).</summary>
    public static Vector2 FromTop(float pixelsFromTop, float x = 0) => new(x, Letterbox.DesignHeight / 2f - pixelsFromTop);

    /// <summary>A big rounded button with its icon before the label, the pair centred on the button.</summary>
    public static Button IconWideButton(string name, Transform parent, string picture, string icon, string label,
        Vector2 position, Vector2 size, float fontSize)
    {
        var rt = ShellUi.Rect(name, parent, position, size);
        rt.GameObject.AddComponent<Image>().Sprite = ShellUi.UiSprite(picture, 36);
        var button = rt.GameObject.AddComponent<Button>();
        var iconSize = size.Y * 0.5f;
        var text = ShellUi.Label("Label", rt, label, fontSize, Vector2.Zero, new Vector2(size.X - iconSize - 40, size.Y));
        // The lip at the foot of the picture is 6 px, so the pair sits a little above the middle.
        var width = text.PreferredWidth;
        var gap = 18f;
        var left = -(iconSize + gap + width) / 2;
        var glyph = ShellUi.Rect("Icon", rt, new Vector2(left + iconSize / 2, 3), new Vector2(iconSize)).GameObject.AddComponent<Image>();
        glyph.Sprite = ShellUi.Icon(icon);
        glyph.RaycastTarget = false;
        ((RectTransform)text.Transform).SizeDelta = new Vector2(width + 4, size.Y);
        ((RectTransform)text.Transform).AnchoredPosition = new Vector2(left + iconSize + gap + width / 2, 3);
        return button;
    }

    /// <summary>A round icon button with a small caption under it.</summary>
    public static Button CaptionedIconButton(string name, Transform parent, string icon, string caption, Vector2 position)
    {
        var button = ShellUi.IconButton(name, parent, icon, position);
        ShellUi.Label("Caption", button.Transform, caption, 26, new Vector2(0, -78), new Vector2(180, 40), ShellUi.SoftTextColor);
        return button;
    }
}
