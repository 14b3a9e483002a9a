using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>
/// The slider's track as a keyboard stop: the focus rests on it (a button the pointer never reaches, the row around
/// it takes the presses), and left and right step the slider.
/// </summary>
public class VolumeSliderKeys : Behaviour, IKeyboardAdjustable
{
    public VolumeSlider slider = null!;

    public void Adjust(int direction) => slider.Step(direction);
}
