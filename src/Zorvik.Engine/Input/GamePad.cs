using System.Numerics;

namespace Zorvik.Engine;

/// <summary>The buttons of a game controller in the common layout (A at the bottom of the four, B on the right).</summary>
[Flags]
public enum PadButton
{
    None = 0,
    A = 1 << 0,
    B = 1 << 1,
    X = 1 << 2,
    Y = 1 << 3,
    LeftShoulder = 1 << 4,
    RightShoulder = 1 << 5,
    Start = 1 << 6,
    Back = 1 << 7,
    DPadUp = 1 << 8,
    DPadDown = 1 << 9,
    DPadLeft = 1 << 10,
    DPadRight = 1 << 11,
}

/// <summary>One controller as the host read it: connected or not, the buttons held, the left stick (y up, −1 to 1).</summary>
public readonly record struct PadReading(bool Connected, PadButton Held, Vector2 LeftStick)
{
    public static readonly PadReading Disconnected = default;

    /// <summary>How far the stick must lean before it counts as a direction, as a d-pad press.</summary>
    public const float StickThreshold = 0.5f;

    /// <summary>The held buttons with the stick, leaning past the threshold, read as the d-pad it stands for.</summary>
    public PadButton WithStick()
    {
        var held = Held;
        var x = LeftStick.X;
        var y = LeftStick.Y;
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < StickThreshold)
            return held;
        // The stronger axis wins, so a stick pushed roughly up does not also step sideways.
        if (MathF.Abs(y) >= MathF.Abs(x))
            held |= y > 0 ? PadButton.DPadUp : PadButton.DPadDown;
        else
            held |= x > 0 ? PadButton.DPadRight : PadButton.DPadLeft;
        return held;
    }
}

/// <summary>Which kind of input the player used last: prompts show that one's buttons.</summary>
public enum InputDevice
{
    Keyboard,
    Pointer,
    GamePad,
}
