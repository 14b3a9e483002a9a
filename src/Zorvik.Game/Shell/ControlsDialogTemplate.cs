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
    public const string Title = "Controls";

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
        ("Mouse", null, null),
        ("Drag a piece", null, "from the tray onto the board"),
        ("Click", null, "buttons, levels and switches"),
        ("In a level", null, null),
        ("Tab, Right / Left", "RB / LB", "choose a piece"),
        ("Enter or Space", "A", "pick it up, or drop it"),
        ("Arrow keys", "Left stick, d-pad", "move the piece you hold"),
        ("Escape", "B  ·  Start", "piece back to the tray; pause"),
        ("H  ·  Ctrl+Z", "X  ·  Y", "hint  ·  undo"),
        ("R  ·  M", null, "replay  ·  sound and music"),
        ("Menus and windows", null, null),
        ("Arrow keys, Tab", "Left stick, d-pad, RB", "move the focus ring"),
        ("Enter or Space", "A", "press the focused button"),
        ("Escape", "B", "close, or go back a screen"),
        ("Anywhere", null, null),
        ("F1", null, "this page"),
        ("F11 or Alt+Enter", null, "fullscreen"),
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
