namespace QLite3Helper
{
    /// <summary>The delimiters of arrays stored as text: elements, inner arrays, arrays of arrays.</summary>
    public static class SQLite3Config
    {
        public const string FIRST_ARRAY_SPLIT_C = "|";
        public const string SECOND_ARRAY_SPLIT_C = "&";
        public const string THIRD_ARRAY_SPLIT_C = "@";
    }
}
