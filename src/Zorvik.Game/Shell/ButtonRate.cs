

namespace Zorvik.Game.Shell;

/// <summary>Sends the player to the game's store page to rate it.</summary>
public class ButtonRate : MyButton
{
    public override void OnButtonClick()
    {
        base.OnButtonClick();
        CUtils.RateGame();
    }
}
