/*
 * Lays out the settings panel by walking a single y value down from the first row, so the order of
 * the calls in Build is the order on screen. Slider and InterfaceSize share SliderRow for their
 * visible parts and then attach different slider components; Switch and LanguageRow build their
 * own controls beside a RowLabel. No setting is held here: the controls get delegates that read
 * and write PlayerSettings or Screen, and the language arrows go through PlayerLanguage. The
 * buttons and version text are placed from the last row's y, so they follow when rows are added or
 * removed.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Services;

namespace Zorvik.Game.Shell;

/// <summary>
/// The settings dialog: a row per setting, its name on the left and its control on the right (a volume slider or an
/// on/off switch), then the controls page and the way to start over. Short enough for the landscape play screen's height
/// (780 of its 810 design pixels).
/// </summary>
public static class SettingsDialogTemplate
{
    /// <summary>
    /// Positions count from the panel's centre, so y runs from 390 down to -390. Nine rows put the
    /// version text's lower edge at -389, which leaves no room for another row unless the height or
    /// the spacing changes.
    /// </summary>
    public static readonly Vector2 PanelSize = new(640, 780);

    public const float RowHeight = 58;
    public const float FirstRowY = 228;
    /// <summary>
    /// The left edge of the names, whereas SliderX is the centre of a track; RowLabel converts the
    /// edge to a centre.
    /// </summary>
    public const float LabelX = -270;
    public const float ControlX = 175;
    public const float SliderX = 100;
    public const float SliderWidth = 210;
    public const float ButtonFontSize = 34;

    public static Template Build() => new("SettingsDialog", root =>
    {
        var (dialog, canvas) = DialogTemplates.Frame<SettingsDialog>(root, Tr.T("Settings"), null, PanelSize);
        DialogTemplates.CloseButton("CloseButton", canvas, PanelSize).OnClick.AddListener(() => DialogTemplates.CloseWithClick(dialog));

        // Each later row lowers y inside its own argument list, so a row taken out closes its gap
        // by itself. The values run 228, 170, 112 and so on to -236 for the language.
        var y = FirstRowY;
        Slider("MusicVolume", canvas, Tr.T("Music volume"), y, () => PlayerSettings.MusicVolume, v => PlayerSettings.MusicVolume = v);
        Slider("EffectsVolume", canvas, Tr.T("Effects volume"), y -= RowHeight, () => PlayerSettings.EffectsVolume,
            v => PlayerSettings.EffectsVolume = v);
        InterfaceSize(canvas, y -= RowHeight);
        Switch("Symbols", canvas, Tr.T("Symbols on pieces"), y -= RowHeight, () => PlayerSettings.Symbols, v => PlayerSettings.Symbols = v);
        Switch("LessMotion", canvas, Tr.T("Less motion"), y -= RowHeight, () => PlayerSettings.LessMotion, v => PlayerSettings.LessMotion = v);
        Switch("LiftForMouse", canvas, Tr.T("Lift pieces above the pointer"), y -= RowHeight, () => PlayerSettings.LiftForMouse,
            v => PlayerSettings.LiftForMouse = v);
        // The switch reads the screen's actual state every frame, so if a request does not change
        // the mode, the picture returns to what the screen reports.
        Switch("Fullscreen", canvas, Tr.T("Fullscreen"), y -= RowHeight, () => Screen.FullScreen, Screen.RequestFullScreen);
        Switch("Adverts", canvas, Tr.T("Adverts"), y -= RowHeight, () => PlayerSettings.Adverts, v => PlayerSettings.Adverts = v);
        LanguageRow(canvas, y -= RowHeight);

        // With the language row at -236 this gives -308; the extra 14 makes room for buttons that
        // are taller than a row.
        var buttonsY = y - RowHeight - 14;
        var buttonSize = new Vector2(270, 84);
        ShellUi.WideButton("ControlsButton", canvas, "button_secondary.png", null, Tr.T("Controls"), new Vector2(-145, buttonsY),
            buttonSize, ButtonFontSize).OnClick.AddListener(dialog.OnControlsClick);
        ShellUi.WideButton("ResetButton", canvas, "button_secondary.png", null, Tr.T("Reset progress"), new Vector2(145, buttonsY),
            buttonSize, ButtonFontSize).OnClick.AddListener(dialog.OnResetClick);
        // Which release this is, for a player reporting a problem.
        ShellUi.Label("VersionLabel", canvas, "", 24, new Vector2(0, buttonsY - 64), new Vector2(400, 34),
            ShellUi.SoftTextColor).Say(static () => Tr.F("Version {0}", Application.Version));
    });

    /// <summary>The language, each named in itself, stepped through with the arrows on either side of its name.</summary>
    private static void LanguageRow(Transform canvas, float y)
    {
        // The narrower label ends at x = -20, clear of the left arrow, which starts at 0.
        RowLabel(canvas, "Language", Tr.T("Language"), y, 250);
        ShellUi.Label("LanguageName", canvas, "", 28, new Vector2(150, y), new Vector2(190, 52)).Say(static () => Tr.Current.Name);
        ShellUi.IconButton("PreviousLanguage", canvas, "back", new Vector2(26, y), diameter: 52)
            .OnClick.AddListener(() => PlayerLanguage.Choose(PlayerLanguage.Step(-1)));
        ShellUi.IconButton("NextLanguage", canvas, "next", new Vector2(274, y), diameter: 52)
            .OnClick.AddListener(() => PlayerLanguage.Choose(PlayerLanguage.Step(1)));
    }

    /// <summary>A setting's name, left-aligned at the row's start.</summary>
    private static Text RowLabel(Transform canvas, string name, string value, float y, float width = 330)
    {
        // ShellUi.Label places a box by its centre, so half the width is added: 330 wide gives x =
        // -105, and the box spans -270 to 60.
        var label = ShellUi.Label(name + "Label", canvas, value, 32, new Vector2(LabelX + width / 2, y), new Vector2(width, 60));
        label.Alignment = TextAlignment.MiddleLeft;
        return label;
    }

    private static void Slider(string name, Transform canvas, string label, float y, Func<int> read, Action<int> write)
    {
        // The slider component sits on the row, which takes the presses, and its keys component on
        // the track, which carries the Button made in SliderRow.
        var (row, track, fill, knob, percent) = SliderRow(name, canvas, label, y);
        var slider = row.GameObject.AddComponent<VolumeSlider>();
        track.GameObject.AddComponent<VolumeSliderKeys>().slider = slider;
        slider.track = track;
        slider.fill = fill;
        slider.knob = knob;
        slider.valueText = percent;
        slider.read = read;
        slider.write = write;
    }

    /// <summary>The interface size in its steps from 90 to 150 %, applied as it moves.</summary>
    private static void InterfaceSize(Transform canvas, float y)
    {
        var (row, track, fill, knob, percent) = SliderRow("InterfaceSize", canvas, Tr.T("Interface size"), y);
        var slider = row.GameObject.AddComponent<StepSlider>();
        track.GameObject.AddComponent<StepSliderKeys>().slider = slider;
        slider.track = track;
        slider.fill = fill;
        slider.knob = knob;
        slider.valueText = percent;
        // The slider counts in steps from 0, not in percent: step 0 is the smallest size, and max
        // is the number of steps up to the largest.
        slider.max = (PlayerSettings.LargestInterface - PlayerSettings.SmallestInterface) / PlayerSettings.InterfaceStep;
        slider.label = static step => Tr.F("{0} %", Percent(step));
        slider.read = static () => (PlayerSettings.InterfaceSize - PlayerSettings.SmallestInterface) / PlayerSettings.InterfaceStep;
        slider.changed = static step => PlayerSettings.InterfaceSize = Percent(step);
    }

    /// <summary>
    /// The inverse of the slider's read delegate; the shown text and the stored size both come from
    /// here, so they agree.
    /// </summary>
    private static int Percent(int step) => PlayerSettings.SmallestInterface + step * PlayerSettings.InterfaceStep;

    /// <summary>A slider's row: its name, the track the row's presses reach, the filled part, the knob and the value's text.</summary>
    private static (RectTransform Row, RectTransform Track, RectTransform Fill, RectTransform Knob, Text Value) SliderRow(
        string name, Transform canvas, string label, float y)
    {
        RowLabel(canvas, name, label, y, 250);
        // The row is 40 wider than the track, so presses up to 20 pixels past either end still
        // reach it.
        var (row, track, fill, knob) = ShellUi.SliderParts(name, canvas, new Vector2(SliderX, y), new Vector2(SliderWidth + 40, 64),
            SliderWidth, 18, Color.FromHex("#3DBE6C"), 52);
        var percent = ShellUi.Label("Value", canvas, "", 28, new Vector2(SliderX + SliderWidth / 2 + 55, y), new Vector2(90, 50),
            ShellUi.SoftTextColor);
        // This Button must be on the track, beside the keys component the callers add there.
        FocusStart.On(track.GameObject.AddComponent<Button>());
        return (row, track, fill, knob, percent);
    }

    private static void Switch(string name, Transform canvas, string label, float y, Func<bool> read, Action<bool> write)
    {
        // A 440 wide name ends at x = 170, 10 before the switch's left edge at 180.
        RowLabel(canvas, name, label, y, 440);
        var face = ShellUi.Rect(name, canvas, new Vector2(ControlX + 60, y), new Vector2(110, 58));
        face.GameObject.AddComponent<Image>();
        face.GameObject.AddComponent<Button>();
        var toggle = face.GameObject.AddComponent<SettingSwitch>();
        toggle.on = ShellUi.UiSprite("switch_on.png");
        toggle.off = ShellUi.UiSprite("switch_off.png");
        toggle.read = read;
        toggle.write = write;
        // Only a starting state, set once both pictures are assigned; SettingSwitch.Start replaces
        // it with the stored value.
        toggle.IsOn = false;
    }
}
