using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Services;

namespace Zorvik.Game.Shell;

/// <summary>
/// The stock dialog templates: a rounded panel over a dimmed screen with a title, a message and big buttons. A
/// dialog's root carries the dialog, its animator and the group alpha the animator fades; the canvas under it holds
/// the design-pixel layout, so the pop-in scale works from the screen's centre.
/// </summary>
public static class DialogTemplates
{
    /// <summary>
    /// Design pixels the dim reaches past the design area on every side, so it covers the letterbox bars of any window
    /// up to a 32:9 one, still at the smallest pop-in scale.
    /// </summary>
    public const float DimBleed = 4000;

    public static readonly Vector2 PanelSize = new(600, 560);

    /// <summary>Every panel's close button: this wide, its centre this far in from the panel's upper right corner.</summary>
    public const float CloseButtonSize = 80;
    public const float CloseButtonInset = 64;

    /// <summary>
    /// The round close button of a panel of <paramref name="panelSize"/> centred on <paramref name="parent"/>; the
    /// panel's title keeps clear of it (a long one is drawn smaller).
    /// </summary>
    public static Button CloseButton(string name, Transform parent, Vector2 panelSize)
    {
        if (parent.Find("Title") is RectTransform title && title.GameObject.GetComponent<Text>() is not null)
            title.SizeDelta = new Vector2(MathF.Min(title.SizeDelta.X, panelSize.X - 2 * (CloseButtonInset + CloseButtonSize / 2 + 4)),
                title.SizeDelta.Y);
        return ShellUi.IconButton(name, parent, "close",
            new Vector2(panelSize.X / 2 - CloseButtonInset, panelSize.Y / 2 - CloseButtonInset), diameter: CloseButtonSize);
    }

    /// <summary>The button click, then the dialog closes: the way out of a dialog that has no answer to give.</summary>
    public static void CloseWithClick(Dialog dialog)
    {
        ServicesSession.Current.Sound?.PlayButton(Sound.Button.Default);
        dialog.Close();
    }

    /// <summary>
    /// A template per <see cref="DialogType"/> value, with the shell's own kinds; the kinds of the areas above the shell
    /// (the gifts, the quit offer, the pause window, the reset question) are theirs to add, and the rest are left empty.
    /// </summary>
    public static Template?[] BaseDialogs()
    {
        var templates = new Template?[Enum.GetValues<DialogType>().Length];
        templates[(int)DialogType.QuitGame] = QuitGame();
        templates[(int)DialogType.Settings] = SettingsDialogTemplate.Build();
        templates[(int)DialogType.YesNo] = YesNo();
        templates[(int)DialogType.Ok] = Ok();
        templates[(int)DialogType.Controls] = ControlsDialogTemplate.Build();
        return templates;
    }

    public static Template Ok() => new("OkDialog", root =>
    {
        var (dialog, canvas) = Frame<OkDialog>(root, "", "");
        FocusStart.On(ShellUi.PrimaryButton("OkButton", canvas, Tr.T("OK"), new Vector2(0, -170), icon: "check")).OnClick.AddListener(dialog.OnOkClick);
    });

    public static Template YesNo() => new("YesNoDialog", root =>
    {
        var (dialog, canvas) = Frame<YesNoDialog>(root, "", "");
        var size = new Vector2(240, 96);
        ShellUi.SecondaryButton("NoButton", canvas, Tr.T("No"), new Vector2(-135, -170), size, "close").OnClick.AddListener(dialog.OnNoClick);
        ShellUi.PrimaryButton("YesButton", canvas, Tr.T("Yes"), new Vector2(135, -170), size, "check").OnClick.AddListener(dialog.OnYesClick);
    });

    public static Template QuitGame() => new("QuitGameDialog", root =>
    {
        var (dialog, canvas) = Frame<QuitGameDialog>(root, Tr.T("Quit game?"), Tr.T("Are you sure you want to leave?"));
        var size = new Vector2(240, 96);
        ShellUi.SecondaryButton("StayButton", canvas, Tr.T("Stay"), new Vector2(-135, -170), size, "play")
            .OnClick.AddListener(() => CloseWithClick(dialog));
        ShellUi.PrimaryButton("QuitButton", canvas, Tr.T("Quit"), new Vector2(135, -170), size, "close").OnClick.AddListener(dialog.OnOkClick);
    });

    /// <summary>
    /// A round switch whose icon shows the setting ("sound_on" / "sound_off", the latter struck through) on a circle
    /// that greys while it is off; a clear area the circle's size takes the presses for the icon's button.
    /// </summary>
    public static void SoundSwitch<T>(string name, Transform parent, string icon, Vector2 position) where T : TButton, new()
    {
        var back = ShellUi.Picture(name, parent, ShellUi.UiSprite("button_circle.png"), position, new Vector2(96));
        var glyph = ShellUi.Rect("Icon", back.Transform, Vector2.Zero, new Vector2(54));
        glyph.GameObject.AddComponent<Image>();
        glyph.GameObject.AddComponent<Button>().TargetGraphic = back;
        var toggle = glyph.GameObject.AddComponent<T>();
        toggle.on = ShellUi.Icon(icon + "_on");
        toggle.off = ShellUi.Icon(icon + "_off");
        toggle.background = back;
        toggle.onBackground = back.Sprite;
        toggle.offBackground = ShellUi.UiSprite("button_circle_off.png");
        toggle.IsOn = true;
        var hit = ShellUi.Rect("HitArea", glyph, Vector2.Zero, new Vector2(96)).GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
    }

    /// <summary>The parts every stock dialog shares; a null text leaves that part out.</summary>
    internal static (T Dialog, Transform Canvas) Frame<T>(GameObject root, string? title, string? message,
        Vector2? panelSize = null)
        where T : Dialog, new()
    {
        var group = root.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        // Read as each dialog is made, so a change of the setting holds from the next dialog on.
        var lessMotion = PlayerSettings.LessMotion;
        root.Transform.LocalScale = new Vector3(DialogAnimation.BuildScale(lessMotion));
        var canvas = ShellUi.DesignCanvas("Canvas", root.Transform);
        ShellUi.Dim("Dim", canvas, DimBleed);
        var panel = panelSize ?? PanelSize;
        canvas.GameObject.AddComponent<DialogFit>().panelHeight = panel.Y;
        ShellUi.Panel("Panel", canvas, Vector2.Zero, panel);

        var hide = DialogAnimation.HideClip(lessMotion);
        root.AddComponent<Animator>().Controller = DialogAnimation.Controller(hide, lessMotion);
        var dialog = root.AddComponent<T>();
        dialog.hidingAnimation = hide;
        if (title is not null)
            dialog.title = ShellUi.Label("Title", canvas, title, 56, new Vector2(0, panel.Y / 2 - 90), new Vector2(540, 80)).GameObject;
        if (message is not null)
            dialog.message = ShellUi.Label("Message", canvas, message, 32, new Vector2(0, 40), new Vector2(560, 160),
                ShellUi.SoftTextColor).GameObject;
        return (dialog, canvas);
    }
}
