namespace QLite3Helper
{
    public static class SyncConfig
    {
        // Nothing calls these yet; the design names them, so they stay.
        public static readonly Type TypeOfInt = typeof(int);
        public static readonly Type TypeOfBool = typeof(bool);
        public static readonly Type TypeOfLong = typeof(long);
        public static readonly Type TypeOfFloat = typeof(float);
        public static readonly Type TypeOfDouble = typeof(double);
        public static readonly Type TypeOfString = typeof(string);
    }
}
