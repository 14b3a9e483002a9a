/*
 * Checks StillScreen.SleepFor, where 0 means draw now and a longer sleep needs an equal frame
 * already passed to Shown, with nothing else going on.
 */
using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Desktop.Tests;

/// <summary>A frame goes undrawn only when it would show what the window shows and nothing moves or arrived.</summary>
public sealed class StillScreenTests
{
    private static readonly List<DrawCommand> Frame =
        [new(DrawKind.Rectangle, Matrix4x4.Identity, new RectF(0, 0, 10, 10), new Engine.Color(1, 0, 0, 1))];

    [Fact]
    public void A_shown_frame_with_nothing_moving_sleeps_until_the_next_timer_within_the_longest_sleep()
    {
        var still = new StillScreen();
        Assert.Equal(0, still.SleepFor(Frame, double.PositiveInfinity, true, false, false));

        still.Shown(Frame);
        // The spread makes a new list, so the match must come from the commands, not the list's
        // identity. With no timer due, the sleep stops at 250.
        Assert.Equal(250, still.SleepFor([.. Frame], double.PositiveInfinity, true, false, false));
        // A timer due in 0.04 s is under that cap, so it gives 40 ms.
        Assert.Equal(40, still.SleepFor([.. Frame], 0.04, true, false, false));

        still.Invalidate();
        Assert.Equal(0, still.SleepFor(Frame, double.PositiveInfinity, true, false, false));
    }

    /// <summary>
    /// Each name must match a comparison in the test below; an unmatched one would change no
    /// argument.
    /// </summary>
    public static TheoryData<string> Moving => ["engine owes a frame", "input held", "event arrived", "sound changed", "picture changed"];

    [Theory]
    [MemberData(nameof(Moving))]
    public void Anything_moving_draws_the_frame(string what)
    {
        var still = new StillScreen();
        still.Shown(Frame);
        // Moving the rectangle by 1 in x is enough to make the frame differ.
        var frame = what == "picture changed" ? [Frame[0] with { Rect = new RectF(1, 0, 10, 10) }] : Frame;
        Assert.Equal(0, still.SleepFor(frame, what == "engine owes a frame" ? 0 : 1, what != "input held",
            what == "event arrived", what == "sound changed"));
    }
}
