using System.Collections.Concurrent;

namespace Zorvik.Engine;

/// <summary>Work finished on another thread, to be continued on the main thread at the start of the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action work) => queue.Enqueue(work);

    public bool IsEmpty => queue.IsEmpty;

    internal void Drain(Lifecycle lifecycle)
    {
        // Only what was queued before this frame; work posted meanwhile waits for the next.
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var work); i++)
            lifecycle.Invoke(work, "main-thread work");
    }
}
