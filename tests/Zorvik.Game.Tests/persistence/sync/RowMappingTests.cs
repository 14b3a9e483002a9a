/*
 * Stores and reads typed records through classes whose properties carry Sync positions. The class
 * name becomes the table name, the property names become the columns, and the positions number
 * them. The tests send records through the typed inserts and selects, then cover updates by key,
 * batch rollback, dictionaries and direct assignment through SyncFactory. Score is the broad
 * example, and the small classes beside it each isolate one odd mapping.
 */
using QLite3Helper;
using SQLite3TableDataTmp;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>
/// Calls that take a field number use these positions, so 1 means Points and 4 means Done. Marks
/// travels as delimited text such as 1|2.
/// </summary>
public class Score : SyncBase
{
    [Sync(0)] public int Id { get; set; }
    [Sync(1)] public long Points { get; set; }
    [Sync(2)] public string? Name { get; set; }
    [Sync(3)] public int[]? Marks { get; set; }
    [Sync(4)] public bool Done { get; set; }
}

public class KeyOnly : SyncBase
{
    [Sync(0)] public int Id { get; set; }
}

/// <summary>
/// Position 1 is unused, so Infos has three places for two synced properties.
/// </summary>
public class Gapped : SyncBase
{
    [Sync(0)] public int Id { get; set; }
    [Sync(2)] public int Third { get; set; }
    public int Unsynced { get; set; }
}

public class Misnumbered : SyncBase
{
    [Sync(5)] public int Id { get; set; }
}

public class Counted : SyncBase
{
    [Sync(0)] public int Id { get; set; }
    [Sync(1)] public short Small { get; set; }
}

public class RowMappingTests : DatabaseTest
{
    [Fact]
    public void A_short_is_created_and_bound_but_not_read_back()
    {
        Assert.True(Db.CreateTable<Counted>(false));
        Assert.Equal("CREATE TABLE Counted(Id INTEGER , Small INTEGER )", Db.LastStatement);
        Assert.True(Db.InsertAllT<Counted>([new Counted { Id = 1, Small = 7 }]));
        // The untyped select shows that the short was stored; only the typed read refuses it. The
        // clean close afterwards shows that the exception left no open statement.
        Assert.Equal(7, (int)Db.SelectSingleObject("Small", "Counted", "Id", "1")!);

        var e = Assert.Throws<FormatException>(() => Db.SelectTbyId<Counted>(1));
        Assert.Equal("Can not convert this type.", e.Message);
        AssertClosesCleanly();
    }

    [Fact]
    public void The_cash_row_creates_its_table_with_the_constraint_text()
    {
        Assert.True(Db.CreateTable<CashConfig>(false));

        Assert.Equal("CREATE TABLE CashConfig(Id INTEGER UNIQUE NOT NULL , LevelID INTEGER , Cash REAL )", Db.LastStatement);
        AssertClosesCleanly();
    }

    [Fact]
    public void Selecting_from_a_missing_table_says_so_and_a_missing_row_is_quietly_null()
    {
        Assert.Null(Db.SelectTbyId<CashConfig>(1));
        Assert.True(Log.Contains("No such table : CashConfig"));

        Db.CreateTable<CashConfig>(false);
        // Taken after the missing-table message, so the comparison covers the missing row alone.
        var errors = Errors;
        Assert.Null(Db.SelectTbyId<CashConfig>(5));
        Assert.Equal(errors, Errors);
        AssertClosesCleanly();
    }

