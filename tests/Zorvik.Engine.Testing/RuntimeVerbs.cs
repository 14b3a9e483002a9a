using System.Numerics;

namespace Zorvik.Engine;

/// <summary>
/// Pointer verbs for tests and scripted runs: each writes the pointer as a host would and steps one frame, so the
/// events go through the real routing of the frame's input phase.
/// </summary>
public sealed partial class GameRuntime
{
    private const float PointerFrame = 1f / 60f;

    /// <summary>Presses at a screen point (pixels, origin lower left) and runs the frame.</summary>
    public void Press(Vector2 screen)
    {
        Input.SetPointer(screen, pressed: true);
        Step(PointerFrame);
    }

    /// <summary>Moves the held pointer to a screen point in <paramref name="steps"/> frames of even steps.</summary>
    public void DragTo(Vector2 screen, int steps = 4)
    {
        var from = Input.PointerPosition;
        steps = Math.Max(1, steps);
        for (var i = 1; i <= steps; i++)
        {
            Input.SetPointer(Vector2.Lerp(from, screen, i / (float)steps), pressed: true);
            Step(PointerFrame);
        }
    }

    /// <summary>Lets go where the pointer is and runs the frame.</summary>
    public void Release() => Release(Input.PointerPosition);

    public void Release(Vector2 screen)
    {
        Input.SetPointer(screen, pressed: false);
        Step(PointerFrame);
    }

    /// <summary>Press and release at one point, one frame each.</summary>
    public void Tap(Vector2 screen)
    {
        Press(screen);
        Release(screen);
    }

    public void PressWorld(Vector3 world) => Press(WorldToScreen(world));

    public void DragToWorld(Vector3 world, int steps = 4) => DragTo(WorldToScreen(world), steps);

    public void ReleaseWorld(Vector3 world) => Release(WorldToScreen(world));

    public void TapWorld(Vector3 world) => Tap(WorldToScreen(world));

    private static Vector2 WorldToScreen(Vector3 world) =>
        (Camera.Main ?? throw new InvalidOperationException("World points need a main camera.")).WorldToScreenPoint(world);
}
