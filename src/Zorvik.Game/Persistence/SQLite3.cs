using System.Runtime.InteropServices;

namespace QLite3Helper
{
    /// <summary>
    /// The SQLite C interface, one wrapper per native function, arguments passed unchanged. Text crosses as UTF-8
    /// where SQLite reads it (file names, SQL, parameter names) and as UTF-16 where the game reads or binds values.
    /// </summary>
    public static partial class SQLite3
    {
        private const string Library = "e_sqlite3";

        /// <summary>Tells SQLite to copy a bound text or blob at once, so no caller buffer has to outlive the call.</summary>
        public static readonly IntPtr Transient = new(-1);

        [LibraryImport(Library, EntryPoint = "sqlite3_open_v2")]
        public static partial SQLite3Result Open(byte[] filename, out IntPtr db, int flags, IntPtr zvfs);

        [LibraryImport(Library, EntryPoint = "sqlite3_prepare_v2", StringMarshalling = StringMarshalling.Utf8)]
        public static partial SQLite3Result Prepare2(IntPtr db, string sql, int numBytes, out IntPtr stmt, IntPtr pzTail);

        [LibraryImport(Library, EntryPoint = "sqlite3_step")]
        public static partial SQLite3Result Step(IntPtr stmt);

        [LibraryImport(Library, EntryPoint = "sqlite3_reset")]
        public static partial SQLite3Result Reset(IntPtr stmt);

        [LibraryImport(Library, EntryPoint = "sqlite3_finalize")]
        public static partial SQLite3Result Finalize(IntPtr stmt);

        [LibraryImport(Library, EntryPoint = "sqlite3_close")]
        public static partial SQLite3Result Close(IntPtr db);

        [LibraryImport(Library, EntryPoint = "sqlite3_column_count")]
        public static partial int ColumnCount(IntPtr stmt);

        [LibraryImport(Library, EntryPoint = "sqlite3_column_type")]
        public static partial SQLite3DataType ColumnType(IntPtr stmt, int index);

        [LibraryImport(Library, EntryPoint = "sqlite3_column_int")]
        public static partial int ColumnInt(IntPtr stmt, int index);

        [LibraryImport(Library, EntryPoint = "sqlite3_column_int64")]
        public static partial long ColumnInt64(IntPtr stmt, int index);

        [LibraryImport(Library, EntryPoint = "sqlite3_column_double")]
        public static partial double ColumnDouble(IntPtr stmt, int index);

        /// <summary>Valid only until the statement steps, resets or is finalized.</summary>
        [LibraryImport(Library, EntryPoint = "sqlite3_column_blob")]
        public static partial IntPtr ColumnBlob(IntPtr stmt, int index);

        [LibraryImport(Library, EntryPoint = "sqlite3_column_bytes")]
        public static partial int ColumnBytes(IntPtr stmt, int index);

        [LibraryImport(Library, EntryPoint = "sqlite3_column_text16")]
        private static partial IntPtr ColumnText16(IntPtr stmt, int index);

        [LibraryImport(Library, EntryPoint = "sqlite3_column_name16")]
        private static partial IntPtr ColumnName16(IntPtr stmt, int index);

        [LibraryImport(Library, EntryPoint = "sqlite3_errmsg16")]
        private static partial IntPtr Errmsg16(IntPtr db);

        public static string? ColumnText(IntPtr stmt, int index) => Marshal.PtrToStringUni(ColumnText16(stmt, index));

        // Nothing calls this yet; the design names it, so it stays.
        public static string? ColumnName(IntPtr stmt, int index) => Marshal.PtrToStringUni(ColumnName16(stmt, index));

        public static string? GetErrmsg(IntPtr db) => Marshal.PtrToStringUni(Errmsg16(db));

        // Nothing calls this yet; the design names it, so it stays.
        [LibraryImport(Library, EntryPoint = "sqlite3_bind_parameter_index", StringMarshalling = StringMarshalling.Utf8)]
        public static partial int BindParameterIndex(IntPtr stmt, string name);

        [LibraryImport(Library, EntryPoint = "sqlite3_bind_null")]
        public static partial SQLite3Result BindNull(IntPtr stmt, int index);

        [LibraryImport(Library, EntryPoint = "sqlite3_bind_int")]
        public static partial SQLite3Result BindInt(IntPtr stmt, int index, int val);

        [LibraryImport(Library, EntryPoint = "sqlite3_bind_int64")]
        public static partial SQLite3Result BindInt64(IntPtr stmt, int index, long val);

        [LibraryImport(Library, EntryPoint = "sqlite3_bind_double")]
        public static partial SQLite3Result BindDouble(IntPtr stmt, int index, double val);

        /// <summary><paramref name="n"/> is the text's length in bytes (two per UTF-16 unit).</summary>
        [LibraryImport(Library, EntryPoint = "sqlite3_bind_text16", StringMarshalling = StringMarshalling.Utf16)]
        public static partial SQLite3Result BindText(IntPtr stmt, int index, string val, int n, IntPtr free);

        [LibraryImport(Library, EntryPoint = "sqlite3_bind_blob")]
        public static partial SQLite3Result BindBlob(IntPtr stmt, int index, byte[] val, int n, IntPtr free);

        // Nothing calls this yet; the design names it, so it stays.
        [LibraryImport(Library, EntryPoint = "sqlite3_changes")]
        public static partial int Changes(IntPtr db);

        // Nothing calls this yet; the design names it, so it stays.
        [LibraryImport(Library, EntryPoint = "sqlite3_last_insert_rowid")]
        public static partial long LastInsertRowid(IntPtr db);

        // Nothing calls this yet; the design names it, so it stays.
        [LibraryImport(Library, EntryPoint = "sqlite3_busy_timeout")]
        public static partial SQLite3Result BusyTimeout(IntPtr db, int milliseconds);

        // Nothing calls this yet; the design names it, so it stays.
        [LibraryImport(Library, EntryPoint = "sqlite3_enable_load_extension")]
        public static partial SQLite3Result EnableLoadExtension(IntPtr db, int onoff);

        [LibraryImport(Library, EntryPoint = "sqlite3_initialize")]
        public static partial SQLite3Result Initialize();

        [LibraryImport(Library, EntryPoint = "sqlite3_shutdown")]
        public static partial SQLite3Result Shutdown();

        // Nothing calls this yet; the design names it, so it stays.
        /// <summary>Only the threading options, which take no further argument; valid before the library starts.</summary>
        [LibraryImport(Library, EntryPoint = "sqlite3_config")]
        public static partial SQLite3Result Config(SQLite3ConfigOption option);

        // Nothing calls this yet; the design names it, so it stays.
        [LibraryImport(Library, EntryPoint = "sqlite3_libversion_number")]
        public static partial int LibVersionNumber();

        // Nothing calls this yet; the design names it, so it stays.
        /// <summary>Exists only in Windows builds of SQLite; resolved when first called, so never call it elsewhere.</summary>
        [LibraryImport(Library, EntryPoint = "sqlite3_win32_set_directory", StringMarshalling = StringMarshalling.Utf16)]
        public static partial SQLite3Result SetDirectory(uint directoryType, string directoryPath);
    }
}
