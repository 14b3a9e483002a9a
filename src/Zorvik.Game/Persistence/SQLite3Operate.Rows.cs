/*
 * Maps record classes to tables by reflection. SyncFactory supplies the class name and the
 * properties ordered by position, and that order is the contract: tables are created, rows
 * inserted and SELECT * results read back by position, not by column name. Most writes build SQL
 * text with Literal and run it through Exec, while InsertAllT binds values to one prepared
 * statement. Reads prepare a statement, step it, fill new records through GetT and finalize it.
 * The methods share the connection handle, and those that run SQL check IsOpen first or rely on a
 * method that does.
 */
using System.Globalization;
using System.Reflection;
using System.Text;
using Zorvik.Game.Persistence;

namespace QLite3Helper
{
    /// <summary>
    /// Typed rows: each operation names the table after the row class and treats the property at position 0 as
    /// the key. Literals take the property's type.
    /// </summary>
    public partial class SQLite3Operate
    {
        /// <summary>
        /// Without InOverWrite an existing table makes the CREATE fail, as the SQL has no IF NOT
        /// EXISTS. With it, the old table and its rows are dropped first.
        /// </summary>
        public bool CreateTable<T>(bool InOverWrite)
        {
            if (!IsOpen())
                return false;
            var p = SyncFactory.GetSyncProperty<T>();
            if (InOverWrite)
                DropTable(p.ClassName);
            var sb = Begin().Append("CREATE TABLE ").Append(p.ClassName).Append('(');
            var first = true;
            foreach (var info in Synced(p))
            {
                // No space is added between name, type and constraint here, so the ColumnType text
                // has to carry its own.
                sb.Append(first ? "" : ", ").Append(info.Name).Append(SQLite3TypeTable.Of(info.PropertyType).ColumnType);
                var constraints = info.GetCustomAttributes<SQLite3ConstraintAttribute>(true).ToArray();
                // The attribute can stand on a property only once, so the array holds zero or one
                // entry.
                if (constraints.Length == 1)
                    sb.Append(constraints[0].Constraint);
                first = false;
            }
            return Exec(sb.Append(')').ToString());
        }

        public bool TableExists<T>() => TableExists(SyncFactory.GetSyncProperty<T>().ClassName);

        /// <summary>
        /// An index out of range or a position without a property answers false here, whereas
        /// Property&lt;T&gt; throws for the same input.
        /// </summary>
        public bool FieldExists<T>(int InIndex)
        {
            var p = SyncFactory.GetSyncProperty<T>();
            return InIndex >= 0 && InIndex < p.InfosLength && p.Infos[InIndex] is { } info && FieldExists(p.ClassName, info.Name);
        }

        public bool FieldExists<T>(string InFieldName) => FieldExists(SyncFactory.GetSyncProperty<T>().ClassName, InFieldName);

        /// <summary>
        /// Reads the property from the record and passes it on as object, which selects the
        /// overload below. The index is checked before the connection, so a bad one throws even
        /// when the database is closed.
        /// </summary>
        public bool ValueExists<T>(T InObject, int InPropertyIndex)
        {
            var info = Property<T>(InPropertyIndex);
            return ValueExists<T>(info.GetValue(InObject), InPropertyIndex);
        }

        /// <summary>
        /// On a closed database the answer is false before the index is looked at; a false result
        /// therefore does not prove that the value is absent.
        /// </summary>
        public bool ValueExists<T>(object? InValue, int InPropertyIndex)
        {
            if (!IsOpen())
                return false;
            var p = SyncFactory.GetSyncProperty<T>();
            var info = Property<T>(InPropertyIndex);
            var sb = Begin().Append("SELECT * FROM ").Append(p.ClassName).Append(" WHERE ").Append(info.Name).Append(" = ")
                .Append(Literal(info, InValue));
            return CheckExists(sb.ToString());
        }

