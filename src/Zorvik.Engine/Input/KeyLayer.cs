namespace Zorvik.Engine;

/// <summary>
/// One layer of the key stack: a window (or the screen, or a card) that keys are offered to, from the top layer down.
/// It is on the stack while its object is live, and comes up on top of its band whenever it becomes live. A key goes
/// to the <see cref="IKeyHandler"/> components of its object in their order; one no handler takes stops here when the
/// layer is modal, unless <see cref="LetThrough"/> lets it on to the layers below.
/// </summary>
public sealed class KeyLayer : Behaviour
{
    private readonly List<IKeyHandler> handlers = new();
    private KeyBand band = KeyBand.Window;

    /// <summary>The band it sits in; set on an open layer, it moves to the top of its new band.</summary>
    public KeyBand Band
    {
        get => band;
        set
        {
            band = value;
            Raise();
        }
    }

    /// <summary>Keys its handlers leave stop here anyway: nothing under a modal window hears them.</summary>
    public bool Modal { get; set; } = true;

    /// <summary>The keys a modal layer lets on down, or null for none.</summary>
    public Func<KeyPress, bool>? LetThrough { get; set; }

    /// <summary>Where the focus may go while this layer is on top; null is the whole of its object.</summary>
    public Transform? FocusRoot { get; set; }

    /// <summary>On the stack now: live and not going.</summary>
    public bool IsOpen => IsActiveAndEnabled && GameObject.ActiveInHierarchy;

    /// <summary>The layer keys reach first.</summary>
    public bool IsTop => GameRuntime.Current.KeyLayers.Top == this;

    /// <summary>The layer for a handler of the screen itself: not modal, and no bound on the focus.</summary>
    public static KeyLayer OfScene(Behaviour handler)
    {
        var layer = handler.GameObject.GetOrAddComponent<KeyLayer>();
        layer.Band = KeyBand.Scene;
        layer.Modal = false;
        return layer;
    }

    /// <summary>Brings the layer to the top of its band, as when it has just come up.</summary>
    public void Raise()
    {
        if (IsOpen)
            GameRuntime.Current.KeyLayers.Raise(this);
    }

    /// <summary>Offers <paramref name="press"/> to the handlers; true when one took it or the layer stops it.</summary>
    internal bool Take(KeyPress press)
    {
        GameObject.GetComponents(handlers);
        foreach (var handler in handlers)
            if (handler is not Behaviour { IsActiveAndEnabled: false } && handler.OnKey(press))
            {
                handlers.Clear();
                return true;
            }
        handlers.Clear();
        return Modal && LetThrough?.Invoke(press) != true;
    }

    protected override void OnEnable() => GameRuntime.Current.KeyLayers.Raise(this);

    protected override void OnDisable() => GameRuntime.TryCurrent?.KeyLayers.Remove(this);
}
