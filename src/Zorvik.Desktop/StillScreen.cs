using System.Runtime.InteropServices;
using Zorvik.Engine;

namespace Zorvik.Desktop;

/// <summary>
/// Tells the window when a frame may go undrawn: nothing moves (the engine owes no frame, no input is held or
/// arrived, no sound started or ended) and the frame would draw exactly what the window already shows. The window
/// then sleeps until an event arrives or the soonest timed routine is due, never longer than <see cref="LongestSleep"/>,
/// so the game's clock, which takes at most a third of a second a frame, never loses time across a sleep, and work
/// that counts time in its updates (the ad network's loads, the connection check) hears about it a few times a second.
/// </summary>
internal sealed class StillScreen
{
    public const double LongestSleep = 0.25;

    private readonly List<DrawCommand> shown = new();
    private bool shownValid;

    /// <summary>The window must draw again (exposed, resized, focus gained or lost), whatever the game holds.</summary>
    public void Invalidate() => shownValid = false;

    /// <summary>The frame just drawn, as the window now shows it.</summary>
    public void Shown(List<DrawCommand> frame)
    {
        // Copied as a span: the window draws this every frame it moves.
        CollectionsMarshal.SetCount(shown, frame.Count);
        CollectionsMarshal.AsSpan(frame).CopyTo(CollectionsMarshal.AsSpan(shown));
        shownValid = true;
    }

    /// <summary>
    /// How long the window may sleep instead of drawing <paramref name="frame"/>, in milliseconds; 0 when it must draw.
    /// </summary>
    public int SleepFor(List<DrawCommand> frame, double secondsToNextFrame, bool inputAtRest, bool eventArrived, bool soundChanged)
    {
        if (!shownValid || secondsToNextFrame <= 0 || !inputAtRest || eventArrived || soundChanged || !SameAsShown(frame))
            return 0;
        return (int)Math.Ceiling(Math.Min(secondsToNextFrame, LongestSleep) * 1000);
    }

    private bool SameAsShown(List<DrawCommand> frame)
    {
        if (frame.Count != shown.Count)
            return false;
        for (var i = 0; i < frame.Count; i++)
            if (!frame[i].Equals(shown[i]))
                return false;
        return true;
    }
}
