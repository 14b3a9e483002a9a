using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Play;
using Zorvik.Game.Services;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Menus;

/// <summary>
/// "Endless": a difficulty slider on the model's scale from Easy to Fiendish, kept between visits, and Play, which
/// makes a new level at that difficulty, never one played before.
/// </summary>
public class EndlessController : BaseController
{
    /// <summary>The difficulty bands' names, as the rules name them, marked for the catalogue.</summary>
    public static readonly string[] BandNames = [Tr.T("Easy"), Tr.T("Medium"), Tr.T("Hard"), Tr.T("Expert"), Tr.T("Fiendish")];

    public StepSlider? slider;
    public Text? bandName;
    public Text[] bandLabels = [];
    public Text? solvedLine;

    protected override void Start()
    {
        base.Start();
        if (solvedLine is not null)
            solvedLine.Value = Tr.F("Endless levels solved: {0}", PuzzleProgress.EndlessSolved);
        ShowStep(PuzzleProgress.EndlessStep);
    }

    /// <summary>The slider moved: the step is stored and its band shown.</summary>
    public void OnStepChanged(int step)
    {
        PuzzleProgress.EndlessStep = step;
        ShowStep(step);
    }

    public void Play()
    {
        ServicesSession.Current.Sound?.PlayButton(Sound.Button.Default);
        PuzzleMaker.MakeEndless();
    }

    private void ShowStep(int step)
    {
        var name = DifficultyScale.NameOf(step);
        if (bandName is not null)
            bandName.Value = name;
        foreach (var label in bandLabels)
            label.Color = label.Value == name ? ShellUi.AccentColor : ShellUi.SoftTextColor;
    }
}
