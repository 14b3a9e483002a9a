/*
 * Runs SQLite3Operate against a scratch SQLite file and compares both the returned values and the
 * statement text left in LastStatement. A test that needs a table creates it, writes through the
 * helpers and reads back, so a quoting mistake shows up as a changed row, a changed count or a
 * failed call. Closing comes after the other work on the connection, because a closed one answers
 * false or null. Mismatched arguments are expected to throw, while SQL that fails is expected to
 * log.
 */
using QLite3Helper;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public class SQLite3OperateTests : DatabaseTest
{
    [Fact]
    public void Insert_writes_each_value_as_its_literal()
    {
        Assert.True(Db.CreateTable("T", ["a INTEGER", "b TEXT", "c INTEGER", "d TEXT"], false));

        Assert.True(Db.Insert("T", [1, "it's", true, null]));

        Assert.Equal("INSERT INTO T VALUES(1, 'it''s', 1, '')", Db.LastStatement);
        var row = Db.SelectObject("a, b, c, d", "T", ["a"], ["="], [1], null)!.Single();
        // The null was written as '' and true as 1, so they come back as empty text and the
        // integer 1.
        Assert.Equal(new object?[] { 1, "it's", 1, "" }, row);
        AssertClosesCleanly();
    }

    // Each value must come back as it went in, and the statement around it must stay the one the code wrote.
    [Theory]
    [InlineData("'start")]
    [InlineData("end'")]
    [InlineData("in'side")]
    [InlineData("'")]
    [InlineData("''")]
    [InlineData("x' OR '1'='1")]
    [InlineData("a'); DROP TABLE T; --")]
    [InlineData("naïve — ✓")]
    public void A_quoted_text_round_trips_unchanged_and_changes_no_statement(string value)
    {
        Db.CreateTable("T", ["id INTEGER", "v TEXT"], false);
        // A bystander row: a value that broke out of its quotes could match, change or delete it,
        // and the checks below would show that.
        Db.Insert("T", [1, "other"]);

        Assert.True(Db.Insert("T", [2, value]));
        Assert.Equal(value, Db.SelectSingleObject("v", "T", "v", value));
        Assert.Null(Db.SelectSingleObject("v", "T", "v", value + "x"));
        // Row 1 gets the doubled value so that it differs from row 2, and the delete by value
        // further down must remove row 2 alone.
        Assert.True(Db.Update("T", "v", value + value, "id", 1));

        Assert.True(Db.TableExists("T"));
        Assert.Equal(2, Count("T"));
        Assert.Equal(value + value, Db.SelectSingleObject("v", "T", "id", "1"));
        Assert.True(Db.ValueExists("T", "v", value));
        Assert.True(Db.Delete("T", "v", value));
        Assert.Equal(1, Count("T"));
        AssertClosesCleanly();
    }

    [Fact]
    public void SelectObject_joins_conditions_with_single_spaced_connectors()
    {
        // Either condition alone matches two of the three rows; only both together leave one.
        Db.CreateTable("T", ["a INTEGER", "b TEXT"], false);
        Db.Insert("T", [1, "x"]);
        Db.Insert("T", [1, "y"]);
        Db.Insert("T", [2, "x"]);

        var rows = Db.SelectObject("a, b", "T", ["a", "b"], ["=", "="], [1, "x"], ["AND"]);

        Assert.EndsWith("WHERE a = 1 AND b = 'x'", Db.LastStatement);
        Assert.Equal([new object?[] { 1, "x" }], rows);
        AssertClosesCleanly();
    }

    /// <summary>
    /// Two conditions need one connector and a single condition needs none, where 0 stands for
    /// null. Having no conditions is refused as well. Table T is not created here, so the
    /// ArgumentException also shows that the lengths are checked before any SQL runs, since a
    /// missing table would only log and give null.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 2, 0)]
    [InlineData(2, 2, 1, 1)]
    [InlineData(2, 1, 2, 1)]
    [InlineData(1, 1, 1, 1)]
    [InlineData(0, 0, 0, 0)]
    public void SelectObject_refuses_condition_arrays_that_disagree(int fields, int operators, int values, int connectors)
    {
        var e = Assert.Throws<ArgumentException>(() => Db.SelectObject("*", "T",
            Enumerable.Repeat("a", fields).ToArray(), Enumerable.Repeat("=", operators).ToArray(),
            Enumerable.Repeat<object?>(1, values).ToArray(), connectors == 0 ? null : Enumerable.Repeat("AND", connectors).ToArray()));
        Assert.Equal("Parameter length does not match.", e.Message);
        AssertClosesCleanly();
    }

    [Theory]
    [InlineData("= 1 OR 1 =")]
    [InlineData(";")]
    public void Operators_are_sql_words_never_text_from_elsewhere(string op)
    {
        // An operator stands bare between field and value and cannot be quoted as a value is, so
        // it has to be checked instead.
        Assert.Throws<ArgumentException>(() => Db.SelectObject("*", "T", ["a"], [op], [1], null));
        Assert.Throws<ArgumentException>(() => Db.Delete("T", "a", op, 1));
        AssertClosesCleanly();
    }

    [Fact]
    public void Existence_checks_answer_without_logging()
    {
        Assert.False(Db.TableExists("CashConfig"));
        Assert.False(Db.TableExists("x' OR '1'='1"));
        Db.CreateTable("T", ["a INTEGER", "name TEXT"], false);

        Assert.True(Db.TableExists("T"));
        Assert.True(Db.FieldExists("T", "name"));
        Assert.False(Db.FieldExists("T", "score"));
        // A probe that simply selected from the missing table or column would have logged an
        // error.
        Assert.Equal(0, Errors);
        AssertClosesCleanly();
    }

    [Fact]
    public void Overwriting_create_drops_the_old_table_and_alter_adds_a_missing_column_once()
    {
        Db.CreateTable("T", ["a INTEGER"], false);
        Db.Insert("T", [1]);
        // Without the overwrite flag, creating an existing table fails; with it, the zero count
        // shows that the old row went with the old table.
        Assert.False(Db.CreateTable("T", ["a INTEGER"], false));

        Assert.True(Db.CreateTable("T", ["a INTEGER"], true));
        Assert.Equal(0, Count("T"));
        Db.AlterAddColumn("T", "score", SQLite3DataType.Integer, SQLite3Constraint.Default);
        Assert.Equal("ALTER TABLE T ADD score Integer", Db.LastStatement);
        Db.AlterAddColumn("T", "score", SQLite3DataType.Integer, SQLite3Constraint.Default);
        Assert.True(Db.FieldExists("T", "score"));
        AssertClosesCleanly();
    }

    [Fact]
    public void A_failing_statement_logs_its_text_and_the_reason()
    {
        Assert.False(Db.Exec("SELECT * FROM Missing"));

        Assert.Contains(Log.History, e => e.Message == "SELECT * FROM Missing\nError: no such table: Missing");
        Assert.Null(Db.SelectObject("*", "Missing", ["a"], ["="], [1], null));
        AssertClosesCleanly();
    }

    [Fact]
    public void UpdateMultiValue_sets_every_pair_and_checks_its_arrays()
    {
        Db.CreateTable("T", ["id INTEGER", "a INTEGER", "b TEXT"], false);
        Db.Insert("T", [1, 0, ""]);

        Assert.True(Db.UpdateMultiValue("T", ["a", "b"], [5, "q'"], "id = 1"));
        Assert.Equal("UPDATE T SET a = 5, b = 'q''' WHERE id = 1", Db.LastStatement);
        // Assert.Throws wants the exact type, so empty arrays must give ArgumentNullException and
        // unequal lengths plain ArgumentException.
        Assert.Throws<ArgumentNullException>(() => Db.UpdateMultiValue("T", [], [], "id = 1"));
        Assert.Equal("Number of field can not matched value.",
            Assert.Throws<ArgumentException>(() => Db.UpdateMultiValue("T", ["a"], [1, 2], "id = 1")).Message);
        AssertClosesCleanly();
    }

    [Fact]
    public void Column_values_keep_their_kind_and_outlive_the_row()
    {
        Db.Exec("CREATE TABLE T (i INTEGER, big INTEGER, r REAL, t TEXT, b BLOB, n TEXT)");
        Db.Exec("INSERT INTO T VALUES (7, 5000000000, 1.25, 'x', x'00ff10', NULL)");

        var row = Db.SelectObject("*", "T", ["i"], ["="], [7], null)!.Single();

        // An integer that fits 32 bits comes back as int, a larger one as long. SQLite keeps its
        // text and blob memory valid only while the statement stands on the row, so the values
        // must have been copied out before the select returned.
        Assert.Equal(new object?[] { 7, 5000000000L, 1.25, "x", new byte[] { 0, 255, 16 }, null }, row);
        AssertClosesCleanly();
    }

    [Fact]
    public void Deletes_remove_only_the_matching_rows()
    {
        Db.CreateTable("T", ["a INTEGER"], false);
        foreach (var a in new[] { 1, 2, 3, 4 })
            Db.Insert("T", [a]);

        // Of 1 to 4, >= 3 removes two. Emptying the table keeps the table itself, and only the
        // drop makes TableExists false.
        Assert.True(Db.Delete("T", "a", ">=", 3));
        Assert.Equal(2, Count("T"));
        Assert.True(Db.DeleteAll("T"));
        Assert.Equal(0, Count("T"));
        Assert.True(Db.DropTable("T"));
        Assert.False(Db.TableExists("T"));
        AssertClosesCleanly();
    }

    /// <summary>
    /// Zero gives no parentheses at all, and -2 gives the same single mark as one.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "(?)")]
    [InlineData(3, "(?,?,?)")]
    [InlineData(12, "(?,?,?,?,?,?,?,?,?,?,?,?)")]
    [InlineData(14, "(?,?,?,?,?,?,?,?,?,?,?,?,?,?)")]
    [InlineData(-2, "(?)")]
    public void Parameter_tokens_have_one_mark_per_parameter(int count, string tokens)
    {
        Assert.Equal(tokens, SQLite3Operate.GetParameterTokens(count));
        AssertClosesCleanly();
    }

    [Fact]
    public void Closing_twice_does_nothing_the_second_time_and_a_closed_connection_answers_empty()
    {
        Db.CreateTable("T", ["a INTEGER"], false);
        AssertClosesCleanly();
        Db.CloseDb();

        Assert.False(Db.Exec("SELECT 1"));
        Assert.False(Db.TableExists("T"));
        Assert.Null(Db.SelectObject("*", "T", ["a"], ["="], [1], null));
        Assert.Null(Db.SelectSingleObject("a", "T", "a", "1"));
    }

    [Fact]
    public void A_database_that_fails_to_open_answers_false_null_and_empty()
    {
        // The folder does not exist and ReadOnly creates no file, so the open must fail. That only
        // logs and leaves a zero handle, whereas an empty path throws from the constructor.
        var db = new SQLite3Operate(Path.Combine(DataPath, "missing", "none.db"), SQLite3OpenFlags.ReadOnly);

        Assert.Equal(IntPtr.Zero, db.Handle);
        Assert.True(Log.Contains("Database failed to open."));
        Assert.False(db.Insert("T", [1]));
        Assert.False(db.TableExists("T"));
        Assert.Null(db.SelectSingleObject("a", "T", "a", "1"));
        Assert.Null(db.SelectTbyId<SQLite3TableDataTmp.CashConfig>(1));
        Assert.Null(db.SelectArrayT<SQLite3TableDataTmp.CashConfig>(""));
        db.CloseDb();
        Assert.Throws<ArgumentNullException>(() => new SQLite3Operate("", SQLite3OpenFlags.ReadOnly));
        AssertClosesCleanly();
    }
}
