using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>Game pads as the host reports them, read through the keys the game's table binds their buttons to.</summary>
public class PadInputTests : GameTest
{
    public PadInputTests() => Runtime.Input.PadTable = KeyBindings.Default.PadTable();

    private static string Down() => string.Join("+", Enum.GetValues<Key>().Where(Input.GetKeyDown));

    private static string Held() => string.Join("+", Enum.GetValues<Key>().Where(Input.GetKey));

    /// <summary>The pad in <paramref name="slot"/> holds <paramref name="buttons"/> for the next frame, which runs.</summary>
    private void Hold(int slot, PadButton buttons)
    {
        Runtime.Input.SetPad(slot, new PadReading(true, buttons, Vector2.Zero));
        Runtime.Step(Frame);
    }

    [Theory]
    [InlineData(PadButton.A, "Enter", "Enter")]
    [InlineData(PadButton.B, "Escape", "Escape")]
    [InlineData(PadButton.X, "H", "H")]
    [InlineData(PadButton.Y, "Z", "Control+Z")]
    [InlineData(PadButton.LeftShoulder, "Tab", "Tab+Shift")]
    [InlineData(PadButton.RightShoulder, "Tab", "Tab")]
    [InlineData(PadButton.Start, "Pause", "Pause")]
    [InlineData(PadButton.DPadLeft, "Left", "Left")]
    public void A_button_presses_its_key_for_one_frame_with_its_modifier_held(PadButton button, string down, string held)
    {
        Runtime.Input.SetPad(0, new PadReading(true, button, Vector2.Zero));
        Runtime.Step(Frame);
        Assert.Equal(down, Down());
        Assert.Equal(held, Held());
        Assert.Equal(InputDevice.GamePad, Input.LastDevice);

        // Held on to 0.7 s, no second press (only the directions repeat, and 0.7 s is one of theirs); let go, nothing is held.
        Runtime.RunFrames(42);
        Assert.Equal(button == PadButton.DPadLeft ? "Left" : "", Down());
        Runtime.Input.SetPad(0, new PadReading(true, PadButton.None, Vector2.Zero));
        Runtime.Step(Frame);
        Assert.Equal("", Held());
    }

    [Fact]
    public void A_held_direction_repeats_after_the_delay_then_at_the_interval_and_the_stick_counts_as_the_d_pad()
    {
        var pressedAt = new List<int>();
        // Up and a little right: the stronger axis wins.
        Runtime.Input.SetPad(0, new PadReading(true, PadButton.None, new Vector2(0.4f, 0.9f)));
        for (var frame = 0; frame < 60; frame++)
        {
            Runtime.Step(Frame);
            if (Input.GetKeyDown(Key.Up))
                pressedAt.Add(frame);
            Assert.False(Input.GetKey(Key.Right));
        }
        // At 0 s, 0.4 s, then every 0.1 s: frames 0, 24, 30, 36, 42, 48, 54.
        Assert.Equal([0, 24, 30, 36, 42, 48, 54], pressedAt);

        // A stick leaning less than the threshold is at rest.
        Runtime.Input.SetPad(0, new PadReading(true, PadButton.None, new Vector2(0.3f, -0.45f)));
        Runtime.Step(Frame);
        Assert.Equal("", Held());
    }

    [Fact]
    public void Of_several_pads_the_one_that_presses_plays_until_another_presses_while_it_rests()
    {
        Runtime.Input.SetPad(0, new PadReading(true, PadButton.None, Vector2.Zero));
        Runtime.Input.SetPad(2, new PadReading(true, PadButton.None, Vector2.Zero));
        Runtime.Step(Frame);
        Assert.Equal(-1, Runtime.Input.PlayingPad);

        Runtime.Input.SetPad(2, new PadReading(true, PadButton.A, Vector2.Zero));
        Runtime.Step(Frame);
        Assert.Equal(2, Runtime.Input.PlayingPad);
        Assert.Equal("Enter", Down());

        // While pad 2 holds A, pad 0's presses are nobody's.
        Runtime.Input.SetPad(0, new PadReading(true, PadButton.B, Vector2.Zero));
        Runtime.Step(Frame);
        Assert.Equal(2, Runtime.Input.PlayingPad);
        Assert.Equal("", Down());
        Assert.Equal("Enter", Held());

        // Pad 2 lets go; a fresh press on pad 0 takes over.
        Runtime.Input.SetPad(0, new PadReading(true, PadButton.None, Vector2.Zero));
        Runtime.Input.SetPad(2, new PadReading(true, PadButton.None, Vector2.Zero));
        Runtime.Step(Frame);
        Hold(0, PadButton.X);
        Assert.Equal(0, Runtime.Input.PlayingPad);
        Assert.Equal("H", Down());

        // Unplugged while holding, its buttons let go; the one left plays at its next press.
        Runtime.Input.SetPad(0, new PadReading(true, PadButton.Y, Vector2.Zero));
        Runtime.Step(Frame);
        Assert.Equal("Control+Z", Held());
        Runtime.Input.SetPad(0, PadReading.Disconnected);
        Runtime.Step(Frame);
        Assert.Equal("", Held());
        Assert.Equal(-1, Runtime.Input.PlayingPad);
        Hold(2, PadButton.Start);
        Assert.Equal(2, Runtime.Input.PlayingPad);
        Assert.Equal("Pause", Down());
    }

    [Fact]
    public void The_last_device_is_the_one_that_pressed_last()
    {
        Runtime.PressPad(PadButton.A);
        Assert.Equal(InputDevice.GamePad, Input.LastDevice);
        Runtime.PressKey(Key.Tab);
        Assert.Equal(InputDevice.Keyboard, Input.LastDevice);
        Runtime.Press(new Vector2(10, 10));
        Runtime.Release();
        Assert.Equal(InputDevice.Pointer, Input.LastDevice);
        // A pad merely connected, or a stick at rest, says nothing.
        Runtime.Input.SetPad(1, new PadReading(true, PadButton.None, new Vector2(0.1f, 0)));
        Runtime.Step(Frame);
        Assert.Equal(InputDevice.Pointer, Input.LastDevice);
    }
}
