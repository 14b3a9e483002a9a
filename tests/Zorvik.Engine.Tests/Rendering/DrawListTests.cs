/*
 * Checks the draw commands that DrawList gathers from the live objects: their order, colour,
 * rectangle, world matrix and text. Each test builds a small tree and collects it, with no drawing
 * involved. Command positions in the list matter, since the assertions find objects by index. The
 * last test measures text directly, without a draw list.
 */
using System.Numerics;

namespace Zorvik.Engine.Tests;

public class DrawListTests : UITest
{
    /// <summary>
    /// Fills a new list on each call, so results taken before and after a change can be compared.
    /// </summary>
    private List<DrawCommand> Collect()
    {
        var list = new List<DrawCommand>();
        DrawList.Collect(Runtime, list);
        return list;
    }

    [Fact]
    public void Canvas_group_alphas_multiply_down_the_tree_into_the_colour()
    {
        var panel = new GameObject("panel", Canvas);
        panel.AddComponent<RectTransform>();
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = new GameObject("inner", panel.Transform);
        inner.AddComponent<RectTransform>();
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = AddImage("image", inner.Transform, 0, 0, 10, 10);
        image.Color = new Color(1, 0, 0, 0.8f);
        AddImage("outside", Canvas, 0, 0, 10, 10);

        var commands = Collect();

        Assert.Equal(2, commands.Count);
        // 0.8 from the image times 0.5 for each of the two groups gives 0.2. The image outside the
        // panel keeps its full white.
        Assert.Equal(new Color(1, 0, 0, 0.2f), commands[0].Color);
        Assert.Equal(Color.White, commands[1].Color);
        // A fully transparent group leaves its graphics out; a disabled group counts for nothing.
        panel.GetComponent<CanvasGroup>()!.Alpha = 0;
        Assert.Single(Collect());
        // Disabling the outer group drops its zero alpha from the product, which leaves 0.8 × 0.5
        // = 0.4.
        panel.GetComponent<CanvasGroup>()!.Enabled = false;
        Assert.Equal(new Color(1, 0, 0, 0.4f), Collect()[0].Color);
    }

    [Fact]
    public void Graphics_come_in_hierarchy_order_active_scene_then_persistent_with_world_matrix_and_local_rect()
    {
        // Created first but marked persistent, so it must come last, after the graphics of the
        // active scene.
        var fader = new GameObject("fader");
        fader.AddComponent<Image>();
        EngineObject.DontDestroyOnLoad(fader);
        var back = AddImage("back", Canvas, 100, 50, 200, 80);
        var label = new GameObject("label", back.Transform);
        label.AddComponent<RectTransform>().Stretch();
        var text = label.AddComponent<Text>();
        text.Value = "Level 7";
        var hidden = AddImage("hidden", Canvas, 0, 0, 10, 10);
        hidden.GameObject.SetActive(false);
        var off = AddImage("off", Canvas, 0, 0, 10, 10);
        off.Enabled = false;

        var commands = Collect();

        Assert.Equal([DrawKind.Rectangle, DrawKind.Text, DrawKind.Rectangle], commands.Select(c => c.Kind));
        // The rectangle is local, in pixels around the pivot, while the world matrix carries the
        // position: (100, 50) pixels become (1, 0.5) units.
        Assert.Equal(new RectF(-100, -40, 200, 80), commands[0].Rect);
        var centre = Vector3.Transform(Vector3.Zero, commands[0].World);
        Assert.True(Vector3.Distance(new Vector3(1, 0.5f, 0), centre) < 1e-5f, $"centre {centre}");
        // The stretched label takes on its parent's rectangle.
        Assert.Equal(new RectF(-100, -40, 200, 80), commands[1].Rect);
        Assert.Equal(new TextRun("Level 7", Text.DefaultFont, 32, TextAlignment.MiddleCenter, false), commands[1].Text);
        // An unchanged text hands out the same run object again instead of building a new one for
        // each collection.
        Assert.Same(commands[1].Text, Collect()[1].Text);
    }

    [Fact]
    public void An_image_on_a_plain_transform_draws_its_sprite_at_pixel_size_around_the_pivot()
    {
        var cell = new GameObject("cell");
        var image = cell.AddComponent<Image>();
        image.Sprite = MakeSprite("cell", 84, 73);

        var command = Assert.Single(Collect());

        Assert.Equal(DrawKind.Sprite, command.Kind);
        Assert.Same(image.Sprite, command.Sprite);
        // Half of 84 × 73 lies to each side of the centred pivot, hence -42 and -36.5.
        Assert.Equal(new RectF(-42, -36.5f, 84, 73), command.Rect);
    }

    [Fact]
    public void A_pressed_button_tints_its_draw_colour_and_the_host_clears_with_the_camera_background()
    {
        var image = AddImage("ok", Canvas, 0, 0, 100, 100);
        image.GameObject.AddComponent<Button>();

        Runtime.Press(At(0, 0));

        // The image's own colour was left alone, so the darker red comes from the button's tint.
        Assert.True(Collect()[0].Color.R < 1);
        Camera.BackgroundColor = Color.FromHex("#203040");
        Assert.Equal(Color.FromHex("#203040"), DrawList.BackgroundColor(Runtime));
    }

    [Fact]
    public void Text_measures_its_preferred_size_with_the_runtime_fonts()
    {
        var text = new GameObject("t").AddComponent<Text>();
        text.FontSize = 20;
        text.Value = "Tips";

        // Four characters at 0.55 of the font size 20 make 44; the height is 1.2 times the size.
        Assert.Equal(4 * 20 * 0.55f, text.PreferredWidth, 3);
        Assert.Equal(24, text.PreferredHeight, 3);
        text.Value = "";
        Assert.Equal(0, text.PreferredWidth);
    }
}
