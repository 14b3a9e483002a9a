using System.Globalization;
using Zorvik.Engine;

namespace Zorvik.Game.Economy;

/// <summary>Shows the coin balance in the UI text on its own object, if it has one.</summary>
public class CurrencyBallance : Behaviour
{
    protected override void Start()
    {
        UpdateBalance();
        CurrencyController.onBalanceChanged += OnBalanceChanged;
    }

    protected override void OnDestroy() => CurrencyController.onBalanceChanged -= OnBalanceChanged;

    public void UpdateBalance()
    {
        if (GetComponent<Text>() is { } text)
            text.Value = CurrencyController.GetBalance().ToString(CultureInfo.InvariantCulture);
    }

    public void OnBalanceChanged() => UpdateBalance();
}
