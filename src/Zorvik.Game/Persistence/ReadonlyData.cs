/*
 * Holds one Type object per scalar kind, filled by the static constructor before any field is
 * first read. Type objects compare by identity, so == against a field equals a typeof test; int?
 * or int[] is a different Type and does not match INT_TYPE.
 */
namespace QLite3Helper
{
    /// <summary>Type handles the value conversions compare against.</summary>
    public static class ReadonlyData
    {
        public static readonly Type SHORT_TYPE;
        public static readonly Type INT_TYPE;
        public static readonly Type BOOL_TYPE;
        public static readonly Type LONG_TYPE;
        public static readonly Type FLOAT_TYPE;
        public static readonly Type DOUBLE_TYPE;
        public static readonly Type STRING_TYPE;
        public static readonly Type CHAR_TYPE;

        static ReadonlyData()
        {
            SHORT_TYPE = typeof(short);
            INT_TYPE = typeof(int);
            BOOL_TYPE = typeof(bool);
            LONG_TYPE = typeof(long);
            FLOAT_TYPE = typeof(float);
            DOUBLE_TYPE = typeof(double);
            STRING_TYPE = typeof(string);
            CHAR_TYPE = typeof(char);
        }
    }
}
