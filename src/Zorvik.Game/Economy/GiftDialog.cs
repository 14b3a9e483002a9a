using System.Globalization;
using Zorvik.Engine;
using Zorvik.Game.Common;
using Zorvik.Game.Play;
using Zorvik.Game.Shell;
using Timer = Zorvik.Game.Common.Timer;

namespace Zorvik.Game.Economy;

/// <summary>
/// A gift box that opens when tapped and grants a random number of hints. The box shakes for a second before it
/// opens; taps while it opens do nothing. Closing the dialog before tapping the box forfeits the gift; closing it
/// while the box opens does not.
/// </summary>
public class GiftDialog : Dialog
{
    public const string OpenTrigger = "open";

    /// <summary>Seconds from the tap to the opened box and the hints.</summary>
    public const float OpeningSeconds = 1;

    public GameObject? before;
    public GameObject? after;
    public GameObject? oneHint;
    public GameObject? multipleHints;
    public Text? multipleHintText;
    public Text? multipleHintNumberText;
    public Animator? boxAnimator;

    public int minHint = 1;

    /// <summary>Included.</summary>
    public int maxHint = 2;

    public bool isOpeningBox;

    private bool opened;

    /// <summary>The box was tapped.</summary>
    public void OnOkDialog()
    {
        if (isOpeningBox)
            return;
        isOpeningBox = true;
        session.Sound?.PlayButton();
        boxAnimator?.SetTrigger(OpenTrigger);
        Timer.Schedule(this, OpeningSeconds, OpenBox);
    }

    /// <summary>A box tapped is a gift won: closing the dialog while it opens still gives the hints.</summary>
    public override void Close()
    {
        if (isOpeningBox && !opened)
            OpenBox();
        base.Close();
    }

    public void OpenBox()
    {
        if (opened)
            return;
        opened = true;
        before?.SetActive(false);
        after?.SetActive(true);
        var n = RandomRange.Range(minHint, maxHint + 1);
        if (n < 2)
        {
            multipleHints?.SetActive(false);
            oneHint?.SetActive(true);
        }
        else
        {
            multipleHints?.SetActive(true);
            oneHint?.SetActive(false);
            var count = n.ToString(CultureInfo.InvariantCulture);
            if (multipleHintText is not null)
                multipleHintText.Value = "Congratulations! You got " + count + " hints";
            if (multipleHintNumberText is not null)
                multipleHintNumberText.Value = count + " x";
        }
        GameState.hint.ChangeValue(n);
    }
}
