using System.Globalization;
using System.Text;
using Zorvik.Game.Persistence;

namespace QLite3Helper
{
    /// <summary>
    /// What the row mapping knows about one property type: the column type <c>CreateTable&lt;T&gt;</c> writes, how a
    /// value is bound to an insert's parameter, and how a column of the current row is read back.
    /// </summary>
    internal sealed record SQLite3TypeInfo(
        string ColumnType,
        Func<IntPtr, int, object, SQLite3Result> Bind,
        Func<IntPtr, int, object?>? Read);

    /// <summary>
    /// The one table of the types a row class may hold, which creation, binding and reading all go through, so the
    /// three cannot disagree. Arrays are stored as their delimited text; any other type is a BLOB of its text.
    /// </summary>
    internal static class SQLite3TypeTable
    {
        private static readonly Dictionary<Type, SQLite3TypeInfo> Types = new()
        {
            [ReadonlyData.INT_TYPE] = new(" INTEGER ", static (s, i, v) => SQLite3.BindInt(s, i, (int)v), static (s, i) => SQLite3.ColumnInt(s, i)),
            [ReadonlyData.BOOL_TYPE] = new(" INTEGER ", static (s, i, v) => SQLite3.BindInt(s, i, (bool)v ? 1 : 0), static (s, i) => ReadBool(s, i)),
            [ReadonlyData.LONG_TYPE] = new(" INTEGER ", static (s, i, v) => SQLite3.BindInt64(s, i, (long)v), static (s, i) => SQLite3.ColumnInt64(s, i)),
            // The design's own peculiarity, kept on purpose: a short gets an INTEGER column and binds as an int, but
            // has no reader, so selecting a row class with a short property fails with "Can not convert this type.".
            [ReadonlyData.SHORT_TYPE] = new(" INTEGER ", static (s, i, v) => SQLite3.BindInt(s, i, (short)v), Read: null),
            // The decimal the float prints as, so a bound float stores the same real as its literal does.
            [ReadonlyData.FLOAT_TYPE] = new(" REAL ",
                static (s, i, v) => SQLite3.BindDouble(s, i, double.Parse(((float)v).ToString("R", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture)),
                static (s, i) => (float)SQLite3.ColumnDouble(s, i)),
            [ReadonlyData.DOUBLE_TYPE] = new(" REAL ", static (s, i, v) => SQLite3.BindDouble(s, i, (double)v), static (s, i) => SQLite3.ColumnDouble(s, i)),
            [ReadonlyData.STRING_TYPE] = new(" TEXT ", static (s, i, v) => BindText(s, i, (string)v), static (s, i) => SQLite3.ColumnText(s, i)),
            [ReadonlyData.CHAR_TYPE] = new(" TEXT ", static (s, i, v) => BindText(s, i, v.ToString() ?? ""),
                static (s, i) => SQLite3.ColumnText(s, i) is { Length: > 0 } text ? text[0] : '\0'),
        };

        /// <summary>An array column holds the delimited text; the record converts it on assignment (see <c>GetT</c>).</summary>
        private static readonly SQLite3TypeInfo ArrayColumn =
            new(" TEXT ", static (s, i, v) => BindText(s, i, ConvertType.ArrayToString(v)), static (s, i) => SQLite3.ColumnText(s, i));

        /// <summary>Any other type: created and bound as the UTF-8 bytes of its text, never read back.</summary>
        private static readonly SQLite3TypeInfo BlobColumn = new(" BLOB ", static (s, i, v) => BindBlob(s, i, v), Read: null);

        public static SQLite3TypeInfo Of(Type type) => type.IsArray ? ArrayColumn : Types.GetValueOrDefault(type, BlobColumn);

        /// <summary>A bool column as the design reads it: by the stored type, text "true", or the number 1.</summary>
        private static bool ReadBool(IntPtr stmt, int i) => SQLite3.ColumnType(stmt, i) switch
        {
            SQLite3DataType.Text => string.Equals(SQLite3.ColumnText(stmt, i)?.ToLowerInvariant(), "true", StringComparison.Ordinal),
            SQLite3DataType.Real => (long)SQLite3.ColumnDouble(stmt, i) == 1,
            SQLite3DataType.Integer => SQLite3.ColumnInt64(stmt, i) == 1,
            _ => false,
        };

        /// <summary>Texts and blobs are copied by SQLite at binding time, so no buffer has to outlive the call.</summary>
        private static SQLite3Result BindText(IntPtr stmt, int index, string text) =>
            SQLite3.BindText(stmt, index, text, text.Length * 2, SQLite3.Transient);

        private static SQLite3Result BindBlob(IntPtr stmt, int index, object value)
        {
            var bytes = Encoding.UTF8.GetBytes(value.ToString() ?? "");
            return SQLite3.BindBlob(stmt, index, bytes, bytes.Length, SQLite3.Transient);
        }
    }
}
