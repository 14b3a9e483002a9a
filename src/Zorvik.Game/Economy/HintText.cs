using System.Globalization;
using Zorvik.Engine;
using Zorvik.Game.Play;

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
        GameState.hint.onValueChanged += OnValueChanged;
        OnValueChanged();
    }

    protected override void OnDestroy() => GameState.hint.onValueChanged -= OnValueChanged;

    public void OnValueChanged() => text!.Value = GameState.hint.GetValue().ToString(CultureInfo.InvariantCulture);
}
