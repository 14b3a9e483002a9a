using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>
/// Texts that name keys, switched to the game pad's buttons while the pad was used last and back when the keyboard or
/// the pointer is.
/// </summary>
public sealed class PadPrompts : Behaviour
{
    private readonly List<(Text Text, string Keys, string Pad)> prompts = new();

    public void Add(Text text, string keys, string pad) => prompts.Add((text, keys, pad));

    protected override void Update()
    {
        var pad = ControlPrompts.PadUsedLast;
        foreach (var (text, keys, buttons) in prompts)
            text.Value = pad ? buttons : keys;
    }
}
