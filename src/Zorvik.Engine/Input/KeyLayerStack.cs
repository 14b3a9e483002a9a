namespace Zorvik.Engine;

/// <summary>
/// The runtime's key layers, bottom first. Each key that went down in a frame is offered once, after the pointer's
/// events: to the <see cref="Focus"/> first, which keeps to the top layer, then to each layer from the top down, and
/// the first that takes it stops it. A layer that comes up while a key is offered does not see that key, so a key
/// that opens a window is not also the window's first key, and one that closes a window goes no further.
/// </summary>
public sealed class KeyLayerStack
{
    private readonly List<KeyLayer> layers = new();

    internal KeyLayerStack() { }

    /// <summary>Moves a focus over the top layer's controls: it sees every key before the layers do.</summary>
    public Func<KeyPress, bool>? Focus { get; set; }

    /// <summary>The open layer keys reach first, or null while none is open.</summary>
    public KeyLayer? Top
    {
        get
        {
            for (var i = layers.Count - 1; i >= 0; i--)
                if (layers[i].IsOpen)
                    return layers[i];
            return null;
        }
    }

    /// <summary>The open layer right under <paramref name="layer"/>, or null.</summary>
    public KeyLayer? Below(KeyLayer layer)
    {
        for (var i = layers.IndexOf(layer) - 1; i >= 0; i--)
            if (layers[i].IsOpen)
                return layers[i];
        return null;
    }

    /// <summary>
    /// Whether a control at <paramref name="control"/> may take the focus: under the top window (within its focus
    /// root), or, with only the screen's layers open, under no open window at all.
    /// </summary>
    public bool InFocus(Transform control)
    {
        if (Top is { Band: not KeyBand.Scene } top)
            return control.IsChildOf(top.FocusRoot ?? top.Transform);
        foreach (var layer in layers)
            if (layer.Band != KeyBand.Scene && layer.IsOpen && control.IsChildOf(layer.Transform))
                return false;
        return true;
    }

    /// <summary>Offers one key down the stack; true when something took it.</summary>
    public bool Offer(KeyPress press)
    {
        if (Focus?.Invoke(press) == true)
            return true;
        // The layers as they stood when the key came: one that opens meanwhile waits for the next key.
        var standing = layers.ToArray();
        for (var i = standing.Length - 1; i >= 0; i--)
            if (standing[i].IsOpen && standing[i].Take(press))
                return true;
        return false;
    }

    /// <summary>The frame's key phase: every key that went down, in the order they did; the modifiers ride on them.</summary>
    internal void Dispatch(InputState input)
    {
        var presses = input.PressesThisFrame;
        if (presses.Count == 0)
            return;
        var shift = input.IsHeld(Key.Shift);
        var control = input.IsHeld(Key.Control);
        foreach (var key in presses.ToArray())
            if (key is not (Key.Shift or Key.Control))
                Offer(new KeyPress(key, shift, control));
    }

    /// <summary>Puts <paramref name="layer"/> on top of its band.</summary>
    internal void Raise(KeyLayer layer)
    {
        layers.Remove(layer);
        var at = layers.Count;
        while (at > 0 && layers[at - 1].Band > layer.Band)
            at--;
        layers.Insert(at, layer);
    }

    internal void Remove(KeyLayer layer) => layers.Remove(layer);
}
