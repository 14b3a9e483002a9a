/*
 * Checks the stored values under the game's economy and the coin balance built on them. A change
 * is written first and announced afterwards, so a listener can read the new value, while SetValue
 * writes silently. The tests rely on the starting balances of 5 hints and 1000 coins.
 */
namespace Zorvik.Game.Tests;

public class EconomyTests : GameTest
{
    [Fact]
    public void ChangeValue_adds_without_bounds_and_then_notifies_with_the_new_value_readable()
    {
        var seen = new List<int>();
        GameState.hint.onValueChanged += () => seen.Add(GameState.hint.GetValue());

        GameState.hint.ChangeValue(-5);
        // There is no floor at zero: 5 - 5 gives 0, and the next step goes on to -1.
        GameState.hint.ChangeValue(-1);

        Assert.Equal([0, -1], seen);
        Assert.Equal(-1, CPlayerPrefs.GetInt("hint"));
    }

    [Fact]
    public void SetValue_writes_without_notifying()
    {
        var raised = 0;
        GameState.hint.onValueChanged += () => raised++;

        GameState.hint.SetValue(9);

        Assert.Equal(9, GameState.hint.GetValue());
        Assert.Equal(0, raised);
    }

    [Fact]
    public void Float_and_double_values_use_their_own_store_forms()
    {
        var f = new StoredValue<float>("f", 1.5f);
        var d = new StoredValue<double>("d", 0.25);
        f.ChangeValue(1f);
        d.ChangeValue(0.5);

        Assert.Equal(2.5f, f.GetValue());
        // A double is kept as text, so it is read back here with GetString.
        Assert.Equal("0.75", Zorvik.Engine.PlayerPrefs.GetString("d"));
    }

    [Fact]
    public void A_credit_notifies_the_change_before_the_increase()
    {
        var journal = new List<string>();
        CurrencyController.onBalanceChanged += () => journal.Add("changed " + CurrencyController.GetBalance());
        CurrencyController.onBallanceIncreased += n => journal.Add("increased " + n);

        CurrencyController.CreditBalance(25);
        // A negative credit is not refused: it lowers the balance and is still announced as an
        // increase, of -50.
        CurrencyController.CreditBalance(-50);

        Assert.Equal(["changed 1025", "increased 25", "changed 975", "increased -50"], journal);
    }

    [Fact]
    public void A_credit_is_on_disk_at_the_end_of_its_frame()
    {
        CurrencyController.CreditBalance(5);
        // The file is read only after a full step, because the write is due by the end of the
        // frame.
        Runtime.Step(Frame);

        Assert.Contains("\"coins\"", File.ReadAllText(Path.Combine(DataPath, "prefs.json")));
    }

    /// <summary>
    /// Spending the exact balance is allowed and leaves 0. One coin more is refused, with the
    /// balance untouched and no notification.
    /// </summary>
    [Theory]
    [InlineData(1000, true, 0)]
    [InlineData(999, true, 1)]
    [InlineData(1001, false, 1000)]
    public void A_debit_happens_only_when_the_balance_covers_it(int amount, bool done, int left)
    {
        var changed = 0;
        var increased = 0;
        CurrencyController.onBalanceChanged += () => changed++;
        CurrencyController.onBallanceIncreased += _ => increased++;

        Assert.Equal(done, CurrencyController.DebitBalance(amount));
        Assert.Equal(left, CurrencyController.GetBalance());
        Assert.Equal(done ? 1 : 0, changed);
        Assert.Equal(0, increased);
    }

    [Fact]
    public void Singleton_makes_one_object_on_first_use()
    {
        Assert.Same(Book.Instance, Book.Instance);
        Assert.Equal(1, Book.Made);
    }

    private sealed class Book : Singleton<Book>
    {
        /// <summary>
        /// Counts constructor runs; it must still be 1 after Instance has been read twice.
        /// </summary>
        public static int Made;

        public Book() => Made++;
    }
}
