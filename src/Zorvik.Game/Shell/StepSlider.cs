using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>
/// A horizontal slider of whole steps from <see cref="min"/> to <see cref="max"/>: pressing anywhere on its track or
/// dragging along it takes the nearest step under the pointer, and the left and right keys move one step (through
/// <see cref="StepSliderKeys"/>). The filled part, the knob and the value's text, when it has one, follow the value.
/// </summary>
public class StepSlider : Behaviour, IPointerDownHandler, IDragHandler
{
    public RectTransform track = null!;
    public RectTransform fill = null!;
    public RectTransform knob = null!;

    /// <summary>Shows <see cref="label"/> of the value, when the slider has a text of its own.</summary>
    public Text? valueText;
    public Func<int, string> label = static step => step.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public int min;
    public int max = 1;

    /// <summary>Reads the stored value when the slider starts; hears every change.</summary>
    public Func<int> read = () => 0;
    public Action<int> changed = _ => { };

    private int value = int.MinValue;

    public int Value => value;

    protected override void Start() => Show(read());

    public void OnPointerDown(PointerEventData eventData) => SetFromPointer(eventData.Position);

    public void OnDrag(PointerEventData eventData) => SetFromPointer(eventData.Position);

    /// <summary>Sets <paramref name="step"/> (clamped); an unchanged value tells nobody.</summary>
    public void SetValue(int step)
    {
        step = Math.Clamp(step, min, max);
        if (step == value)
            return;
        Show(step);
        changed(step);
    }

    public void Step(int direction) => SetValue(value + Math.Sign(direction));

    private void SetFromPointer(Vector2 screen)
    {
        if (!track.ScreenToLocal(screen, out var local))
            return;
        var width = track.Size.X;
        var fraction = width <= 0 ? 0 : (local.X - track.Rect.X) / width;
        SetValue(min + (int)MathF.Round(fraction * (max - min)));
    }

    private void Show(int step)
    {
        value = Math.Clamp(step, min, max);
        var width = track.Size.X;
        var height = track.Size.Y;
        var x = track.Rect.X + width * (value - min) / Math.Max(1, max - min);
        fill.SetSize(new Vector2(MathF.Max(height, x - track.Rect.X), height));
        knob.AnchoredPosition = new Vector2(x - (track.Rect.X + width / 2), 0);
        if (valueText is not null)
            valueText.Value = label(value);
    }
}

/// <summary>The step slider's track as a keyboard stop: left and right move it a step.</summary>
public class StepSliderKeys : Behaviour, IKeyboardAdjustable
{
    public StepSlider slider = null!;

    public void Adjust(int direction) => slider.Step(direction);
}
