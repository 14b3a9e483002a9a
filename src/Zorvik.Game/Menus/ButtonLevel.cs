using System.Globalization;
using Zorvik.Engine;
using Zorvik.Game.Common;
using Zorvik.Game.Play;
using Zorvik.Game.Services;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Menus;

/// <summary>
/// One level of the grid. Its number comes from its place: page × 20 + place on the page + 1. Below the world's
/// frontier it shows passed, at it current, above it locked (no number, not pressable).
/// </summary>
public class ButtonLevel : Behaviour
{
    /// <summary>The page it sits on, as the editor knows it; the number is read from the hierarchy instead.</summary>
    public int page;
    public int level;
    public Text levelText = null!;
    public Sprite pass = null!;
    public Sprite current = null!;
    public Sprite locked = null!;

    public void OnClick()
    {
        GameState.chosenLevel = level;
        CUtils.LoadScene(Consts.MainScene, true);
        ServicesSession.Current.Sound?.PlayButton(Sound.Button.Default);
        CUtils.ShowInterstitialAd();
    }

    protected override void Start()
    {
        level = Transform.Parent!.GetSiblingIndex() * SelectLevelController.LevelsPerPage + Transform.GetSiblingIndex() + 1;
        levelText.Value = level.ToString(CultureInfo.InvariantCulture);
        var frontier = LevelController.GetUnlockLevel(GameState.chosenWorld);
        GetComponent<Image>()!.Sprite = level < frontier ? pass : level == frontier ? current : locked;
        // The keyboard starts on the level the world is at, not the first of its page.
        if (GetComponent<FocusStart>() is { } start)
            start.first = level == frontier;
        if (level <= frontier)
            return;
        levelText.GameObject.SetActive(false);
        GetComponent<Button>()!.Interactable = false;
    }
}
