/*
 * Routes calls to callbacks through one dictionary that maps each event key to a combined
 * delegate. The public overloads for zero to four arguments only fix the delegate type; the work
 * is in Add, Remove and Trigger. Add and Remove check the signature before they touch the stored
 * delegate, and a key leaves the dictionary when its last callback is removed. Trigger runs the
 * callbacks synchronously on the caller's stack, and a key nobody listens to is silently ignored.
 */
namespace ThirdParty.Event
{
    /// <summary>
    /// Callbacks by event key, all of one signature per key. A trigger calls them in registration order over a
    /// snapshot, so callbacks added or removed meanwhile count from the next trigger.
    /// </summary>
    public class EventController
    {
        private readonly Dictionary<EventKey, Delegate?> m_theRouter = new(new EventKeyComparer());

        /// <summary>
        /// Hands out the live dictionary, not a copy, so a change made through it skips the
        /// signature checks and alters the routing at once.
        /// </summary>
        public Dictionary<EventKey, Delegate?> TheRouter => m_theRouter;

        public void Cleanup() => m_theRouter.Clear();

        public bool ContainsEvent(EventKey eventType) => m_theRouter.ContainsKey(eventType);

        public void AddEventListener(EventKey eventType, Action handler) => Add(eventType, handler);

        public void AddEventListener<T>(EventKey eventType, Action<T> handler) => Add(eventType, handler);

        public void AddEventListener<T, U>(EventKey eventType, Action<T, U> handler) => Add(eventType, handler);

        public void AddEventListener<T, U, V>(EventKey eventType, Action<T, U, V> handler) => Add(eventType, handler);

        public void AddEventListener<T, U, V, W>(EventKey eventType, Action<T, U, V, W> handler) => Add(eventType, handler);

        public void RemoveEventListener(EventKey eventType, Action handler) => Remove(eventType, handler);

        public void RemoveEventListener<T>(EventKey eventType, Action<T> handler) => Remove(eventType, handler);

        public void RemoveEventListener<T, U>(EventKey eventType, Action<T, U> handler) => Remove(eventType, handler);

        public void RemoveEventListener<T, U, V>(EventKey eventType, Action<T, U, V> handler) => Remove(eventType, handler);

        public void RemoveEventListener<T, U, V, W>(EventKey eventType, Action<T, U, V, W> handler) => Remove(eventType, handler);

        public void TriggerEvent(EventKey eventType) => Trigger<Action>(eventType, static a => a());

        /// <summary>
        /// T comes from the argument's compile-time type unless it is given explicitly: a trigger
        /// with the literal 1 looks for Action&lt;int&gt;, so a listener added as
        /// Action&lt;long&gt; makes it throw.
        /// </summary>
        public void TriggerEvent<T>(EventKey eventType, T arg1) => Trigger<Action<T>>(eventType, a => a(arg1));

        public void TriggerEvent<T, U>(EventKey eventType, T arg1, U arg2) => Trigger<Action<T, U>>(eventType, a => a(arg1, arg2));

        public void TriggerEvent<T, U, V>(EventKey eventType, T arg1, U arg2, V arg3) =>
            Trigger<Action<T, U, V>>(eventType, a => a(arg1, arg2, arg3));

        public void TriggerEvent<T, U, V, W>(EventKey eventType, T arg1, U arg2, V arg3, W arg4) =>
            Trigger<Action<T, U, V, W>>(eventType, a => a(arg1, arg2, arg3, arg4));

        private void Add(EventKey eventType, Delegate handler)
        {
            // Must come first: it creates a missing key, which the indexer below needs in order
            // not to throw, and it rejects another delegate type before Delegate.Combine sees it.
            OnListenerAdding(eventType, handler);
            m_theRouter[eventType] = Delegate.Combine(m_theRouter[eventType], handler);
        }

        private void Remove(EventKey eventType, Delegate handler)
        {
            if (!OnListenerRemoving(eventType, handler))
                return;
            // Delegate.Remove takes out only the last matching registration, so a handler added
            // twice still runs once per trigger after one removal. It gives null when nothing is
            // left.
            m_theRouter[eventType] = Delegate.Remove(m_theRouter[eventType], handler);
            OnListenerRemoved(eventType);
        }

        private void OnListenerAdding(EventKey eventType, Delegate listenerBeingAdded)
        {
            if (!m_theRouter.TryGetValue(eventType, out var current))
            {
                // The null is a placeholder that Add replaces at once; Delegate.Combine treats it
                // as an empty list.
                m_theRouter.Add(eventType, null);
                return;
            }
            if (current is not null && current.GetType() != listenerBeingAdded.GetType())
                throw new EventException(string.Format(
                    "Try to add not correct event {0}. Current type is {1}, adding type is {2}.",
                    eventType, current.GetType().Name, listenerBeingAdded.GetType().Name));
        }

        private bool OnListenerRemoving(EventKey eventType, Delegate listenerBeingRemoved)
        {
            // An unknown key is no error, so removing a listener twice, or after Cleanup, does
            // nothing.
            if (!m_theRouter.TryGetValue(eventType, out var current))
                return false;
            if (current is not null && current.GetType() != listenerBeingRemoved.GetType())
                throw new EventException(string.Format(
                    "Remove listener {0}\" failed, Current type is {1}, adding type is {2}.",
                    eventType, current.GetType().FullName, listenerBeingRemoved.GetType().FullName));
            return true;
        }

        private void OnListenerRemoved(EventKey eventType)
        {
            // With the key gone, ContainsEvent answers false and the next listener may bring a
            // different signature.
            if (m_theRouter.TryGetValue(eventType, out var current) && current is null)
                m_theRouter.Remove(eventType);
        }

        private void Trigger<TCallback>(EventKey eventType, Action<TCallback> call) where TCallback : Delegate
        {
            if (!m_theRouter.TryGetValue(eventType, out var current) || current is null)
                return;
            // Delegates are immutable, so this array stays as it is while callbacks add or remove
            // listeners. An exception from one callback ends the loop and reaches the triggering
            // code, and the later callbacks are not run.
            foreach (var callback in current.GetInvocationList())
            {
                if (callback is not TCallback typed)
                    throw new EventException(string.Format("TriggerEvent {0} error: types of parameters are not match.", eventType));
                call(typed);
            }
        }
    }
}
