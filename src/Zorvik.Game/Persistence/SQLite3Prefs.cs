using System.Globalization;
using Zorvik.Engine;

namespace QLite3Helper
{
    /// <summary>
    /// A small key-value store in its own SQLite file in the data folder, opened on first use (and again after
    /// <see cref="DeleteAll"/> has closed it).
    /// </summary>
    public static class SQLite3Prefs
    {
        private const string tableName = "SQLite3PrefsTable";
        private const string KeyColumn = "singletonKey";
        private const string ValueColumn = "Value";
        private const string sql = "CREATE TABLE " + tableName + "(singletonKey TEXT PRIMARY KEY, Value TEXT)";

        private static SQLite3Operate? sqlite3Operate { get => Run.Db; set => Run.Db = value; }

        /// <summary>This run's open store, kept by the runtime, which closes it when it ends.</summary>
        private static RunState Run => GameRuntime.Current.Services.GetOrAdd(static () => new RunState());

        /// <summary>The store's file name: the MD5 text of "SQLite3Prefs.db".</summary>
        public static string FileName => SQLite3Utility.GetStringMD5("SQLite3Prefs.db");

        private static SQLite3Operate Db
        {
            get
            {
                if (sqlite3Operate is null)
                {
                    sqlite3Operate = SQLite3Factory.OpenToWrite(FileName);
                    if (!sqlite3Operate.TableExists(tableName))
                        sqlite3Operate.CreateTable(sql);
                }
                return sqlite3Operate;
            }
        }

        public static void SetInt(string key, int value) => SetValue(key, value);

        public static void SetFloat(string key, float value) => SetValue(key, value);

        public static void SetString(string key, string value) => SetValue(key, value);

        public static int GetInt(string key, int defaultValue) =>
            int.TryParse(GetValue(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

        public static float GetFloat(string key, float defaultValue) =>
            float.TryParse(GetValue(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

        public static string GetString(string key, string defaultValue) => GetValue(key) ?? defaultValue;

        public static bool HasKey(string key) => Db.ValueExists(tableName, KeyColumn, key);

        public static void DeleteKey(string key)
        {
            if (HasKey(key))
                Db.Delete(tableName, KeyColumn, key);
        }

        /// <summary>Empties the table and keeps the connection.</summary>
        public static void ClearAll() => Db.DeleteAll(tableName);

        /// <summary>Empties the table and closes the connection; the next use opens it again.</summary>
        public static void DeleteAll()
        {
            Db.DeleteAll(tableName);
            Close();
        }

        private static void SetValue(string key, object value)
        {
            if (HasKey(key))
                Db.Update(tableName, ValueColumn, value, KeyColumn, key);
            else
                Db.Insert(tableName, [key, value]);
        }

        /// <summary>The stored text (a number is stored as its text), or null.</summary>
        private static string? GetValue(string key) =>
            HasKey(key) ? Convert.ToString(Db.SelectSingleObject(ValueColumn, tableName, KeyColumn, key), CultureInfo.InvariantCulture) : null;

        private static void Close()
        {
            sqlite3Operate?.CloseDb();
            sqlite3Operate = null;
        }

        private sealed class RunState : IDisposable
        {
            public SQLite3Operate? Db;

            public void Dispose()
            {
                Db?.CloseDb();
                Db = null;
            }
        }
    }
}
