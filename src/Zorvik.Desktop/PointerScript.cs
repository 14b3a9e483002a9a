using Zorvik.Engine;
using Num = System.Numerics;

namespace Zorvik.Desktop;

/// <summary>
/// The --pointer steps of a screenshot run, fed as the pointer on their frames. Steps name design-area pixels from
/// the top left of the 720 × 1280 area; they are placed through the letterbox of the current window.
/// </summary>
internal sealed class PointerScript(IReadOnlyList<ScriptedPointer> steps)
{
    private bool held;

    /// <summary>Applies the steps of frame <paramref name="frame"/> (1 is the first frame run) in their order.</summary>
    public void Apply(int frame, InputState input, int windowWidth, int windowHeight)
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
            input.SetPointer(DesignToScreen(step.X, step.Y, windowWidth, windowHeight), held);
        }
    }

    /// <summary>A design pixel (origin upper left, y down) as a screen point (origin lower left, y up).</summary>
    public static Num.Vector2 DesignToScreen(float x, float y, int windowWidth, int windowHeight)
    {
        var fit = Letterbox.Fit(windowWidth, windowHeight);
        return new Num.Vector2(
            fit.X + x * fit.Width / Letterbox.DesignWidth,
            fit.Y + (Letterbox.DesignHeight - y) * fit.Height / Letterbox.DesignHeight);
    }
}
