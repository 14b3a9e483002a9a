using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>
/// The dim under a modal window (a dialog, the cash panel, a full-screen ad). Of the dims on screen only the one
/// shown last is drawn, so a window over another darkens the screen once; when it goes, the one below dims again.
/// The dims under it stay where they are and keep their colour; they are only not drawn.
/// </summary>
public class ModalDim : Behaviour
{
    private static List<ModalDim> shown => ShellSession.Current.ModalDims;

    /// <summary>Whether this dim is the one drawn: the last shown of those on screen.</summary>
    public bool IsTop => shown.Count > 0 && shown[^1] == this;

    /// <summary>
    /// The window of this dim is closing: the dim below, when there is one, is drawn from now on and this one no
    /// more; the last dim stays, to fade out with its window.
    /// </summary>
    public void HandOver()
    {
        if (!IsTop || shown.Count < 2)
            return;
        shown.Remove(this);
        if (GetComponent<Image>() is { } image)
            image.Enabled = false;
        Refresh();
    }

    protected override void OnEnable()
    {
        shown.Remove(this);
        shown.Add(this);
        Refresh();
    }

    protected override void OnDisable()
    {
        shown.Remove(this);
        if (GetComponent<Image>() is { } image)
            image.Enabled = true;
        Refresh();
    }

    protected override void OnDestroy()
    {
        shown.Remove(this);
        Refresh();
    }

    private static void Refresh()
    {
        shown.RemoveAll(static d => !d.IsAlive());
        foreach (var dim in shown)
            if (dim.GetComponent<Image>() is { } image)
                image.Enabled = dim.IsTop;
    }
}
