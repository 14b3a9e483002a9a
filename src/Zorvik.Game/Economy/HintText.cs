using System.Globalization;
using Zorvik.Engine;

namespace Zorvik.Game.Economy;

/// <summary>
/// Shows the hint balance in the UI text on its own object (added with it when missing), refreshed whenever the
/// balance changes.
/// </summary>
public class HintText : Behaviour
{
    private Text? text;

    protected override void Awake() => text = GameObject.GetOrAddComponent<Text>();

    protected override void Start()
    {
        EconomySession.Current.Hint.onValueChanged += OnValueChanged;
        OnValueChanged();
    }

    protected override void OnDestroy() => EconomySession.Current.Hint.onValueChanged -= OnValueChanged;

    public void OnValueChanged() => text!.Value = EconomySession.Current.Hint.GetValue().ToString(CultureInfo.InvariantCulture);
}