        public bool InsertT<T>(T InValue)
        {
            ArgumentNullException.ThrowIfNull(InValue);
            if (!IsOpen())
                return false;
            var p = SyncFactory.GetSyncProperty<T>();
            // No column list is given, so the values must come in the table's column order. Synced
            // yields the same order here as in CreateTable.
            var sb = Begin().Append("INSERT INTO ").Append(p.ClassName).Append(" VALUES(");
            var first = true;
            foreach (var info in Synced(p))
            {
                sb.Append(first ? "" : ", ").Append(Literal(info, info.GetValue(InValue)));
                first = false;
            }
            return Exec(sb.Append(')').ToString());
        }

        /// <summary>
        /// Inserts every record in one transaction through one prepared statement. All or nothing: a record that
        /// fails rolls the whole transaction back and the answer is false.
        /// </summary>
        public bool InsertAllT<T>(IList<T>? InValue)
        {
            if (InValue is null)
                return false;
            // An empty list succeeds without touching the database, even a closed one.
            if (InValue.Count == 0)
                return true;
            // SQLite refuses BEGIN inside an open transaction, so a caller that has already begun
            // one gets false here. Nothing has been started at this point, so there is nothing to
            // roll back.
            if (!IsOpen() || !Exec("BEGIN TRANSACTION;"))
                return false;
            var p = SyncFactory.GetSyncProperty<T>();
            var sql = Begin().Append("INSERT INTO ").Append(p.ClassName).Append(" VALUES").Append(GetParameterTokens(p.InfosLength)).ToString();
            // BEGIN has already run, so from here on each failing exit has to go through RollBack,
            // or the connection would stay inside the transaction.
            if (!ExecuteQuery(sql, out var stmt))
                return RollBack();
            foreach (var record in InValue)
            {
                for (var j = 0; j < p.InfosLength; j++)
                {
                    // SQLite numbers parameters from 1 while positions start at 0: position 0
                    // binds to parameter 1, position 2 to parameter 3.
                    if (Bind(stmt, j + 1, p.Infos[j], record) == SQLite3Result.OK)
                        continue;
                    // The message is read before Finalize and ROLLBACK, since later calls on the
                    // same connection can replace it.
                    ThirdParty.Debug.Log.Error(SQLite3.GetErrmsg(handle) ?? "");
                    SQLite3.Finalize(stmt);
                    return RollBack();
                }
                var result = SQLite3.Step(stmt);
                if (result is not (SQLite3Result.OK or SQLite3Result.Done))
                {
                    ThirdParty.Debug.Log.Error(result + "\n" + SQLite3.GetErrmsg(handle));
                    SQLite3.Finalize(stmt);
                    return RollBack();
                }
                // SQLite rejects new bindings on a statement that has been stepped but not reset.
                // Reset keeps the old bindings, which does no harm because the next record
                // overwrites every parameter, nulls included.
                SQLite3.Reset(stmt);
            }
            SQLite3.Finalize(stmt);
            // If the commit fails, RollBack ends the transaction and supplies the false result.
            return Exec("COMMIT TRANSACTION;") || RollBack();
        }

        /// <summary>Writes every stored property but the key; a class with nothing but its key has nothing to write.</summary>
        public bool UpdateT<T>(T InValue)
        {
            ArgumentNullException.ThrowIfNull(InValue);
            var p = SyncFactory.GetSyncProperty<T>();
            // Synced yields in position order, so the entry skipped is the key at position 0. If
            // that position is empty, Key throws later, before any SQL runs.
            var fields = Synced(p).Skip(1).ToArray();
            if (fields.Length == 0)
                return true;
            if (!IsOpen())
                return false;
            var sb = Begin().Append("UPDATE ").Append(p.ClassName).Append(" SET ");
            for (var i = 0; i < fields.Length; i++)
                sb.Append(i == 0 ? "" : ", ").Append(fields[i].Name).Append(" = ").Append(Literal(fields[i], fields[i].GetValue(InValue)));
            return Exec(AppendKeyCondition(sb, p, InValue).ToString());
        }

