using Zorvik.Engine;
using Num = System.Numerics;

namespace Zorvik.Desktop;

/// <summary>
/// The --pointer steps of a screenshot run, fed as the mouse and the keyboard on their frames. Pointer steps name
/// design-area pixels from the top left of the game's portrait design area, whose centre is the world origin; the scene's camera
/// places them in the window, so they land where the scene is drawn however it is fitted. A key step holds its keys
/// for its frame and lets go of them on the next; a type step types its characters on its frame.
/// </summary>
internal sealed class PointerScript(IReadOnlyList<ScriptedPointer> steps)
{
    /// <summary>The drawn pointer's height in world units (48 design pixels).</summary>
    private const float CursorSize = 0.48f;

    private readonly List<Key> heldKeys = new();
    private readonly Sprite? cursor = Sprite.Load("Sprites/Icons/pointer.png");
    private bool held;
    private Num.Vector2? pointer;

    /// <summary>Applies the steps of frame <paramref name="frame"/> (1 is the first frame run) in their order.</summary>
    public void Apply(int frame, InputState input, Camera? camera)
    {
        foreach (var key in heldKeys)
            input.SetKey(key, false);
        heldKeys.Clear();
        // Indexed: a foreach through the read-only interface would box an enumerator every frame.
        for (var i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            if (step.Frame != frame)
                continue;
            if (step.Keys is { } keys)
            {
                foreach (var key in keys)
                    input.SetKey(key, true);
                heldKeys.AddRange(keys);
                continue;
            }
            if (step.Text is { } text)
            {
                input.Type(text);
                continue;
            }
            held = step.Action switch
            {
                "down" => true,
                "up" => false,
                _ => held,
            };
            if (camera is null)
                Log.Warning($"Pointer step '{step.Action}' on frame {frame} is dropped: the scene has no camera.");
            else
                input.SetPointer((pointer = DesignToScreen(camera, step.X, step.Y)).Value, held);
        }
    }

    /// <summary>
    /// The mouse pointer drawn over the picture once a pointer step has run, its tip on the pointer, dark under
    /// white so it shows on any colour: a screenshot has no system cursor in it.
    /// </summary>
    public void AddCursor(List<DrawCommand> drawList, Camera? camera)
    {
        if (pointer is not { } screen || camera is null || cursor is null)
            return;
        var tip = camera.ScreenToWorldPoint(screen);
        // The arrow's tip sits at (14, 6) of its 64 × 64 picture.
        var rect = new RectF(-14f / 64 * CursorSize, (6f / 64 - 1) * CursorSize, CursorSize, CursorSize);
        var outline = 0.02f;
        foreach (var (dx, dy) in (ReadOnlySpan<(float, float)>)[(-outline, 0f), (outline, 0f), (0f, -outline), (0f, outline), (outline, -outline * 1.5f)])
            drawList.Add(new DrawCommand(DrawKind.Sprite, Num.Matrix4x4.CreateTranslation(tip.X + dx, tip.Y + dy, 0), rect,
                new Color(0.05f, 0.05f, 0.1f, 0.85f), cursor));
        drawList.Add(new DrawCommand(DrawKind.Sprite, Num.Matrix4x4.CreateTranslation(tip), rect, Color.White, cursor));
    }

    /// <summary>A design pixel (origin upper left, y down) as a screen point (origin lower left, y up).</summary>
    public static Num.Vector2 DesignToScreen(Camera camera, float x, float y)
    {
        var area = GameRuntime.Current.Options.Design.Portrait;
        return camera.WorldToScreenPoint(new Num.Vector3(
            (x - area.X / 2f) / Letterbox.PixelsPerUnit,
            (area.Y / 2f - y) / Letterbox.PixelsPerUnit, 0));
    }
}
