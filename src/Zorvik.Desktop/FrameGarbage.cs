namespace Zorvik.Desktop;

/// <summary>
/// The main thread's bytes allocated frame by frame over the second half of a scripted run, where a drag or a rest has
/// settled: the median frame's, and how many frames allocated at all and how much (a one-off, such as the banner
/// showing up, is counted there and not smeared over every frame).
/// </summary>
internal sealed class FrameGarbage(int frames)
{
    private readonly long[] perFrame = new long[Math.Max(0, frames - frames / 2)];
    private int counted;
    private long last = -1;

    /// <summary>Called once a frame with the number of the frame drawn.</summary>
    public void Frame(int frame)
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        if (frame > frames / 2 && last >= 0 && counted < perFrame.Length)
            perFrame[counted++] = now - last;
        last = now;
    }

    public override string ToString()
    {
        if (counted == 0)
            return "no frames counted for garbage";
        var sorted = perFrame[..counted];
        Array.Sort(sorted);
        var allocating = sorted.Count(static b => b > 0);
        return $"{sorted[counted / 2]} B allocated a frame (median) over the last {counted} frames; " +
            $"{allocating} of them allocated {sorted.Sum()} B in all";
    }
}