        /// <summary>
        /// Writes the single property at InIndex to the row whose key equals the record's key.
        /// Index 0 sets the key to the value it was matched by, so it changes nothing. A bad index
        /// throws even when the database is closed.
        /// </summary>
        public bool UpdateTByKeyValue<T>(int InIndex, T InValue)
        {
            ArgumentNullException.ThrowIfNull(InValue);
            var p = SyncFactory.GetSyncProperty<T>();
            if (InIndex < 0 || InIndex >= p.InfosLength || p.Infos[InIndex] is not { } info)
                throw new ArgumentOutOfRangeException(nameof(InIndex));
            if (!IsOpen())
                return false;
            var sb = Begin().Append("UPDATE ").Append(p.ClassName).Append(" SET ").Append(info.Name).Append(" = ")
                .Append(Literal(info, info.GetValue(InValue)));
            return Exec(AppendKeyCondition(sb, p, InValue).ToString());
        }

        /// <summary>
        /// Looks for a row with the record's key, then updates or inserts. A closed database reads
        /// as "not found" and leads to InsertT, which does nothing then either; the outcome is not
        /// reported to the caller.
        /// </summary>
        public void UpdateOrInsert<T>(T InT)
        {
            ArgumentNullException.ThrowIfNull(InT);
            if (ValueExists(InT, 0))
                UpdateT(InT);
            else
                InsertT(InT);
        }

        /// <summary>
        /// Matches on the key alone, so the record's other properties need not equal the stored
        /// row. A null record gives false.
        /// </summary>
        public bool DeleteT<T>(T? InValue)
        {
            if (InValue is null || !IsOpen())
                return false;
            var p = SyncFactory.GetSyncProperty<T>();
            var sb = Begin().Append("DELETE FROM ").Append(p.ClassName);
            return ExecThenVacuum(AppendKeyCondition(sb, p, InValue).ToString());
        }

        // Nothing calls this yet; the design names it, so it stays.
        public bool DeleteAllT<T>() => DeleteAll(SyncFactory.GetSyncProperty<T>().ClassName);

        public bool DropTable<T>() => DropTable(SyncFactory.GetSyncProperty<T>().ClassName);

        /// <summary>
        /// Writes the id as plain digits whatever the key's type, so InId 7 ends the statement in "
        /// = 7". The string overload converts the id to the key's type instead.
        /// </summary>
        public T? SelectTbyId<T>(int InId) where T : class, new()
        {
            var p = SyncFactory.GetSyncProperty<T>();
            return SelectTbySqlCommand<T>("SELECT * FROM " + p.ClassName + " Where " + Key(p).Name + " = " + InId.ToString(CultureInfo.InvariantCulture));
        }

        public T? SelectTbyId<T>(string InId) where T : class, new()
        {
            var p = SyncFactory.GetSyncProperty<T>();
            var key = Key(p);
            return SelectTbySqlCommand<T>("SELECT * FROM " + p.ClassName + " Where " + key.Name + " = " + Literal(key, InId));
        }

        /// <summary>
        /// Maps a zero-based index to SQLite's rowid, which starts at 1 by default: index 0 reads
        /// rowid 1. It is not an offset, so after deletions an index may find no row. Adding 1L
        /// widens to long, so int.MaxValue gives 2147483648 rather than overflowing.
        /// </summary>
        public T? SelectTByIndex<T>(int InIndex) where T : class, new() =>
            SelectTbySqlCommand<T>("SELECT * FROM " + SyncFactory.GetSyncProperty<T>().ClassName + " WHERE rowid = " +
                                   (InIndex + 1L).ToString(CultureInfo.InvariantCulture));

