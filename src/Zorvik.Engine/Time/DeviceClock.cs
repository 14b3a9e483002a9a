namespace Zorvik.Engine;

/// <summary>
/// The device's wall clock in local time, for rules that count real days and seconds (timed actions, daily gifts).
/// Tests pin it and move it by hand; the game clock (<see cref="Time"/>) is a different clock.
/// </summary>
public sealed class DeviceClock
{
    private DateTime? pinned;

    public DateTime Now => pinned ?? DateTime.Now;

    /// <summary><see cref="Now"/> in UTC; a pinned reading counts as local time.</summary>
    public DateTime UtcNow => DateTime.SpecifyKind(Now, DateTimeKind.Local).ToUniversalTime();

    /// <summary>From now on <see cref="Now"/> answers <paramref name="at"/> until moved or released.</summary>
    public void Pin(DateTime at) => pinned = at;

    /// <summary>Moves the clock by <paramref name="by"/>; an unpinned clock is pinned at its current reading first.</summary>
    public void Advance(TimeSpan by) => pinned = Now + by;

    public void Release() => pinned = null;
}
