using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>
/// Places its object a margin (world units) in from edges of the fitted design area, once when the scene starts.
/// </summary>
public class MarginObject : Behaviour
{
    public bool isMarginLeft;
    public bool isMarginRight;
    public bool isMarginTop;
    public bool isMarginBottom;
    public float marginLeft;
    public float marginRight;
    public float marginTop;
    public float marginBottom;

    protected override void Start()
    {
        var fitter = ShellSession.Current.Camera!;
        var w = fitter.GetWidth();
        var h = fitter.GetHeight();
        var p = Transform.Position;
        if (isMarginLeft)
            p.X = marginLeft - w;
        if (isMarginRight)
            p.X = w - marginRight;
        if (isMarginTop)
            p.Y = h - marginTop;
        if (isMarginBottom)
            p.Y = marginBottom - h;
        Transform.Position = p;
    }
}
