/*
 * Gives names to the result codes, open flags, column types and threading options of the SQLite C
 * interface. These numbers cross the native boundary as they are, so they must keep SQLite's
 * values. SQLite3Constraint is instead tested bit by bit in managed code.
 */
namespace QLite3Helper
{
    public enum SQLite3Result
    {
        OK = 0,
        Error = 1,
        Internal = 2,
        Perm = 3,
        Abort = 4,
        Busy = 5,
        Locked = 6,
        NoMem = 7,
        ReadOnly = 8,
        Interrupt = 9,
        IOError = 10,
        Corrupt = 11,
        NotFound = 12,
        Full = 13,
        CannotOpen = 14,
        LockErr = 15,
        Empty = 16,
        SchemaChngd = 17,
        TooBig = 18,
        Constraint = 19,
        Mismatch = 20,
        Misuse = 21,
        NotImplementedLFS = 22,
        AccessDenied = 23,
        Format = 24,
        Range = 25,
        NonDBFile = 26,
        Notice = 27,
        Warning = 28,
        /// <summary>
        /// Row means a row is ready to read and Done that the statement has finished, so a
        /// successful step does not return OK.
        /// </summary>
        Row = 100,
        Done = 101,
    }

    [Flags]
    public enum SQLite3OpenFlags
    {
        ReadOnly = 1,
        ReadWrite = 2,
        Create = 4,
        NoMutex = 32768,
        FullMutex = 65536,
        SharedCache = 131072,
        PrivateCache = 262144,
        ProtectionComplete = 1048576,
        ProtectionCompleteUnlessOpen = 2097152,
        /// <summary>
        /// Equals 1048576 + 2097152, so a bit test for either of those also matches this value.
        /// </summary>
        ProtectionCompleteUntilFirstUserAuthentication = 3145728,
        ProtectionNone = 4194304,
    }

    /// <summary>SQLite's own column type codes.</summary>
    public enum SQLite3DataType
    {
        Integer = 1,
        Real = 2,
        Text = 3,
        Blob = 4,
        Null = 5,
    }

    [Flags]
    public enum SQLite3Constraint
    {
        Default = 16,
        PrimaryKey = 1,
        AutoIncrement = 2,
        Unique = 4,
        NotNull = 8,
    }

    public enum SQLite3ConfigOption
    {
        SingleThread = 1,
        MultiThread = 2,
        Serialized = 3,
    }
}
