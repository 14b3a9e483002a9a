using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Desktop.Tests;

/// <summary>
/// A small scene that shows the host's drawing at work, with nothing of the game's own on it: a canvas over the
/// design area, a gradient background, a nine-sliced tile that can be pressed, a title with a shadow over a plain
/// underline, and the game's fitted camera with its bars. The window tests read its pixels back.
/// </summary>
public static class SampleScene
{
    public const string Name = "Sample";

    /// <summary>Where the pieces are, in design pixels from the top left (the window tests look there).</summary>
    public static readonly Vector2 TileCenter = new(360, 700);
    public static readonly Vector2 TileSize = new(300, 300);
    public static readonly Vector2 TitleCenter = new(360, 330);
    public static readonly Vector2 TitleSize = new(640, 160);

    public static readonly Vector2 UnderlineCenter = new(360, 420);
    public static readonly Vector2 UnderlineSize = new(220, 8);

    public static readonly Color TileColor = Color.FromHex("#F2A33A");

    public static void Register() => SceneManager.Register(Name, Build);

    [FixtureScene(Name, "the host's drawing: gradient, nine-sliced pressable tile, shadowed title, fitted camera")]
    public static void Build(Scene scene)
    {
        var canvas = ShellUi.DesignCanvas("Canvas");

        var background = Child<Image>(canvas, "Background");
        background.Sprite = Sprite.FromPng("background", SamplePictures.Gradient(SamplePictures.Navy, SamplePictures.Indigo));
        ((RectTransform)background.Transform).Stretch();

        var tile = Child<Image>(canvas, "Tile");
        tile.Sprite = Sprite.FromPng("tile", SamplePictures.RoundedTile(), new Vector4(SamplePictures.TileCorner));
        tile.Color = TileColor;
        Place(tile, TileCenter, TileSize);
        // Pressable, so a scripted press shows in a screenshot (darker, 95 %).
        tile.GameObject.AddComponent<Button>();

        var underline = Child<Image>(canvas, "Underline");
        underline.Color = TileColor;
        Place(underline, UnderlineCenter, UnderlineSize);

        var title = Child<Text>(canvas, "Title");
        title.Value = "Zorvik";
        title.FontSize = 120;
        title.Shadow = true;
        Place(title, TitleCenter, TitleSize);

        ScreenFitData.Build();
    }

    private static T Child<T>(RectTransform parent, string name) where T : Component, new()
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>();
        return go.AddComponent<T>();
    }

    /// <summary>Centres a graphic at a design point (y down from the top of the design area).</summary>
    private static void Place(Component c, Vector2 center, Vector2 size)
    {
        var rt = (RectTransform)c.Transform;
        rt.SetSize(size);
        rt.AnchoredPosition = new Vector2(center.X - GameDesign.Width / 2f, GameDesign.Height / 2f - center.Y);
    }
}
