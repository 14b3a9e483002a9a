namespace QLite3Helper
{
    /// <summary>Marks a property as stored in column <see cref="SyncID"/> of its class's table; column 0 is the key.</summary>
    [AttributeUsage(AttributeTargets.Property)]
    public sealed class SyncAttribute(int InSyncID) : Attribute
    {
        public int SyncID { get; } = InSyncID;
    }
}
