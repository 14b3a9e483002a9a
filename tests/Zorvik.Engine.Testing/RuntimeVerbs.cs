using System.Numerics;

namespace Zorvik.Engine.Testing;

/// <summary>
/// What tests and fixtures do to a runtime, as a player would: each verb writes the pointer or a key as a host
/// would and steps one <see cref="HeadlessGame.Frame"/>, so the events go through the real routing of the frame's
/// input phase.
/// </summary>
public static class RuntimeVerbs
{
    /// <summary>Presses at a screen point (pixels, origin lower left) and runs the frame.</summary>
    public static void Press(this GameRuntime runtime, Vector2 screen)
    {
        runtime.Input.SetPointer(screen, pressed: true);
        runtime.Step(HeadlessGame.Frame);
    }

    /// <summary>Moves the held pointer to a screen point in <paramref name="steps"/> frames of even steps.</summary>
    public static void DragTo(this GameRuntime runtime, Vector2 screen, int steps = 4)
    {
        var from = runtime.Input.PointerPosition;
        steps = Math.Max(1, steps);
        for (var i = 1; i <= steps; i++)
        {
            runtime.Input.SetPointer(Vector2.Lerp(from, screen, i / (float)steps), pressed: true);
            runtime.Step(HeadlessGame.Frame);
        }
    }

    /// <summary>Lets go where the pointer is and runs the frame.</summary>
    public static void Release(this GameRuntime runtime) => runtime.Release(runtime.Input.PointerPosition);

    public static void Release(this GameRuntime runtime, Vector2 screen)
    {
        runtime.Input.SetPointer(screen, pressed: false);
        runtime.Step(HeadlessGame.Frame);
    }

    /// <summary>Press and release at one point, one frame each.</summary>
    public static void Tap(this GameRuntime runtime, Vector2 screen)
    {
        runtime.Press(screen);
        runtime.Release(screen);
    }

    public static void PressWorld(this GameRuntime runtime, Vector3 world) => runtime.Press(WorldToScreen(world));

    public static void DragToWorld(this GameRuntime runtime, Vector3 world, int steps = 4) => runtime.DragTo(WorldToScreen(world), steps);

    public static void ReleaseWorld(this GameRuntime runtime, Vector3 world) => runtime.Release(WorldToScreen(world));

    public static void TapWorld(this GameRuntime runtime, Vector3 world) => runtime.Tap(WorldToScreen(world));

    /// <summary>
    /// Presses <paramref name="key"/> with <paramref name="modifiers"/> held, for one frame, and lets them go: the
    /// next frame sees them up.
    /// </summary>
    public static void PressKey(this GameRuntime runtime, Key key, params Key[] modifiers)
    {
        foreach (var modifier in modifiers)
            runtime.Input.SetKey(modifier, true);
        runtime.Input.SetKey(key, true);
        runtime.Step(HeadlessGame.Frame);
        runtime.Input.SetKey(key, false);
        foreach (var modifier in modifiers)
            runtime.Input.SetKey(modifier, false);
    }

    /// <summary>
    /// Presses <paramref name="buttons"/> on the pad in <paramref name="slot"/> for one frame and lets them go for the
    /// next, the pad staying connected: a pad is read once a frame, so a press needs a frame up before the next.
    /// </summary>
    public static void PressPad(this GameRuntime runtime, PadButton buttons, int slot = 0)
    {
        runtime.Input.SetPad(slot, new PadReading(true, buttons, Vector2.Zero));
        runtime.Step(HeadlessGame.Frame);
        runtime.Input.SetPad(slot, new PadReading(true, PadButton.None, Vector2.Zero));
        runtime.Step(HeadlessGame.Frame);
    }

    /// <summary>Holds the pad's left stick at <paramref name="stick"/> for <paramref name="frames"/> frames, then lets it go for a frame.</summary>
    public static void HoldStick(this GameRuntime runtime, Vector2 stick, int frames, int slot = 0)
    {
        runtime.Input.SetPad(slot, new PadReading(true, PadButton.None, stick));
        runtime.RunFrames(frames, HeadlessGame.Frame);
        runtime.Input.SetPad(slot, new PadReading(true, PadButton.None, Vector2.Zero));
        runtime.Step(HeadlessGame.Frame);
    }

    private static Vector2 WorldToScreen(Vector3 world) =>
        (Camera.Main ?? throw new InvalidOperationException("World points need a main camera.")).WorldToScreenPoint(world);
}
