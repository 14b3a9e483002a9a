/*
 * Builds SQL text from table names, field names and values, and runs it on one native SQLite
 * connection. A write goes from Begin to Exec, which steps the statement once; a read goes through
 * ExecuteQuery, after which CheckExists or a Select method steps and finalizes it. The methods
 * share the connection handle and the text buffer, so a method that calls another building method
 * must do so before its own Begin, or its text is wiped. IsOpen has to pass before Begin, because
 * the buffer exists only if opening succeeded.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Zorvik.Game.Persistence;

namespace QLite3Helper
{
    /// <summary>
    /// One open SQLite connection. Statements are built in one reusable buffer, prepared, stepped and finalized
    /// within the operation that made them. Failures are logged and answered with false, null or an empty result;
    /// a connection that failed to open (or was closed) answers every operation that way too.
    /// Table, field and operator arguments are SQL written by the game; every value becomes a literal.
    /// </summary>
    public partial class SQLite3Operate
    {
        /// <summary>
        /// The entry at index n - 1 holds n marks, for 1 to 12 parameters; GetParameterTokens
        /// indexes by that rule, so the order must stay unbroken.
        /// </summary>
        private static readonly string[] ParameterTokens =
        [
            "(?)", "(?,?)", "(?,?,?)", "(?,?,?,?)", "(?,?,?,?,?)", "(?,?,?,?,?,?)", "(?,?,?,?,?,?,?)",
            "(?,?,?,?,?,?,?,?)", "(?,?,?,?,?,?,?,?,?)", "(?,?,?,?,?,?,?,?,?,?)", "(?,?,?,?,?,?,?,?,?,?,?)",
            "(?,?,?,?,?,?,?,?,?,?,?,?)",
        ];

        /// <summary>
        /// An operator goes into the SQL as plain text, so CheckOperator accepts only these. Case
        /// is ignored but spacing is not: "like" passes, "= " does not.
        /// </summary>
        private static readonly HashSet<string> Operators = new(StringComparer.OrdinalIgnoreCase)
        {
            "=", "==", "!=", "<>", "<", "<=", ">", ">=", "LIKE", "NOT LIKE", "GLOB", "IS", "IS NOT",
        };

        private static readonly HashSet<string> Connectors = new(StringComparer.OrdinalIgnoreCase) { "AND", "OR" };

        /// <summary>
        /// Zero means there is no connection, which is what IsOpen tests. CloseDb resets it only
        /// after SQLite has agreed to close.
        /// </summary>
        private IntPtr handle;
        /// <summary>
        /// Stays null when opening failed. It outlives CloseDb, so LastStatement still answers
        /// after closing.
        /// </summary>
        private readonly StringBuilder? stringBuilder;

        public SQLite3Operate(string InDatabasePath, SQLite3OpenFlags InSQLite3OpenFlags)
        {
            // An empty path throws, whereas a failed open leaves an object whose operations are
            // refused by IsOpen.
            if (string.IsNullOrEmpty(InDatabasePath))
                throw new ArgumentNullException(nameof(InDatabasePath));
            if (SQLite3.Open(ConvertType.StringToUTF8Bytes(InDatabasePath), out handle, (int)InSQLite3OpenFlags, IntPtr.Zero) == SQLite3Result.OK)
            {
                stringBuilder = new StringBuilder(256);
                return;
            }
            // SQLite normally hands out a handle even when opening fails. The message must be read
            // from it before Close releases it.
            ThirdParty.Debug.Log.Error(SQLite3.GetErrmsg(handle) ?? "");
            SQLite3.Close(handle);
            handle = IntPtr.Zero;
            ThirdParty.Debug.Log.Error("Database failed to open.");
        }

        public IntPtr Handle => handle;

        /// <summary>The text of the statement built last.</summary>
        internal string LastStatement => stringBuilder?.ToString() ?? "";

        /// <summary>
        /// Success means that the first step ends the statement. One that returns a row, such as a
        /// matching SELECT, therefore counts as failed and is logged. An UPDATE or DELETE that
        /// matches no row still returns true.
        /// </summary>
        public bool Exec(string InSqlStatement)
        {
            if (!IsOpen())
                return false;
            var done = Prepare(InSqlStatement, out var stmt) && SQLite3.Step(stmt) == SQLite3Result.Done;
            // The message belongs to the connection's latest call, so it is read before Finalize
            // makes another one.
            if (!done)
                LogStatementError(InSqlStatement);
            SQLite3.Finalize(stmt);
            return done;
        }

        public bool CreateTable(string InSqlStetement) => Exec(InSqlStetement);

        public bool Insert(string InSQLstatement) => Exec(InSQLstatement);

        public bool Update(string InSqlStatement) => Exec(InSqlStatement);

        public bool CreateTable(string InTableName, string[] InColumnNameAndType, bool InOverWrite)
        {
            if (!IsOpen())
                return false;
            // Dropping uses the same buffer, so it has to finish before Begin below. Without
            // overwriting, an existing table makes the CREATE fail and the result is false.
            if (InOverWrite)
                DropTable(InTableName);
            var sb = Begin().Append("CREATE TABLE ").Append(InTableName).Append(" (");
            sb.AppendJoin(", ", InColumnNameAndType).Append(')');
            return Exec(sb.ToString());
        }

        public void AlterAddColumn(string InTableName, string InColumnName, SQLite3DataType InColumnType, SQLite3Constraint InConstraint)
        {
            // Both checks build their own statements in the shared buffer, so they come before
            // Begin. A closed connection also ends here, since TableExists then answers false.
            if (!TableExists(InTableName) || FieldExists(InTableName, InColumnName))
                return;
            var sb = Begin().Append("ALTER TABLE ").Append(InTableName).Append(" ADD ").Append(InColumnName).Append(' ')
                .Append(InColumnType.ToString()).Append(SQLite3Utility.ConvertSQLite3ConstraintToStr(InConstraint));
            Exec(sb.ToString());
        }

        /// <summary>
        /// No column list is written, so the values must match the table's columns in number and
        /// declared order; SQLite rejects a different count and the result is false.
        /// </summary>
        public bool Insert(string InTableName, object?[] InData)
        {
            if (!IsOpen())
                return false;
            var sb = Begin().Append("INSERT INTO ").Append(InTableName).Append(" VALUES(");
            for (var i = 0; i < InData.Length; i++)
                sb.Append(i == 0 ? "" : ", ").Append(ConvertType.ChangeType(InData[i], null));
            return Exec(sb.Append(')').ToString());
        }

        /// <summary>
        /// The condition is put after WHERE unchanged, so it must be complete SQL with its values
        /// already written as literals.
        /// </summary>
        public bool Update(string InTableName, string InUpdateFieldName, object? InUpdateValue, string InCondition)
        {
            if (!IsOpen())
                return false;
            var sb = Begin().Append("UPDATE ").Append(InTableName).Append(" SET ").Append(InUpdateFieldName).Append(" = ")
                .Append(ConvertType.ChangeType(InUpdateValue, null)).Append(" WHERE ").Append(InCondition);
            return Exec(sb.ToString());
        }

        public bool Update(string InTableName, string InUpdateFieldName, object? InUpdateValue, string InConditionFieldName, object? InConditionValue) =>
            Update(InTableName, InUpdateFieldName, InUpdateValue, InConditionFieldName + " = " + ConvertType.ChangeType(InConditionValue, null));

        public bool UpdateMultiValue(string InTableName, string[] InFieldName, object?[] InValues, string InCondition)
        {
            // The argument checks come before IsOpen, so a wrong call throws even on a closed
            // connection. Empty arrays are treated like null ones, as SET needs at least one
            // assignment.
            if (InFieldName is null || InValues is null || InFieldName.Length == 0 || InValues.Length == 0)
                throw new ArgumentNullException(InFieldName is null || InFieldName.Length == 0 ? nameof(InFieldName) : nameof(InValues));
            if (InFieldName.Length != InValues.Length)
                throw new ArgumentException("Number of field can not matched value.");
            if (!IsOpen())
                return false;
            var sb = Begin().Append("UPDATE ").Append(InTableName).Append(" SET ");
            for (var i = 0; i < InFieldName.Length; i++)
                sb.Append(i == 0 ? "" : ", ").Append(InFieldName[i]).Append(" = ").Append(ConvertType.ChangeType(InValues[i], null));
            return Exec(sb.Append(" WHERE ").Append(InCondition).ToString());
        }

        public bool TableExists(string InTableName)
        {
            if (!IsOpen())
                return false;
            // The type filter keeps indexes and views from counting as tables. The equals sign
            // compares text exactly, so the name needs the case it was created with.
            var sb = Begin().Append("SELECT * FROM sqlite_master WHERE type = 'table' AND name = ")
                .Append(ConvertType.CheckSingleQuoteMatch(InTableName));
            return CheckExists(sb.ToString());
        }

        /// <summary>Whether the table's creation text mentions the field (a plain text search, as SQLite keeps it).</summary>
        public bool FieldExists(string InTableName, string InFieldName)
        {
            if (!IsOpen())
                return false;
            // The percent signs are added before quoting so that they end up inside the literal,
            // where LIKE reads them as "any text before and after".
            var sb = Begin().Append("SELECT * FROM sqlite_master WHERE name = ").Append(ConvertType.CheckSingleQuoteMatch(InTableName))
                .Append(" AND sql like ").Append(ConvertType.CheckSingleQuoteMatch("%" + InFieldName + "%"));
            return CheckExists(sb.ToString());
        }

        public bool ValueExists(string InTableName, string InProperty, object? InValue)
        {
            if (!IsOpen())
                return false;
            var sb = Begin().Append("SELECT * FROM ").Append(InTableName).Append(" WHERE ").Append(InProperty).Append(" = ")
                .Append(ConvertType.ChangeType(InValue, null));
            return CheckExists(sb.ToString());
        }

        public bool ValueExists(string InSqlStatement) => IsOpen() && CheckExists(InSqlStatement);

        /// <summary>
        /// Rows of <paramref name="InColumnName"/> where every condition "field operator value" holds, joined by the
        /// connectors (one fewer than the conditions). Null when the query cannot be prepared.
        /// </summary>
        public List<object?[]>? SelectObject(string InColumnName, string InTableName, string[] InConditionFieldName,
            string[] InOperator, object?[] InConditionValue, string[]? InConnectOperators)
        {
            // Runs before IsOpen, so mismatched arrays or unknown operators throw whatever the
            // state of the connection.
            CheckConditions(InConditionFieldName, InOperator, InConditionValue, InConnectOperators);
            if (!IsOpen())
                return null;
            var sb = Begin().Append("SELECT ").Append(InColumnName).Append(" FROM ").Append(InTableName).Append(" WHERE ");
            AppendConditions(sb, InConditionFieldName, InOperator, InConditionValue, InConnectOperators, static (_, v) => ConvertType.ChangeType(v, null));
            var sql = sb.ToString();
            if (!ExecuteQuery(sql, out var stmt))
                return null;
            var rows = new List<object?[]>();
            // The count is known once the statement is prepared, before any step, so "*" works as
            // a column list too.
            var count = SQLite3.ColumnCount(stmt);
            SQLite3Result result;
            // The loop stops at Done or at an error. After an error the rows read so far are still
            // returned, so a non-null list does not prove that the query ran to its end; no match
            // gives an empty list.
            while ((result = SQLite3.Step(stmt)) == SQLite3Result.Row)
            {
                var row = new object?[count];
                for (var i = 0; i < count; i++)
                    row[i] = GetObject(stmt, i);
                rows.Add(row);
            }
            if (result != SQLite3Result.Done)
                ThirdParty.Debug.Log.Error(SQLite3.GetErrmsg(handle) ?? "");
            // An unfinalized statement would make SQLite refuse the later CloseDb.
            SQLite3.Finalize(stmt);
            return rows;
        }

        /// <summary>The single column of the first matching row, or null.</summary>
        public object? SelectSingleObject(string InColumnName, string InTableName, string InConditionFieldName, string? InConditionValue)
        {
            if (!IsOpen())
                return null;
            var sb = Begin().Append("SELECT ").Append(InColumnName).Append(" FROM ").Append(InTableName).Append(" WHERE ")
                .Append(InConditionFieldName).Append(" = ").Append(ConvertType.ChangeType(InConditionValue, null));
            if (!ExecuteQuery(sb.ToString(), out var stmt))
                return null;
            object? value = null;
            // A list such as "a, b" gives two columns, so the query is not stepped and the answer
            // is null. Null also stands for no match, a stored NULL or an error; only the errors
            // are logged.
            if (SQLite3.ColumnCount(stmt) == 1)
            {
                var result = SQLite3.Step(stmt);
                if (result == SQLite3Result.Row)
                    value = GetObject(stmt, 0);
                else if (result != SQLite3Result.Done)
                    ThirdParty.Debug.Log.Error(SQLite3.GetErrmsg(handle) ?? "");
            }
            SQLite3.Finalize(stmt);
            return value;
        }

        public bool Delete(string InTableName, string InConditionFieldName, object? InConditionValue) =>
            Delete(InTableName, InConditionFieldName, "=", InConditionValue);

        public bool Delete(string InTableName, string InConditionFieldName, string InOperator, object? InConditionValue)
        {
            CheckOperator(InOperator);
            if (!IsOpen())
                return false;
            var sb = Begin().Append("DELETE FROM ").Append(InTableName).Append(" WHERE ").Append(InConditionFieldName).Append(' ')
                .Append(InOperator).Append(' ').Append(ConvertType.ChangeType(InConditionValue, null));
            return ExecThenVacuum(sb.ToString());
        }

        public bool DeleteAll(string InTableName)
        {
            if (!IsOpen())
                return false;
            return ExecThenVacuum(Begin().Append("DELETE FROM ").Append(InTableName).ToString());
        }

        /// <summary>
        /// IF EXISTS makes dropping a missing table succeed, so true does not mean that a table was
        /// there.
        /// </summary>
        public bool DropTable(string InTableName)
        {
            if (!IsOpen())
                return false;
            return Exec(Begin().Append("DROP TABLE IF EXISTS ").Append(InTableName).ToString());
        }

        /// <summary>Closes the connection; a connection SQLite refuses to close (a statement still open) is kept.</summary>
        public void CloseDb()
        {
            if (handle == IntPtr.Zero)
                return;
            var result = SQLite3.Close(handle);
            // After a refusal the handle stays valid, so CloseDb can be called again once the open
            // statements are finalized.
            if (result == SQLite3Result.OK)
                handle = IntPtr.Zero;
            else
                ThirdParty.Debug.Log.Error(result + "\n" + SQLite3.GetErrmsg(handle));
        }

        /// <summary>
        /// One column of the current row: integers as int (as long when they do not fit), reals as double, texts as
        /// string, blobs as a copy of their bytes (SQLite's own buffer dies with the row), NULL as null.
        /// </summary>
        private static object? GetObject(IntPtr InStmt, int InIndex)
        {
            // SQLite types each value, not just the column, so one column can yield different .NET
            // types from row to row.
            switch (SQLite3.ColumnType(InStmt, InIndex))
            {
                case SQLite3DataType.Integer:
                    var value = SQLite3.ColumnInt64(InStmt, InIndex);
                    // 2147483647 comes back as an int, 2147483648 as a long. The cast to object
                    // matters: without it the conditional would widen the int, and both cases
                    // would be boxed as long.
                    return value is >= int.MinValue and <= int.MaxValue ? (object)(int)value : value;
                case SQLite3DataType.Real:
                    return SQLite3.ColumnDouble(InStmt, InIndex);
                case SQLite3DataType.Text:
                    return SQLite3.ColumnText(InStmt, InIndex);
                case SQLite3DataType.Blob:
                    var bytes = new byte[SQLite3.ColumnBytes(InStmt, InIndex)];
                    // SQLite gives a null pointer for an empty blob, which Marshal.Copy would
                    // reject with an exception.
                    if (bytes.Length > 0)
                        Marshal.Copy(SQLite3.ColumnBlob(InStmt, InIndex), bytes, 0, bytes.Length);
                    return bytes;
                default:
                    return null;
            }
        }

        /// <summary>
        /// Prepare2 wants the length in bytes, not characters: "é" is one character but two bytes,
        /// and a character count would cut the statement short.
        /// </summary>
        private static int GetUtf8ByteCount(string InStr) => Encoding.UTF8.GetByteCount(InStr);

        /// <summary>"(?,?,…)" with one mark per parameter; the empty text for none.</summary>
        internal static string GetParameterTokens(int InParamCount)
        {
            if (InParamCount == 0)
                return "";
            // Math.Max keeps a negative count from indexing before the array; it yields "(?)". A
            // count of 3 reads index 2, "(?,?,?)".
            if (InParamCount <= ParameterTokens.Length)
                return ParameterTokens[Math.Max(InParamCount, 1) - 1];
            // The capacity is exact: n marks, n - 1 commas and two brackets make 2n + 1, so 13
            // parameters need 27 characters.
            var sb = new StringBuilder(InParamCount * 2 + 1).Append("(?");
            for (var i = 1; i < InParamCount; i++)
                sb.Append(",?");
            return sb.Append(')').ToString();
        }

        /// <summary>Prepares the statement for the caller, who finalizes it; a failure is logged.</summary>
        private bool ExecuteQuery(string InSqlStatement, out IntPtr OutStmt)
        {
            if (Prepare(InSqlStatement, out OutStmt))
                return true;
            LogStatementError(InSqlStatement);
            SQLite3.Finalize(OutStmt);
            OutStmt = IntPtr.Zero;
            return false;
        }

        /// <summary>
        /// The last argument declines the unread tail of the text. SQLite compiles only the first
        /// statement, so anything after its semicolon is not run.
        /// </summary>
        private bool Prepare(string sql, out IntPtr stmt) =>
            SQLite3.Prepare2(handle, sql, GetUtf8ByteCount(sql), out stmt, IntPtr.Zero) == SQLite3Result.OK;

        /// <summary>
        /// One step is enough: Row means at least one match, Done means none. An error is logged
        /// and also gives false.
        /// </summary>
        private bool CheckExists(string InSqlStatement)
        {
            if (!ExecuteQuery(InSqlStatement, out var stmt))
                return false;
            var result = SQLite3.Step(stmt);
            if (result is not (SQLite3Result.Row or SQLite3Result.Done))
                ThirdParty.Debug.Log.Error(SQLite3.GetErrmsg(handle) ?? "");
            SQLite3.Finalize(stmt);
            return result == SQLite3Result.Row;
        }

        /// <summary>
        /// VACUUM rebuilds the database file to give back the freed space, so its cost grows with
        /// the file. The rows are already gone by then, so its failure is logged but does not
        /// change the result. It bypasses the buffer, so LastStatement still shows the DELETE.
        /// </summary>
        private bool ExecThenVacuum(string sql)
        {
            if (!Exec(sql))
                return false;
            Exec("VACUUM");
            return true;
        }

        /// <summary>The buffer, emptied, for the next statement.</summary>
        private StringBuilder Begin()
        {
            // The same builder is returned each time, so a caller must take its text with ToString
            // before another operation begins.
            return stringBuilder!.Clear();
        }

        private bool IsOpen()
        {
            if (handle != IntPtr.Zero)
                return true;
            ThirdParty.Debug.Log.Error("The database is not open.");
            return false;
        }

        private void LogStatementError(string sql) =>
            ThirdParty.Debug.Log.Error(sql + "\nError: " + SQLite3.GetErrmsg(handle));

        private static void CheckConditions(string[] fields, string[] operators, object?[] values, string[]? connectors)
        {
            ArgumentNullException.ThrowIfNull(fields);
            ArgumentNullException.ThrowIfNull(operators);
            ArgumentNullException.ThrowIfNull(values);
            var n = fields.Length;
            var c = connectors?.Length ?? 0;
            // Three conditions need two connectors; a single one takes null or an empty array.
            // With no conditions the required count would be -1, so that call throws as well.
            if (operators.Length != n || values.Length != n || c != n - 1)
                throw new ArgumentException("Parameter length does not match.");
            foreach (var op in operators)
                CheckOperator(op);
            foreach (var connector in connectors ?? [])
                if (!Connectors.Contains(connector))
                    throw new ArgumentException($"Unknown connector '{connector}'.");
        }

        private static void CheckOperator(string op)
        {
            if (!Operators.Contains(op))
                throw new ArgumentException($"Unknown operator '{op}'.");
        }

        /// <summary>
        /// Fields a and b with operators "=" and "&gt;", values 1 and 2 and connector AND give "a =
        /// 1 AND b &gt; 2". No brackets are added, so AND binds tighter than OR. The literal
        /// function also receives the field name, so a caller can format by field.
        /// </summary>
        private static void AppendConditions(StringBuilder sb, string[] fields, string[] operators, object?[] values,
            string[]? connectors, Func<string, object?, string> literal)
        {
            for (var i = 0; i < fields.Length; i++)
            {
                sb.Append(fields[i]).Append(' ').Append(operators[i]).Append(' ').Append(literal(fields[i], values[i]));
                // The last condition has no connector after it, so the index must be checked here.
                if (connectors is not null && i < connectors.Length)
                    sb.Append(' ').Append(connectors[i]).Append(' ');
            }
        }
    }
}
