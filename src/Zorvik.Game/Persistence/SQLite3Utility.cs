using System.Security.Cryptography;
using System.Text;

namespace QLite3Helper
{
    /// <summary>Constraint texts for column definitions, and MD5 digests as 32 lowercase hexadecimal digits.</summary>
    public static class SQLite3Utility
    {
        /// <summary>" PrimaryKey Unique AutoIncrement NotNull" for the flags set, without the trailing space.</summary>
        public static string ConvertSQLite3ConstraintToStr(SQLite3Constraint InConstraint)
        {
            var sb = new StringBuilder();
            if ((InConstraint & SQLite3Constraint.PrimaryKey) != 0)
                sb.Append(" PrimaryKey ");
            if ((InConstraint & SQLite3Constraint.Unique) != 0)
                sb.Append(" Unique ");
            if ((InConstraint & SQLite3Constraint.AutoIncrement) != 0)
                sb.Append(" AutoIncrement ");
            if ((InConstraint & SQLite3Constraint.NotNull) != 0)
                sb.Append(" NotNull ");
            return sb.Length == 0 ? "" : sb.ToString(0, sb.Length - 1);
        }

        public static string GetStringMD5(string InStr) => GetBytesMD5(Encoding.UTF8.GetBytes(InStr));

        public static string GetBytesMD5(byte[] InBytes) => Convert.ToHexStringLower(MD5.HashData(InBytes));

        /// <summary>The empty text for no path or a missing file.</summary>
        public static string GetFileMD5(string? InFilePath)
        {
            if (string.IsNullOrEmpty(InFilePath) || !File.Exists(InFilePath))
                return "";
            using var stream = File.OpenRead(InFilePath);
            return Convert.ToHexStringLower(MD5.HashData(stream));
        }
    }
}
