using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>
/// Marks a screen's or a dialog's main controls: the keyboard's first focus lands on the first of them in reading
/// order (Play on Home, the first world or level, Resume, Next, OK, the first setting) instead of the top bar's or
/// the title's corner buttons. Questions that could lose something leave their buttons unmarked.
/// </summary>
public sealed class FocusStart : Behaviour
{
    /// <summary>Comes before every other main control on screen: the level a world's grid is at, say.</summary>
    public bool first;

    /// <summary>Marks <paramref name="control"/> and hands it back, so a builder can mark a button where it makes it.</summary>
    public static T On<T>(T control) where T : Component
    {
        control.GameObject.AddComponent<FocusStart>();
        return control;
    }
}