    [Fact]
    public void Records_round_trip_through_every_insert_and_select()
    {
        Db.CreateTable<Score>(false);
        // The values strain the mapping: Points exceeds 32 bits, both names contain a quote, and
        // one Marks is empty and must return as an empty array, not null.
        var a = new Score { Id = 1, Points = 5_000_000_000, Name = "o'neil", Marks = [3, 4], Done = true };
        var b = new Score { Id = 2, Points = 7, Name = "'", Marks = [], Done = false };

        Assert.True(Db.InsertT(a));
        Assert.True(Db.InsertAllT(new[] { b }));

        var first = Db.SelectTbyId<Score>(1)!;
        Assert.Equal((a.Points, a.Name, a.Done), (first.Points, first.Name, first.Done));
        Assert.Equal(a.Marks, first.Marks);
        var second = Db.SelectTByKeyValue<Score>("Name", "'")!;
        Assert.Equal((2, 7L, false), (second.Id, second.Points, second.Done));
        Assert.Equal([], second.Marks!);
        Assert.Equal(2, Db.SelectTByIndex<Score>(1)!.Id);
        Assert.Equal(1, Db.SelectTbyId<Score>("1")!.Id);
        Assert.Equal([1, 2], Db.SelectArrayT<Score>("")!.Select(s => s.Id));
        // The empty condition above means every row. Here false has to compare as 0, and only b
        // meets both conditions.
        Assert.Equal([2], Db.SelectArrayT<Score>(["Points", "Done"], ["<", "="], [100, false], ["AND"])!.Select(s => s.Id));
        Assert.Equal([1], Db.SelectArrayT<Score>([4], ["="], [true])!.Select(s => s.Id));
        AssertClosesCleanly();
    }

    [Fact]
    public void Updates_deletes_and_update_or_insert_work_by_the_key()
    {
        Db.CreateTable<Score>(false);
        var s = new Score { Id = 1, Points = 1, Name = "a" };
        // No row has this Id yet, so the first call inserts; the second finds it and updates.
        Db.UpdateOrInsert(s);
        s.Points = 9;
        s.Name = "b'";
        Db.UpdateOrInsert(s);
        Assert.Equal(("b'", 9L), (Db.SelectTbyId<Score>(1)!.Name, Db.SelectTbyId<Score>(1)!.Points));

        s.Points = 11;
        // Writes only the column at position 1. Positions end at 4, so 5 is out of range.
        Assert.True(Db.UpdateTByKeyValue(1, s));
        Assert.Equal("UPDATE Score SET Points = 11 WHERE Id = 1", Db.LastStatement);
        Assert.Throws<ArgumentOutOfRangeException>(() => Db.UpdateTByKeyValue(5, s));
        Assert.True(Db.ValueExists<Score>(s, 1));
        Assert.True(Db.DeleteT(s));
        Assert.False(Db.DeleteT<Score>(null));
        Assert.Null(Db.SelectTbyId<Score>(1));
        AssertClosesCleanly();
    }

    [Fact]
    public void Updating_a_class_of_nothing_but_its_key_is_a_no_op()
    {
        Db.CreateTable<KeyOnly>(false);
        var errors = Errors;

        // With only a key there is nothing to put after SET, so the call must succeed without
        // sending an UPDATE that SQLite would reject.
        Assert.True(Db.UpdateT(new KeyOnly { Id = 1 }));
        Assert.Equal(errors, Errors);
        Assert.Throws<ArgumentNullException>(() => Db.UpdateT<KeyOnly>(null!));
        AssertClosesCleanly();
    }

    [Fact]
    public void A_failing_record_rolls_the_whole_batch_back()
    {
        Db.CreateTable<CashConfig>(false);
        Db.InsertT(new CashConfig(2, 5, 1f));

        // Id is UNIQUE in this table and 2 is taken, so the second record fails and the first must
        // vanish with it.
        Assert.False(Db.InsertAllT(new[] { new CashConfig(1, 3, 2f), new CashConfig(2, 9, 3f), new CashConfig(3, 12, 4f) }));

        Assert.Null(Db.SelectTbyId<CashConfig>(1));
        Assert.Single(Db.SelectArrayT<CashConfig>("")!);
        // SQLite refuses BEGIN inside an open transaction, so a batch that succeeds now shows that
        // the failed one ended its own.
        Assert.True(Db.InsertAllT(new[] { new CashConfig(1, 3, 2f) }));
        Assert.False(Db.InsertAllT<CashConfig>(null));
        Assert.True(Db.InsertAllT(Array.Empty<CashConfig>()));
        AssertClosesCleanly();
    }

