using System.Globalization;
using Zorvik.Engine;

namespace Zorvik.Game.Menus;

/// <summary>One day of the calendar: its number on a face that says whether it was solved, is today, is open or not.</summary>
public class DayCell : Behaviour
{
    public enum State
    {
        /// <summary>A place outside the month: nothing shows.</summary>
        Empty,
        Solved,
        Today,
        Open,
        Future,
        Missed,
    }

    public Image face = null!;
    public Text number = null!;
    public Image check = null!;
    public Button button = null!;
    public Sprite openFace = null!;
    public Sprite todayFace = null!;
    public Sprite solvedFace = null!;

    public DateOnly? Day { get; private set; }

    public State Shown { get; private set; }

    /// <summary>Shows <paramref name="day"/> in <paramref name="state"/>; only a <paramref name="playable"/> day takes presses.</summary>
    public void Show(DateOnly? day, State state, bool playable)
    {
        Day = day;
        Shown = state;
        GameObject.SetActive(state != State.Empty);
        number.Value = day?.Day.ToString(CultureInfo.InvariantCulture) ?? "";
        face.Sprite = state switch
        {
            State.Solved => solvedFace,
            State.Today => todayFace,
            _ => openFace,
        };
        // A day that cannot be played keeps its number, faintly, without the button's face.
        face.Color = state switch
        {
            State.Future or State.Missed => Color.Clear,
            _ => Color.White,
        };
        number.Color = state switch
        {
            State.Future => new Color(1, 1, 1, 0.3f),
            State.Missed => new Color(1, 1, 1, 0.5f),
            _ => Color.White,
        };
        check.GameObject.SetActive(state == State.Solved);
        button.Interactable = playable;
    }
}
