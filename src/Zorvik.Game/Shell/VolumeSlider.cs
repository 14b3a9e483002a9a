using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Services;

namespace Zorvik.Game.Shell;

/// <summary>
/// A horizontal slider of whole percents, 0–100: pressing anywhere on its track or dragging along it sets the value
/// under the pointer. The filled part of the track, the knob and the percentage text follow the value.
/// </summary>
public class VolumeSlider : Behaviour, IPointerDownHandler, IDragHandler
{
    /// <summary>Percents one press of the left or right key moves the value by.</summary>
    public const int KeyStep = 10;

    /// <summary>The track the pointer is read against; its width is the range 0–100.</summary>
    public RectTransform track = null!;

    /// <summary>The filled part, from the track's left end to the knob; at least as wide as it is tall.</summary>
    public RectTransform fill = null!;

    public RectTransform knob = null!;
    public Text? valueText;

    /// <summary>Reads the stored value when the slider starts; writes every change.</summary>
    public Func<int> read = () => 0;
    public Action<int> write = _ => { };

    private int value = -1;
    private Func<string>? percentText;

    public int Value => value;

    protected override void Start() => Show(read());

    public void OnPointerDown(PointerEventData eventData) => SetFromPointer(eventData.Position);

    public void OnDrag(PointerEventData eventData) => SetFromPointer(eventData.Position);

    /// <summary>Sets and stores <paramref name="percent"/> (clamped to 0–100); an unchanged value writes nothing.</summary>
    public void SetValue(int percent)
    {
        percent = Math.Clamp(percent, 0, PlayerSettings.FullVolume);
        if (percent == value)
            return;
        Show(percent);
        write(percent);
    }

    /// <summary>A key press: one step down or up, to the nearest multiple of the step.</summary>
    public void Step(int direction)
    {
        var steps = direction > 0 ? value / KeyStep + 1 : (value + KeyStep - 1) / KeyStep - 1;
        SetValue(steps * KeyStep);
    }

    private void SetFromPointer(Vector2 screen)
    {
        if (!track.ScreenToLocal(screen, out var local))
            return;
        var width = track.Size.X;
        var fraction = width <= 0 ? 0 : (local.X - track.Rect.X) / width;
        SetValue((int)MathF.Round(fraction * PlayerSettings.FullVolume));
    }

    private void Show(int percent)
    {
        value = Math.Clamp(percent, 0, PlayerSettings.FullVolume);
        var width = track.Size.X;
        var height = track.Size.Y;
        var x = track.Rect.X + width * value / PlayerSettings.FullVolume;
        fill.SetSize(new Vector2(MathF.Max(height, x - track.Rect.X), height));
        knob.AnchoredPosition = new Vector2(x - (track.Rect.X + width / 2), 0);
        if (valueText is not null)
            valueText.Say(percentText ??= () => Tr.F("{0} %", value));
    }
}
