/*
 * Drives scripted pointer and key steps frame by frame against a headless game and reads back the
 * input state they leave. The constructor registers and loads the sample scene, whose camera the
 * mapping goes through. Each loop applies the script for a frame, numbered from 1, before reading
 * the result; where key presses are read through the engine, a runtime step comes in between.
 */
using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Desktop.Tests;

/// <summary>
/// Scripted pointer steps land on the design point through the scene's camera (the sample's fitted camera here),
/// with the button held between down and up.
/// </summary>
public sealed class PointerScriptTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly GameRuntime runtime;

    public PointerScriptTests()
    {
        runtime = game.Runtime;
        SampleScene.Register();
        runtime.LoadScene(SampleScene.Name);
    }

    /// <summary>
    /// Design points run from the top left of a 720 by 1280 area, screen points from the bottom
    /// left. In a 1280x720 window the scale is 0.5625, so the area is 405 wide and starts at (1280
    /// - 405) / 2 = 437.5. At 720x1600 the scale is 1 and bars of 160 put the top at 1440.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 0, 960)]
    [InlineData(540, 960, 720, 1280, 540, 0)]
    [InlineData(1280, 720, 0, 0, 437.5f, 720)]
    [InlineData(1280, 720, 360, 640, 640, 360)]
    [InlineData(720, 1600, 360, 0, 360, 1440)]
    public void Design_points_map_to_engine_screen_points(int w, int h, float x, float y, float sx, float sy)
    {
        runtime.Screen.Resize(w, h);
        // A frame runs after the resize so that the camera has met the new size before it is used.
        runtime.Step(HeadlessGame.Frame);

        var p = PointerScript.DesignToScreen(Camera.Main!, x, y);
        Assert.Equal(sx, p.X, 0.01f);
        Assert.Equal(sy, p.Y, 0.01f);
    }

    [Fact]
    public void Steps_apply_on_their_frames_and_a_move_keeps_the_button_state()
    {
        runtime.Screen.Resize(720, 1280);
        runtime.Step(HeadlessGame.Frame);
        var input = new InputState();
        var script = new PointerScript(
        [
            new ScriptedPointer("down", 100, 100, 2),
            new ScriptedPointer("move", 200, 300, 4),
            new ScriptedPointer("up", 200, 300, 6),
        ]);
        var held = new List<bool>();
        for (var frame = 1; frame <= 7; frame++)
        {
            script.Apply(frame, input, Camera.Main);
            held.Add(input.PointerDown);
        }

        // Frames 3 and 5 have no step and keep the button as it was; the release shows from frame
        // 6 itself.
        Assert.Equal([false, true, true, true, true, false, false], held);
        // At this size one design unit is one pixel, so only y flips: 1280 - 300 = 980.
        Assert.True(Vector2.Distance(new Vector2(200, 980), input.PointerPosition) < 0.01f, $"{input.PointerPosition}");
    }

    [Fact]
    public void Key_steps_hold_their_keys_for_their_frame_only_so_the_game_reads_one_press()
    {
        var (options, error) = CommandLine.Parse(["--screenshot", "x.png", "--pointer", "key@Right:2;key@Ctrl+Z:3;key@shift+tab:3"]);
        Assert.Null(error);
        var script = new PointerScript(options!.Pointer);
        // The runtime's own input is used because the static key queries below read from it.
        var input = runtime.Input;
        var seen = new List<string>();
        for (var frame = 1; frame <= 4; frame++)
        {
            script.Apply(frame, input, Camera.Main);
            runtime.Step(HeadlessGame.Frame);
            seen.Add(string.Join("+", Enum.GetValues<Key>().Where(Input.GetKeyDown)) + "/" + string.Join("+", Enum.GetValues<Key>().Where(Input.GetKey)));
        }

        // Each entry is keys newly pressed, a slash, then keys held. Both steps of frame 3 count
        // together, and frame 4 shows them released.
        Assert.Equal(["/", "Right/Right", "Tab+Shift+Control+Z/Tab+Shift+Control+Z", "/"], seen);
        Assert.False(input.PointerDown);
    }

    [Theory]
    [InlineData("key@Right", "key@NAME:frame")]
    [InlineData("key@Hyper:4", "names the key 'Hyper'")]
    [InlineData("key@Ctrl+:4", "names the key ''")]
    public void A_bad_key_step_is_named(string step, string message)
    {
        var (options, error) = CommandLine.Parse(["--screenshot", "x.png", "--pointer", step]);
        Assert.Null(options);
        Assert.Contains(message, error);
    }

    public void Dispose() => game.Dispose();
}
