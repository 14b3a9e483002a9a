using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Persistence;
using Zorvik.Game.Common;

namespace Zorvik.Game.Economy;

/// <summary>The run's part of the economy: the cash panel, the offers, the quit offer, the balances and their changes.</summary>
public sealed class EconomySession : SessionPart<EconomySession>
{
    /// <summary>The cash panel of the running scene.</summary>
    public CashPanel? CashPanel { get; set; }

    public QuitGame? Quit { get; set; }

    public PromoteController? Promotions { get; set; }

    /// <summary><see cref="CurrencyController.onBalanceChanged"/>.</summary>
    public Action? BalanceChanged { get; set; }

    /// <summary><see cref="CurrencyController.onBallanceIncreased"/>.</summary>
    public Action<int>? BalanceIncreased { get; set; }

    /// <summary>The player's hint balance; a player who never earned or spent one has 5.</summary>
    public StoredValue<int> Hint { get; } = new(Keys.Hint.Name, Keys.Hint.Default);
}
