/*
 * Checks the event bus: callbacks are stored per key, run in order of registration and must all
 * share one signature for that key. Most tests use a fresh EventController, so no listener carries
 * over between them. The last one goes through the static EventDispatcher, whose router is shared
 * state and is emptied by Cleanup.
 */
using ThirdParty.Event;

namespace Zorvik.Game.Tests;

public class EventBusTests : GameTest
{
    private readonly EventController bus = new();

    [Fact]
    public void Callbacks_run_once_per_registration_in_order()
    {
        var calls = new List<string>();
        Action a = () => calls.Add("a");
        // Nothing is registered yet, so this trigger adds no call and must not throw.
        bus.TriggerEvent(EventKey.E_AddScore);
        bus.AddEventListener(EventKey.E_AddScore, a);
        bus.AddEventListener(EventKey.E_AddScore, () => calls.Add("b"));
        bus.AddEventListener(EventKey.E_AddScore, a);

        bus.TriggerEvent(EventKey.E_AddScore);
        // The list is a, b, a here, and one removal takes only the last a. The second trigger
        // therefore adds a, b to the first one's a, b, a.
        bus.RemoveEventListener(EventKey.E_AddScore, a);
        bus.TriggerEvent(EventKey.E_AddScore);

        Assert.Equal(["a", "b", "a", "a", "b"], calls);
    }

    [Fact]
    public void Typed_arguments_reach_their_callbacks()
    {
        var got = "";
        bus.AddEventListener<int, string, bool, float>(EventKey.E_GoOnGame, (i, s, b, f) => got = $"{i}{s}{b}{f}");

        bus.TriggerEvent(EventKey.E_GoOnGame, 1, "x", true, 0.5f);

        Assert.Equal("1xTrue0.5", got);
    }

    [Fact]
    public void Removing_the_last_callback_removes_the_key_and_removing_from_no_key_does_nothing()
    {
        Action a = () => { };
        // The key does not exist yet, and removing from it must pass silently.
        bus.RemoveEventListener(EventKey.E_RestartGame, a);
        bus.AddEventListener(EventKey.E_RestartGame, a);
        Assert.True(bus.ContainsEvent(EventKey.E_RestartGame));

        bus.RemoveEventListener(EventKey.E_RestartGame, a);

        Assert.False(bus.ContainsEvent(EventKey.E_RestartGame));
    }

    [Fact]
    public void Mixed_signatures_are_refused_with_fixed_texts()
    {
        bus.AddEventListener(EventKey.E_UpdateBestScore, () => { });

        Assert.Equal("Try to add not correct event E_UpdateBestScore. Current type is Action, adding type is Action`1.",
            Assert.Throws<EventException>(() => bus.AddEventListener<int>(EventKey.E_UpdateBestScore, _ => { })).Message);
        // The quotation mark after the key belongs to the expected text. This message uses full
        // type names, where the one for adding uses short ones.
        Assert.Equal("Remove listener E_UpdateBestScore\" failed, Current type is System.Action, adding type is " +
                     typeof(Action<int>).FullName + ".",
            Assert.Throws<EventException>(() => bus.RemoveEventListener<int>(EventKey.E_UpdateBestScore, _ => { })).Message);
        Assert.Equal("TriggerEvent E_UpdateBestScore error: types of parameters are not match.",
            Assert.Throws<EventException>(() => bus.TriggerEvent(EventKey.E_UpdateBestScore, 1)).Message);
    }

    [Fact]
    public void Changes_during_a_trigger_count_from_the_next_one()
    {
        var calls = 0;
        Action late = () => calls += 10;
        // The first trigger only counts 1, since late is added while it runs. The second adds 1 +
        // 10 and reaches 12; the copy of late registered during it waits for a third.
        bus.AddEventListener(EventKey.E_AddScore, () =>
        {
            calls++;
            bus.AddEventListener(EventKey.E_AddScore, late);
        });

        bus.TriggerEvent(EventKey.E_AddScore);
        Assert.Equal(1, calls);
        bus.TriggerEvent(EventKey.E_AddScore);
        Assert.Equal(12, calls);
    }

    [Fact]
    public void The_shared_bus_forwards_and_cleans_up()
    {
        var calls = 0;
        EventDispatcher.AddEventListener<int>(EventKey.E_AddScore, n => calls += n);
        EventDispatcher.TriggerEvent(EventKey.E_AddScore, 3);
        EventDispatcher.Cleanup();
        EventDispatcher.TriggerEvent(EventKey.E_AddScore, 3);

        Assert.Equal(3, calls);
        Assert.Empty(EventDispatcher.TheRouter);
        // The comparer goes by the enum's number, so a cast 3 equals E_GoOnGame.
        Assert.True(new EventKeyComparer().Equals(EventKey.E_GoOnGame, (EventKey)3));
    }
}
