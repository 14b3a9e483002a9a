namespace Zorvik.Game.Shell;

/// <summary>
/// A panel over the whole screen that an area above the shell makes (the cash panel): the shell's layouts fit it to
/// the screen and keep the landscape banner hidden while it is up.
/// </summary>
public interface IScreenPanel
{
    bool IsUp { get; }

    /// <summary>Draws the panel at the interface size <paramref name="interfaceScale"/>, shrunk to fit a design area <paramref name="designHeight"/> pixels tall.</summary>
    void FitHeight(float designHeight, float interfaceScale);
}
