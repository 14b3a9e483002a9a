using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>The keyboard as a host reports it: keys held for one frame, then let go.</summary>
public abstract partial class GameTest
{
    /// <summary>Presses <paramref name="key"/> with <paramref name="modifiers"/> held, for one frame.</summary>
    protected void PressKey(Key key, params Key[] modifiers) => Runtime.PressKey(key, modifiers);
}
