using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>
/// The app shell's building blocks, as an editor's UI kit would hold them: rectangles, texts, the nine-sliced panel,
/// the big primary and secondary buttons and the round icon buttons. Positions and sizes are design pixels.
/// </summary>
public static class ShellUi
{
    public const string UiSprites = "Sprites/UI/";
    public const string IconSprites = "Sprites/Icons/";

    public static readonly Color TextColor = Color.White;
    public static readonly Color SoftTextColor = Color.FromHex("#D6DBF5");

    /// <summary>Gold, for money and rewards.</summary>
    public static readonly Color AccentColor = Color.FromHex("#F6C445");
    public static readonly Color DimColor = new(0.02f, 0.03f, 0.08f, 0.62f);

    /// <summary>A rectangle centred on its anchor point (the parent's centre unless <paramref name="anchor"/> says).</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        var a = anchor ?? new Vector2(0.5f, 0.5f);
        rt.AnchorMin = a;
        rt.AnchorMax = a;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>
    /// A root of design pixels for the game's design (the 720 × 1280 area in portrait), scaled so that one design pixel
    /// is one pixel of the reference window.
    /// </summary>
    public static RectTransform DesignCanvas(string name, Transform? parent = null) =>
        Zorvik.Engine.DesignCanvas.Create(name, GameDesign.Size, parent);

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Fill(string name, Transform parent)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.Stretch();
        return rt;
    }

    public static Text Label(string name, Transform parent, string value, float fontSize, Vector2 position, Vector2 size,
        Color? color = null)
    {
        var text = Rect(name, parent, position, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? TextColor;
        text.Alignment = TextAlignment.MiddleCenter;
        text.Shadow = true;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A picture that is only shown: presses pass through it to what lies below.</summary>
    public static Image Picture(string name, Transform parent, Sprite sprite, Vector2 position, Vector2 size,
        Vector2? anchor = null)
    {
        var image = Rect(name, parent, position, size, anchor).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The gold circle with a white icon on it, shown for a reward or a success; it takes no presses.</summary>
    public static Image AccentBadge(string name, Transform parent, Vector2 position, float diameter, string icon,
        float iconDiameter, string iconName = "Icon")
    {
        var circle = Picture(name, parent, UiSprite("button_circle_accent.png"), position, new Vector2(diameter));
        Picture(iconName, circle.Transform, Icon(icon), Vector2.Zero, new Vector2(iconDiameter));
        return circle;
    }

    /// <summary>
    /// A plain colour over the whole parent that also keeps presses from what lies below; drawn only while it is the
    /// top one of the dims on screen (<see cref="ModalDim"/>).
    /// </summary>
    public static Image Dim(string name, Transform parent, float bleed = 0)
    {
        var rt = Fill(name, parent);
        rt.SizeDelta = new Vector2(bleed * 2, bleed * 2);
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = DimColor;
        rt.GameObject.AddComponent<ModalDim>();
        return image;
    }

    /// <summary>The rounded dialog panel, stretched without blurring its corners.</summary>
    public static Image Panel(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var image = Rect(name, parent, position, size).GameObject.AddComponent<Image>();
        image.Sprite = UiSprite("panel.png", 40);
        return image;
    }

    public const float WideButtonFontSize = 40;

    /// <summary>The green button of a screen's main step; <paramref name="icon"/>, when given, goes before the label.</summary>
    public static Button PrimaryButton(string name, Transform parent, string label, Vector2 position, Vector2? size = null,
        string? icon = null) =>
        WideButton(name, parent, "button_primary.png", icon, label, position, size ?? new Vector2(280, 96), WideButtonFontSize);

    /// <summary>The blue button of the other way; <paramref name="icon"/>, when given, goes before the label.</summary>
    public static Button SecondaryButton(string name, Transform parent, string label, Vector2 position, Vector2? size = null,
        string? icon = null) =>
        WideButton(name, parent, "button_secondary.png", icon, label, position, size ?? new Vector2(280, 96), WideButtonFontSize);

    /// <summary>A round button with a white icon on it.</summary>
    public static Button IconButton(string name, Transform parent, string icon, Vector2 position, Vector2? anchor = null,
        float diameter = 96)
    {
        var rt = Rect(name, parent, position, new Vector2(diameter), anchor);
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = UiSprite("button_circle.png");
        var button = rt.GameObject.AddComponent<Button>();
        Picture("Icon", rt, Icon(icon), Vector2.Zero, new Vector2(diameter * 0.56f));
        return button;
    }

    public static Sprite Icon(string name) => Required(IconSprites + name + ".png", 0);

    public static Sprite UiSprite(string file, float border = 0) => Required(UiSprites + file, border);

    /// <summary>
    /// A big rounded button with its label, and the icon before the label when one is given, the pair centred on the
    /// button. The lip at the foot of the picture is 6 px, so the contents sit a little above the middle.
    /// </summary>
    public static Button WideButton(string name, Transform parent, string picture, string? icon, string label,
        Vector2 position, Vector2 size, float fontSize)
    {
        var rt = Rect(name, parent, position, size);
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = UiSprite(picture, 36);
        var button = rt.GameObject.AddComponent<Button>();
        if (icon is null)
        {
            // A margin inside the button's rounded ends, for a long label drawn smaller.
            Label("Label", rt, label, fontSize, new Vector2(0, 3), new Vector2(size.X - 24, size.Y));
            return button;
        }
        var iconSize = size.Y * 0.5f;
        var text = Label("Label", rt, label, fontSize, Vector2.Zero, new Vector2(size.X - iconSize - 40, size.Y));
        IconBeforeText(rt, icon, iconSize, 18, text, 3);
        return button;
    }

    /// <summary>
    /// An icon of <paramref name="iconSize"/> put before <paramref name="text"/>, <paramref name="gap"/> apart, the pair
    /// centred across <paramref name="parent"/> at height <paramref name="y"/>; the text box shrinks to its words, at
    /// most the room its box had, and the pair is placed again when the language changes.
    /// </summary>
    public static Image IconBeforeText(Transform parent, string icon, float iconSize, float gap, Text text, float y)
    {
        var glyph = Picture("Icon", parent, Icon(icon), Vector2.Zero, new Vector2(iconSize));
        var pair = glyph.GameObject.AddComponent<IconTextPair>();
        (pair.icon, pair.text, pair.iconSize, pair.gap, pair.y, pair.room) =
            ((RectTransform)glyph.Transform, text, iconSize, gap, y, ((RectTransform)text.Transform).SizeDelta.X);
        pair.Place();
        return glyph;
    }

    /// <summary>A picture the app package must hold; a missing one is a broken package, so it stops the build.</summary>
    public static Sprite Required(string path, float border = 0) =>
        Sprite.Load(path, new Vector4(border))
        ?? throw new InvalidOperationException($"The picture {path} is missing from the app package.");

    /// <summary>
    /// A slider's parts: a row of <paramref name="rowSize"/> that takes the presses (so a press just beside the thin
    /// track still moves it), the track of <paramref name="width"/> × <paramref name="thickness"/>, its filled part in
    /// <paramref name="fillColor"/> and the knob of <paramref name="knobSize"/>.
    /// </summary>
    public static (RectTransform Row, RectTransform Track, RectTransform Fill, RectTransform Knob) SliderParts(string name,
        Transform parent, Vector2 position, Vector2 rowSize, float width, float thickness, Color fillColor, float knobSize)
    {
        var row = Rect(name, parent, position, rowSize);
        row.GameObject.AddComponent<Image>().Color = Color.Clear;
        var track = Rect("Track", row, Vector2.Zero, new Vector2(width, thickness));
        var groove = track.GameObject.AddComponent<Image>();
        groove.Sprite = UiSprite("slider_track.png", 15);
        groove.Color = new Color(0.05f, 0.07f, 0.2f, 0.75f);
        groove.RaycastTarget = false;
        var fill = Picture("Fill", track, UiSprite("slider_track.png", 15), Vector2.Zero, new Vector2(thickness), new Vector2(0, 0.5f));
        ((RectTransform)fill.Transform).Pivot = new Vector2(0, 0.5f);
        fill.Color = fillColor;
        var knob = Picture("Knob", track, UiSprite("slider_knob.png"), Vector2.Zero, new Vector2(knobSize));
        return (row, track, (RectTransform)fill.Transform, (RectTransform)knob.Transform);
    }
}
