/*
 * Checks which clock Runtime.DeviceClock reads: a pinned one that a test moves with Advance, or
 * the machine's own when the game is made with realClock.
 */
namespace Zorvik.Engine.Tests;

public class HeadlessClockTests : EngineTest
{
    [Fact]
    public void A_headless_game_reads_a_pinned_device_clock_that_a_restart_carries_on()
    {
        Assert.Equal(new DateTime(2025, 6, 18, 12, 0, 0), Runtime.DeviceClock.Now);
        Runtime.DeviceClock.Advance(TimeSpan.FromHours(13));

        Restart();

        // 12:00 plus 13 hours is 01:00 the next day.
        Assert.Equal(new DateTime(2025, 6, 19, 1, 0, 0), Runtime.DeviceClock.Now);
    }

    [Fact]
    public void A_headless_game_asked_for_the_real_clock_reads_the_machine_clock()
    {
        using var game = new HeadlessGame(realClock: true);

        Assert.NotEqual(HeadlessGame.DeviceNow.Year, game.Runtime.DeviceClock.Now.Year);
    }
}