        /// <summary>
        /// The expected value is converted to the property's type before it is compared. An unknown
        /// position throws ArgumentOutOfRangeException; the overload by name throws
        /// ArgumentException.
        /// </summary>
        public T? SelectTByKeyValue<T>(int InPropertyIndex, object? InExpectedValue) where T : class, new() =>
            SelectByValue<T>(Property<T>(InPropertyIndex), InExpectedValue);

        public T? SelectTByKeyValue<T>(string InPropertyName, object? InExpectedValue) where T : class, new() =>
            SelectByValue<T>(NamedProperty<T>(InPropertyName), InExpectedValue);

        /// <summary>The first row of the statement as a record, or null.</summary>
        public T? SelectTbySqlCommand<T>(string InSqlStatement) where T : class, new()
        {
            if (!IsOpen())
                return null;
            var p = SyncFactory.GetSyncProperty<T>();
            if (!Prepare(InSqlStatement, out var stmt))
            {
                ReportSelectFailure(p, InSqlStatement);
                // SQLite treats finalizing a null statement as a no-op, so this is harmless when
                // the prepare produced none.
                SQLite3.Finalize(stmt);
                return null;
            }
            try
            {
                var result = SQLite3.Step(stmt);
                if (result == SQLite3Result.Row)
                {
                    var record = new T();
                    // The caller's SQL may return fewer columns than the class has properties; the
                    // rest keep the values the constructor gave them. The columns must come in
                    // property order, because names are not compared.
                    GetT(record, p.Infos, stmt, Math.Min(p.InfosLength, SQLite3.ColumnCount(stmt)));
                    return record;
                }
                // Done means that no row matched and returns null without a log entry.
                if (result == SQLite3Result.Error)
                    ReportSelectFailure(p, InSqlStatement);
                return null;
            }
            finally
            {
                SQLite3.Finalize(stmt);
            }
        }

        /// <summary>
        /// Despite its name, the parameter is the text after WHERE, without the keyword; null or
        /// empty selects the whole table. Keys go through Convert.ToInt32, which throws on a long
        /// outside the int range or on text that is not a number.
        /// </summary>
        public Dictionary<int, T>? SelectDictT<T>(string? InSqlStatement) where T : class, new() =>
            ToDict<T, int>(SelectRecords<T>(InSqlStatement), static key => Convert.ToInt32(key, CultureInfo.InvariantCulture));

        /// <summary>
        /// Keys become culture-independent text, so a key of 1.5 is stored under "1.5" on any
        /// system.
        /// </summary>
        public Dictionary<string, T>? SelectDictT_S<T>(string? InSqlStatement) where T : class, new() =>
            ToDict<T, string>(SelectRecords<T>(InSqlStatement), static key => Convert.ToString(key, CultureInfo.InvariantCulture) ?? "");

        public T[]? SelectArrayT<T>(string? InCondition) where T : class, new() => SelectRecords<T>(InCondition)?.ToArray();

        /// <summary>
        /// Positions are first turned into property names, then both array forms build a WHERE text
        /// and share the overload that takes one.
        /// </summary>
        public Dictionary<int, T>? SelectDictT<T>(int[] InIndexes, string[] InOperators, object?[] InExpectedValues, string[]? InConnectOperators)
            where T : class, new() =>
            SelectDictT<T>(Condition<T>(Names<T>(InIndexes), InOperators, InExpectedValues, InConnectOperators));

        public Dictionary<int, T>? SelectDictT<T>(string[] InPropertyNames, string[] InOperators, object?[] InExpectedValues, string[]? InConnectOperators)
            where T : class, new() =>
            SelectDictT<T>(Condition<T>(InPropertyNames, InOperators, InExpectedValues, InConnectOperators));

        public T[]? SelectArrayT<T>(string[] InPropertyNames, string[] InOperators, object?[] InExpectedValues, string[]? InConnectOperators)
            where T : class, new() =>
            SelectArrayT<T>(Condition<T>(InPropertyNames, InOperators, InExpectedValues, InConnectOperators));

