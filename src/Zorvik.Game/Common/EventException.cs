namespace ThirdParty.Event
{
    /// <summary>A callback whose signature differs from the others under its key.</summary>
    public class EventException : Exception
    {
        public EventException(string message) : base(message)
        {
        }

        public EventException(string message, Exception innerException) : base(message, innerException)
        {
        }
    }
}
