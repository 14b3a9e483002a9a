namespace ThirdParty.Event
{
    /// <summary>Compares keys by their number, without boxing.</summary>
    public sealed class EventKeyComparer : IEqualityComparer<EventKey>
    {
        public bool Equals(EventKey x, EventKey y) => (int)x == (int)y;

        public int GetHashCode(EventKey obj) => (int)obj;
    }
}
