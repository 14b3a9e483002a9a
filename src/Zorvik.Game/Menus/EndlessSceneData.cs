using System.Numerics;
using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Common;
using Zorvik.Game.Play;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Menus;

/// <summary>
/// Tr.T("Endless"): the way home and the title, the chosen difficulty's name large, the slider with the five names under
/// it, the count of endless levels solved and the Play button. The back key goes home. In landscape the words, the
/// count and Play stand in a column on the left, the panel with the slider on the right.
/// </summary>
public static class EndlessSceneData
{
    public const float SliderWidth = 560;

    /// <summary>In landscape the panel's middle stands this far right of the canvas's middle (the column's as far left) and this far up.</summary>
    public const float LandscapeColumnX = 345;
    public const float LandscapePanelY = -10;

    public static void Register() => SceneManager.Register(Consts.EndlessScene, Build);

    public static void Build(Scene scene)
    {
        var (endless, canvas) = MenuScene.Begin<EndlessController>(Consts.EndlessScene);
        SelectWorldSceneData.BackButton(canvas, Consts.HomeScene);
        var title = MenuScene.Title(canvas, Tr.T("Endless"));

        var intro = ShellUi.Label("Intro", canvas, Tr.T("A new level every time,\nat the difficulty you choose"), 36, MenuUi.FromTop(320),
            new Vector2(620, 110), ShellUi.SoftTextColor);
        var panel = ShellUi.Panel("Panel", canvas, MenuUi.FromTop(590), new Vector2(660, 330));
        endless.bandName = ShellUi.Label("Difficulty", canvas, "", 84, MenuUi.FromTop(500), new Vector2(600, 110), ShellUi.AccentColor);
        endless.slider = Slider(canvas, MenuUi.FromTop(610), endless);
        endless.bandLabels = EndlessController.BandNames.Select((name, i) => ShellUi.Label("Band_" + name, canvas, name, 26,
            MenuUi.FromTop(680, SliderWidth * (i / (float)(DifficultyScale.Names.Count - 1) - 0.5f)), new Vector2(130, 40),
            ShellUi.SoftTextColor)).ToArray();

        endless.solvedLine = ShellUi.Label("Solved", canvas, "", 34, MenuUi.FromTop(830), new Vector2(600, 50), ShellUi.SoftTextColor);
        var play = FocusStart.On(ShellUi.WideButton("PlayButton", canvas, "button_primary.png", "play", "Play", MenuUi.FromTop(960),
            new Vector2(460, 124), 60));
        play.OnClick.AddListener(endless.Play);

        var landscape = MenuScene.Landscape(canvas);
        SelectWorldSceneData.TopBar(landscape, canvas, title);
        MenuScene.Column(landscape, -LandscapeColumnX, (intro, 110, 0), (endless.solvedLine, -5, 0), (play, -130, 0));
        // The panel's parts keep their portrait offsets from its middle.
        MenuScene.Column(landscape, LandscapeColumnX,
            [(panel, LandscapePanelY, 0), (endless.bandName, LandscapePanelY + 90, 0), (endless.slider, LandscapePanelY - 20, 0),
             .. endless.bandLabels.Select(b => ((Component)b, LandscapePanelY - 90, ((RectTransform)b.Transform).AnchoredPosition.X))]);

        MenuScene.Finish(canvas);
        PuzzleMakerData.Build(endless.GameObject, canvas);
    }

    private static StepSlider Slider(RectTransform canvas, Vector2 position, EndlessController endless)
    {
        var (row, track, fill, knob) = ShellUi.SliderParts("Slider", canvas, position, new Vector2(SliderWidth + 60, 80),
            SliderWidth, 22, ShellUi.AccentColor, 64);

        var slider = row.GameObject.AddComponent<StepSlider>();
        track.GameObject.AddComponent<Button>();
        track.GameObject.AddComponent<StepSliderKeys>().slider = slider;
        slider.track = track;
        slider.fill = fill;
        slider.knob = knob;
        slider.min = DifficultyScale.MinStep;
        slider.max = DifficultyScale.MaxStep;
        slider.read = () => PuzzleProgress.EndlessStep;
        slider.changed = endless.OnStepChanged;
        return slider;
    }
}
