using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Persistence;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Economy;

/// <summary>The coin balance, kept only in the encrypted preferences, with credit and debit rules.</summary>
public static class CurrencyController
{
    /// <summary>The stored name and default of <see cref="Keys.Coins"/>, by their old names.</summary>
    public static readonly string CURRENCY = Keys.Coins.Name;
    public static readonly int DEFAULT_CURRENCY = Keys.Coins.Default;

    /// <summary>Raised after every credit and every successful debit.</summary>
    public static Action? onBalanceChanged
    {
        get => EconomySession.Current.BalanceChanged;
        set => EconomySession.Current.BalanceChanged = value;
    }

    /// <summary>Raised after every credit, with the amount credited.</summary>
    public static Action<int>? onBallanceIncreased
    {
        get => EconomySession.Current.BalanceIncreased;
        set => EconomySession.Current.BalanceIncreased = value;
    }

    public static int GetBalance() => CPlayerPrefs.GetInt(Keys.Coins);

    /// <summary>Writes the balance; it is on disk at the end of the frame, with whatever else the frame changed.</summary>
    public static void SetBalance(int value) => CPlayerPrefs.SetInt(Keys.Coins, value);

    /// <summary>Adds <paramref name="value"/> (a negative credit lowers the balance and still notifies).</summary>
    public static void CreditBalance(int value)
    {
        SetBalance(unchecked(GetBalance() + value));
        onBalanceChanged?.Invoke();
        onBallanceIncreased?.Invoke(value);
        ShellSession.Current.Jobs?.OnBalanceIncreased(value);
    }

    /// <summary>Takes <paramref name="value"/> if the balance covers it; false, with nothing written or raised, if not.</summary>
    public static bool DebitBalance(int value)
    {
        var balance = GetBalance();
        if (balance < value)
            return false;
        SetBalance(balance - value);
        onBalanceChanged?.Invoke();
        return true;
    }
}
