using System.Numerics;
using Zorvik.Engine;

/// <summary>
/// A dialog's design canvas at the interface size, as far as the view's height allows; it refits when the window
/// changes. An open dialog keeps its size while the setting changes (its slider stays under the pointer); the next
/// one opens at the new size.
/// </summary>
public class DialogFit : FitFollower
{
    /// <summary>The panel's height in design pixels, which has to fit the view.</summary>
    public float panelHeight;

    private float? setting;

    protected override void Refresh()
    {
        var fitter = UICamera.instance!;
        setting ??= PlayerSettings.InterfaceScale;
        var fit = InterfaceFit.Panel(InterfaceFit.Scale(setting.Value, fitter.landscape), panelHeight, fitter.GetHeight() * CCamera.HalfUnitsToPixels);
        Transform.LocalScale = new Vector3(fit / Letterbox.PixelsPerUnit);
    }
}