        /// <summary>One condition only: positions come without connectors.</summary>
        public T[]? SelectArrayT<T>(int[] InIndexes, string[] InOperators, object?[] InExpectedValues) where T : class, new() =>
            SelectArrayT<T>(Condition<T>(Names<T>(InIndexes), InOperators, InExpectedValues, null));

        /// <summary>
        /// Fills the record from the current row, column i into the property at position i, read as the type table
        /// says. Scalars are assigned directly; arrays go through the record's own assignment, which converts and notifies.
        /// </summary>
        private static void GetT<T>(T InBaseSubclassObj, IReadOnlyList<PropertyInfo?> InPropertyInfos, IntPtr InStmt, int InCount)
            where T : class
        {
            for (var i = 0; i < InCount && i < InPropertyInfos.Count; i++)
            {
                // An empty position leaves its column unread but still counts, so later columns
                // keep their index.
                if (InPropertyInfos[i] is not { } info)
                    continue;
                // A property type without a reader stops the whole select with an exception; the
                // callers' finally blocks still release the statement.
                var read = SQLite3TypeTable.Of(info.PropertyType).Read ?? throw new FormatException("Can not convert this type.");
                var value = read(InStmt, i);
                if (info.PropertyType.IsArray)
                {
                    // A SyncBase record assigns the array itself by position; for other classes
                    // the factory for T does so.
                    if (InBaseSubclassObj is SyncBase row)
                        row.OnSyncOne(i, value);
                    else
                        SyncFactory.GetOrCreateSyncFactory(typeof(T)).OnSyncOne(InBaseSubclassObj, i, value);
                    continue;
                }
                info.SetValue(InBaseSubclassObj, value);
            }
        }

        /// <summary>
        /// Null means that the database is closed or the statement could not be prepared; a query
        /// without matches gives an empty list.
        /// </summary>
        private List<T>? SelectRecords<T>(string? condition) where T : class, new()
        {
            if (!IsOpen())
                return null;
            var p = SyncFactory.GetSyncProperty<T>();
            var sql = "SELECT * FROM " + p.ClassName + (string.IsNullOrEmpty(condition) ? "" : " WHERE " + condition);
            if (!Prepare(sql, out var stmt))
            {
                ReportSelectFailure(p, sql);
                SQLite3.Finalize(stmt);
                return null;
            }
            var records = new List<T>();
            try
            {
                var count = SQLite3.ColumnCount(stmt);
                SQLite3Result result;
                while ((result = SQLite3.Step(stmt)) == SQLite3Result.Row)
                {
                    var record = new T();
                    GetT(record, p.Infos, stmt, count);
                    records.Add(record);
                }
                // The loop ends on the first result that is not Row. Anything but Done is an error
                // and is logged, but the records read up to then are still returned.
                if (result != SQLite3Result.Done)
                    ReportSelectFailure(p, sql);
            }
            finally
            {
                SQLite3.Finalize(stmt);
            }
            return records;
        }

        /// <summary>Keyed by the key property; the first record of a repeated key is kept.</summary>
        private static Dictionary<TKey, T>? ToDict<T, TKey>(List<T>? records, Func<object, TKey> key) where TKey : notnull
        {
            if (records is null)
                return null;
            var info = Key(SyncFactory.GetSyncProperty<T>());
            var dict = new Dictionary<TKey, T>();
            // Records whose key property is null are left out, as a dictionary cannot hold a null
            // key.
            foreach (var record in records)
                if (info.GetValue(record) is { } value)
                    dict.TryAdd(key(value), record);
            return dict;
        }

        private void ReportSelectFailure(SyncProperty p, string sql)
        {
            // Read before TableExists runs, because that check uses the same connection and could
            // replace the message.
            var message = SQLite3.GetErrmsg(handle);
            ThirdParty.Debug.Log.Error(TableExists(p.ClassName) ? sql + "\nError: " + message : "No such table : " + p.ClassName);
        }

