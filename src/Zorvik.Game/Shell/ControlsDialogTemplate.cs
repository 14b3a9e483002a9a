using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>
/// The controls page: every key and mouse action, grouped by where it works, a key on the left and what it does on
/// the right; while a game pad was used last, the pad's buttons stand where it has them. Opened from the settings or
/// with F1; short enough for the landscape play screen's height.
/// </summary>
public static class ControlsDialogTemplate
{
    public static readonly string Title = Tr.T("Controls");

    public static readonly Vector2 PanelSize = new(680, 740);

    public const float LineHeight = 31;
    public const float FontSize = 25;
    public const float KeyX = -300;
    public const float KeyWidth = 250;
    public const float ActionX = -40;
    public const float ActionWidth = 350;

    /// <summary>A heading (null action) or a key with what it does, and the pad's buttons for it where a pad has them.</summary>
    public static readonly (string Keys, string? Pad, string? Action)[] Lines =
    [
        (Tr.T("Mouse"), null, null),
        (Tr.T("Drag a piece"), null, Tr.T("from the tray onto the board")),
        (Tr.T("Click"), null, Tr.T("buttons, levels and switches")),
        (Tr.T("In a level"), null, null),
        (Tr.T("Tab, Right / Left"), "RB / LB", Tr.T("choose a piece")),
        (Tr.T("Enter or Space"), "A", Tr.T("pick it up, or drop it")),
        (Tr.T("Arrow keys"), Tr.T("Left stick, d-pad"), Tr.T("move the piece you hold")),
        (Tr.T("Escape"), "B  ·  Start", Tr.T("piece back to the tray; pause")),
        ("H  ·  Ctrl+Z", "X  ·  Y", Tr.T("hint  ·  undo")),
        ("R  ·  M", null, Tr.T("replay  ·  sound and music")),
        (Tr.T("Menus and windows"), null, null),
        (Tr.T("Arrow keys, Tab"), Tr.T("Left stick, d-pad, RB"), Tr.T("move the focus ring")),
        (Tr.T("Enter or Space"), "A", Tr.T("press the focused button")),
        (Tr.T("Escape"), "B", Tr.T("close, or go back a screen")),
        (Tr.T("Anywhere"), null, null),
        ("F1", null, Tr.T("this page")),
        (Tr.T("F11 or Alt+Enter"), null, Tr.T("fullscreen")),
    ];

    public static Template Build() => new("ControlsDialog", root =>
    {
        var (dialog, canvas) = DialogTemplates.Frame<Dialog>(root, Title, null, PanelSize);
        var prompts = dialog.GameObject.AddComponent<PadPrompts>();
        DialogTemplates.CloseButton("CloseButton", canvas, PanelSize).OnClick.AddListener(() => DialogTemplates.CloseWithClick(dialog));
        var top = PanelSize.Y / 2 - 150;
        var y = top;
        foreach (var (keys, pad, action) in Lines)
        {
            if (action is null)
            {
                // A little air above every heading but the first.
                if (y < top)
                    y -= 8;
                Cell(canvas, "Heading", keys, KeyX, KeyWidth + ActionWidth, y, ShellUi.AccentColor);
            }
            else
            {
                var keysText = Cell(canvas, "Keys", keys, KeyX, KeyWidth, y, ShellUi.TextColor);
                if (pad is not null)
                    prompts.Add(keysText, keys, pad);
                Cell(canvas, "Action", action, ActionX, ActionWidth, y, ShellUi.SoftTextColor);
            }
            y -= LineHeight;
        }
    });

    private static Text Cell(Transform canvas, string name, string value, float x, float width, float y, Color color)
    {
        var text = ShellUi.Label(name, canvas, value, FontSize, new Vector2(x + width / 2, y), new Vector2(width, LineHeight), color);
        text.Alignment = TextAlignment.MiddleLeft;
        return text;
    }
}