    [Fact]
    public void A_repeated_key_keeps_its_first_record()
    {
        // Created by hand without UNIQUE, since the mapped table would reject two rows with Id 1.
        Db.Exec("CREATE TABLE CashConfig(Id INTEGER, LevelID INTEGER, Cash REAL)");
        Db.Exec("INSERT INTO CashConfig VALUES (1, 3, 1.5), (1, 99, 9.5), (2, 5, 2.5)");

        var byInt = Db.SelectDictT<CashConfig>("")!;
        // The condition already drops the row with LevelID 99, so byInt tests the first-record
        // rule and this one tests text keys.
        var byText = Db.SelectDictT_S<CashConfig>("LevelID < 50")!;

        Assert.Equal([1, 2], byInt.Keys.Order());
        Assert.Equal(3, byInt[1].LevelID);
        Assert.Equal(3, byText["1"].LevelID);
        Assert.Equal(5, Db.SelectDictT<CashConfig>([1], [">"], [4], null)![2].LevelID);
        Assert.Equal("Parameter length does not match.",
            Assert.Throws<ArgumentException>(() => Db.SelectDictT<CashConfig>(["Id", "LevelID"], ["=", "="], [1, 2], null)).Message);
        AssertClosesCleanly();
    }

    [Fact]
    public void A_gap_in_the_positions_leaves_its_column_unread()
    {
        var p = SyncFactory.GetSyncProperty<Gapped>();
        Assert.Equal((2, 3, "Gapped"), (p.InfosLength, p.Infos.Length, p.ClassName));
        Db.Exec("CREATE TABLE Gapped(Id INTEGER, Second INTEGER, Third INTEGER)");
        Db.Exec("INSERT INTO Gapped VALUES (1, 2, 3)");

        // No property has position 1, so the 2 in column Second is passed over and Third still
        // gets 3.
        var row = Db.SelectArrayT<Gapped>("")!.Single();

        Assert.Equal((1, 3, 0), (row.Id, row.Third, row.Unsynced));
        AssertClosesCleanly();
    }

    [Fact]
    public void Assignment_converts_notifies_once_per_change_and_checks_its_arguments()
    {
        var s = new Score();
        var calls = new List<(object?, object?)>();
        // Points starts at 0 and the first call sets it to 3. The repeat and the 3L inside
        // OnSyncAll change nothing, so one notification is expected, with 3 already converted to
        // long.
        s.RegisterPropertyChanged("Points", (old, now) => calls.Add((old, now)));

        s.OnSyncOne(1, 3);
        s.OnSyncOne(1, 3);
        // One value per position: "1|2" becomes an int array and "1" becomes true. The name n is
        // then replaced by m through the factory.
        s.OnSyncAll([4, 3L, "n", "1|2", "1"]);
        SyncFactory.GetOrCreateSyncFactory(typeof(Score)).OnSyncOne(s, "Name", "m");

        Assert.Equal([(0L, 3L)], calls);
        Assert.Equal((4, "m", true), (s.Id, s.Name, s.Done));
        Assert.Equal([1, 2], s.Marks!);
        var factory = SyncFactory.GetOrCreateSyncFactory(typeof(Score));
        Assert.Equal("7< 0 || 7 >= 5", Assert.Throws<IndexOutOfRangeException>(() => factory.OnSyncOne(s, 7, 1)).Message);
        Assert.Equal("The input type not matched.", Assert.Throws<ArgumentException>(() => factory.OnSyncOne(new KeyOnly(), 0, 1)).Message);
        Assert.Equal("UnKnow property name.", Assert.Throws<ArgumentException>(() => factory.OnSyncOne(s, "Nope", 1)).Message);
        Assert.Equal("Please set SyncAttribute to the property according to the sequence.",
            Assert.Throws<IndexOutOfRangeException>(() => SyncFactory.GetSyncProperty<Misnumbered>()).Message);
        AssertClosesCleanly();
    }

    [Fact]
    public void The_cash_row_describes_itself()
    {
        Assert.Equal("CashConfig : Id = 1, LevelID = 3, Cash = 2.5", new CashConfig(1, 3, 2.5f).ToString());
        // The expected text ends with a space, which is part of the comparison.
        Assert.Equal("SQLite3Constraint.Unique | SQLite3Constraint.NotNull ",
            SQLite3ConstraintAttribute.ConvertToString(SQLite3Constraint.Unique | SQLite3Constraint.NotNull));
        AssertClosesCleanly();
    }
}
