/*
 * Gives static access to the event controller that belongs to the current runtime. Each member
 * forwards to the matching controller method, which holds the signature checks and the calling
 * order. The controller is looked up again on every call and created on first use, so listeners
 * registered under one runtime are not reached by triggers sent under another.
 */
using Zorvik.Engine;

namespace ThirdParty.Event
{
    /// <summary>The process-wide event bus: one shared <see cref="EventController"/>.</summary>
    public static class EventDispatcher
    {
        /// <summary>This run's bus, kept by the runtime so a new one starts with no listeners.</summary>
        private static EventController m_eventController => GameRuntime.Current.Services.GetOrAdd(static () => new EventController());

        /// <summary>
        /// Belongs to the runtime that is current at the time of the call; a reference kept past a
        /// change of runtime still points at the old listeners.
        /// </summary>
        public static Dictionary<EventKey, Delegate?> TheRouter => m_eventController.TheRouter;

        /// <summary>
        /// Drops the listeners of every key on the current bus, whoever added them, so code that
        /// only wants to detach itself should remove its own handlers instead.
        /// </summary>
        public static void Cleanup() => m_eventController.Cleanup();

        public static void AddEventListener(EventKey eventType, Action handler) => m_eventController.AddEventListener(eventType, handler);

        public static void AddEventListener<T>(EventKey eventType, Action<T> handler) => m_eventController.AddEventListener(eventType, handler);

        public static void AddEventListener<T, U>(EventKey eventType, Action<T, U> handler) => m_eventController.AddEventListener(eventType, handler);

        public static void AddEventListener<T, U, V>(EventKey eventType, Action<T, U, V> handler) =>
            m_eventController.AddEventListener(eventType, handler);

        public static void AddEventListener<T, U, V, W>(EventKey eventType, Action<T, U, V, W> handler) =>
            m_eventController.AddEventListener(eventType, handler);

        /// <summary>
        /// Pass a delegate equal to the one added: the same method on the same target matches,
        /// while a lambda written out a second time generally does not and leaves the first
        /// registered.
        /// </summary>
        public static void RemoveEventListener(EventKey eventType, Action handler) => m_eventController.RemoveEventListener(eventType, handler);

        public static void RemoveEventListener<T>(EventKey eventType, Action<T> handler) => m_eventController.RemoveEventListener(eventType, handler);

        public static void RemoveEventListener<T, U>(EventKey eventType, Action<T, U> handler) =>
            m_eventController.RemoveEventListener(eventType, handler);

        public static void RemoveEventListener<T, U, V>(EventKey eventType, Action<T, U, V> handler) =>
            m_eventController.RemoveEventListener(eventType, handler);

        public static void RemoveEventListener<T, U, V, W>(EventKey eventType, Action<T, U, V, W> handler) =>
            m_eventController.RemoveEventListener(eventType, handler);

        /// <summary>
        /// Returns only after the listeners have run, and an exception thrown by one of them comes
        /// out here.
        /// </summary>
        public static void TriggerEvent(EventKey eventType) => m_eventController.TriggerEvent(eventType);

        public static void TriggerEvent<T>(EventKey eventType, T arg1) => m_eventController.TriggerEvent(eventType, arg1);

        public static void TriggerEvent<T, U>(EventKey eventType, T arg1, U arg2) => m_eventController.TriggerEvent(eventType, arg1, arg2);

        public static void TriggerEvent<T, U, V>(EventKey eventType, T arg1, U arg2, V arg3) =>
            m_eventController.TriggerEvent(eventType, arg1, arg2, arg3);

        public static void TriggerEvent<T, U, V, W>(EventKey eventType, T arg1, U arg2, V arg3, W arg4) =>
            m_eventController.TriggerEvent(eventType, arg1, arg2, arg3, arg4);
    }
}