        private T? SelectByValue<T>(PropertyInfo info, object? value) where T : class, new() =>
            SelectTbySqlCommand<T>("SELECT * FROM " + SyncFactory.GetSyncProperty<T>().ClassName + " WHERE " + info.Name + " = " + Literal(info, value));

        private static string Condition<T>(string[] names, string[] operators, object?[] values, string[]? connectors)
        {
            CheckConditions(names, operators, values, connectors);
            var p = SyncFactory.GetSyncProperty<T>();
            var sb = new StringBuilder();
            // The lookup finds the property's type so that the value is written as a literal of
            // that type. A name that is not a property passes null as the type and leaves the
            // choice to ChangeType.
            AppendConditions(sb, names, operators, values, connectors,
                (name, value) => ConvertType.ChangeType(value, p.InfoDict.TryGetValue(name, out var info) ? info.PropertyType : null));
            return sb.ToString();
        }

        private static string[] Names<T>(int[] indexes)
        {
            ArgumentNullException.ThrowIfNull(indexes);
            return indexes.Select(i => Property<T>(i).Name).ToArray();
        }

        /// <summary>
        /// A position without a property and a property holding null both bind NULL. A value that
        /// is not null thus proves that info is set, which is why the info! below holds.
        /// </summary>
        private SQLite3Result Bind(IntPtr stmt, int index, PropertyInfo? info, object? record)
        {
            var value = info?.GetValue(record);
            if (value is null)
                return SQLite3.BindNull(stmt, index);
            return SQLite3TypeTable.Of(info!.PropertyType).Bind(stmt, index, value);
        }

        /// <summary>
        /// Returns false whatever ROLLBACK answers, so a failing path can undo and report in one
        /// expression.
        /// </summary>
        private bool RollBack()
        {
            Exec("ROLLBACK TRANSACTION;");
            return false;
        }

        /// <summary>
        /// Limits an UPDATE or DELETE to the row with the record's key; without it the statement
        /// would hit the whole table.
        /// </summary>
        private static StringBuilder AppendKeyCondition<T>(StringBuilder sb, SyncProperty p, T record)
        {
            var key = Key(p);
            return sb.Append(" WHERE ").Append(key.Name).Append(" = ").Append(Literal(key, key.GetValue(record)));
        }

        /// <summary>
        /// Skips empty positions and keeps position order, which the column lists and value lists
        /// depend on.
        /// </summary>
        private static IEnumerable<PropertyInfo> Synced(SyncProperty p)
        {
            for (var i = 0; i < p.InfosLength; i++)
                if (p.Infos[i] is { } info)
                    yield return info;
        }

        /// <summary>
        /// Throws rather than falling back to another property, so a class without a property at
        /// position 0 cannot use the keyed operations.
        /// </summary>
        private static PropertyInfo Key(SyncProperty p) =>
            p.Infos.Length > 0 && p.Infos[0] is { } key ? key : throw new InvalidOperationException(p.ClassName + " has no property at position 0.");

        private static PropertyInfo Property<T>(int index)
        {
            var p = SyncFactory.GetSyncProperty<T>();
            return index >= 0 && index < p.InfosLength && p.Infos[index] is { } info
                ? info
                : throw new ArgumentOutOfRangeException(nameof(index));
        }

        private static PropertyInfo NamedProperty<T>(string name) =>
            SyncFactory.GetSyncProperty<T>().InfoDict.TryGetValue(name, out var info)
                ? info
                : throw new ArgumentException("UnKnow property name.");

        /// <summary>
        /// Gives the value as SQL text in the form of the property's type, ready to be placed in a
        /// statement.
        /// </summary>
        private static string Literal(PropertyInfo info, object? value) => ConvertType.ChangeType(value, info.PropertyType);
    }
}
