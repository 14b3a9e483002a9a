using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Services;

namespace Zorvik.Game.Shell;

/// <summary>
/// A dialog's design canvas at the interface size, as far as the view's height allows; it refits when the window
/// changes. An open dialog keeps its size while the setting changes (its slider stays under the pointer); the next
/// one opens at the new size.
/// </summary>
public class DialogFit : Behaviour
{
    /// <summary>The panel's height in design pixels, which has to fit the view.</summary>
    public float panelHeight;

    private float setting = 1;
    private (int Width, int Height) fitted;

    protected override void Start()
    {
        setting = PlayerSettings.InterfaceScale;
        Refit();
    }

    protected override void Update()
    {
        if (fitted != (Screen.Width, Screen.Height))
            Refit();
    }

    private void Refit()
    {
        fitted = (Screen.Width, Screen.Height);
        var landscape = DesignSize.IsLandscape(Screen.Width, Screen.Height);
        var view = DesignCanvas.Of(Transform).For(Screen.Width, Screen.Height).Y;
        var fit = InterfaceFit.Panel(InterfaceFit.Scale(setting, landscape), panelHeight, view);
        Transform.LocalScale = new Vector3(fit / Letterbox.PixelsPerUnit);
    }
}
