using Zorvik.Engine;
using Zorvik.Game.Common;
using Zorvik.Game.Persistence;

namespace Zorvik.Game.Economy;

/// <summary>The coin balance, kept only in the encrypted preferences, with credit and debit rules.</summary>
public static class CurrencyController
{
    public const string CURRENCY = PrefKeys.CURRENCY;
    public const int DEFAULT_CURRENCY = 1000;

    /// <summary>Raised after every credit and every successful debit.</summary>
    public static Action? onBalanceChanged;

    /// <summary>Raised after every credit, with the amount credited.</summary>
    public static Action<int>? onBallanceIncreased;

    static CurrencyController() => GameRuntime.RegisterStaticReset(() =>
    {
        onBalanceChanged = null;
        onBallanceIncreased = null;
    });

    public static int GetBalance() => CPlayerPrefs.GetInt(CURRENCY, DEFAULT_CURRENCY);

    /// <summary>Writes the balance; it is on disk at the end of the frame, with whatever else the frame changed.</summary>
    public static void SetBalance(int value) => CPlayerPrefs.SetInt(CURRENCY, value);

    /// <summary>Adds <paramref name="value"/> (a negative credit lowers the balance and still notifies).</summary>
    public static void CreditBalance(int value)
    {
        SetBalance(unchecked(GetBalance() + value));
        onBalanceChanged?.Invoke();
        onBallanceIncreased?.Invoke(value);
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
