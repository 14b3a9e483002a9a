using Zorvik.Engine;
using Num = System.Numerics;

namespace Zorvik.Desktop;

/// <summary>
/// The --pointer steps of a screenshot run, fed as the pointer on their frames. Steps name design-area pixels from
/// the top left of the 720 × 1280 area, whose centre is the world origin; the scene's camera places them in the
/// window, so they land where the scene is drawn however it is fitted.
/// </summary>
internal sealed class PointerScript(IReadOnlyList<ScriptedPointer> steps)
{
    private bool held;

    /// <summary>Applies the steps of frame <paramref name="frame"/> (1 is the first frame run) in their order.</summary>
    public void Apply(int frame, InputState input, Camera? camera)
    {
        foreach (var step in steps)
        {
            if (step.Frame != frame)
                continue;
            held = step.Action switch
            {
                "down" => true,
                "up" => false,
                _ => held,
            };
            if (camera is null)
                Log.Warning($"Pointer step '{step.Action}' on frame {frame} is dropped: the scene has no camera.");
            else
                input.SetPointer(DesignToScreen(camera, step.X, step.Y), held);
        }
    }

    /// <summary>A design pixel (origin upper left, y down) as a screen point (origin lower left, y up).</summary>
    public static Num.Vector2 DesignToScreen(Camera camera, float x, float y) =>
        camera.WorldToScreenPoint(new Num.Vector3(
            (x - Letterbox.DesignWidth / 2f) / Letterbox.PixelsPerUnit,
            (Letterbox.DesignHeight / 2f - y) / Letterbox.PixelsPerUnit, 0));
}
