namespace Zorvik.Game.Shell;

/// <summary>
/// A control whose value the left and right keys change while it has the keyboard focus (a slider), instead of
/// moving the focus sideways.
/// </summary>
public interface IKeyboardAdjustable
{
    void Adjust(int direction);
}
