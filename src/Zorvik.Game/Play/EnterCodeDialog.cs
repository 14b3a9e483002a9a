using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Services;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>
/// "Enter code": a field that takes typed letters and digits (Backspace takes one back, Ctrl+V or Paste puts the
/// clipboard's text in), and Play (or Enter), which opens the code's level, or says in one line what is wrong with the
/// code.
/// </summary>
public class EnterCodeDialog : Dialog
{
    public const string Title = "Enter code";
    public const string PasteText = "Paste";
    public const string PlayText = "Play";
    public const string NothingToPaste = "The clipboard holds no text.";

    /// <summary>Longer than any code written with spaces or dashes; more is not a code.</summary>
    public const int MaxLength = 24;

    /// <summary>Seconds the caret shows, then hides.</summary>
    public const float CaretBlinkSeconds = 0.5f;

    public Text field = null!;
    public Text placeholder = null!;
    public Text problemLine = null!;

    public string Typed { get; private set; } = "";

    private float caretClock;

    protected override void Update()
    {
        if (!IsShowing())
            return;
        // Text typed while a window is over the field (the controls page, an advert card) is not for it.
        if (Input.TypedText.Length > 0 && GetComponent<KeyLayer>()?.IsTop == true)
            Append(Input.TypedText);
        caretClock += Time.UnscaledDeltaTime;
        ShowField();
    }

    /// <summary>
    /// Ctrl+V pastes, Backspace takes a letter back, Enter plays the code (a focused button takes Enter before this
    /// does), Escape closes.
    /// </summary>
    public override bool OnKey(KeyPress press)
    {
        if (!IsShowing())
            return base.OnKey(press);
        if (press.IsControl(Key.V))
            Paste();
        else if (press.Key == Key.Backspace)
        {
            if (Typed.Length > 0)
                SetTyped(Typed[..^1]);
        }
        else if (press.Key == Key.Enter)
            OnPlayClick();
        else
            return base.OnKey(press);
        return true;
    }

    /// <summary>The Paste button and Ctrl+V: the clipboard's text replaces what was typed.</summary>
    public void OnPasteClick()
    {
        session.Sound?.PlayButton(Sound.Button.Default);
        Paste();
    }

    public void OnPlayClick()
    {
        session.Sound?.PlayButton(Sound.Button.Default);
        if (!LevelCode.TryParse(Typed, out var recipe, out var problem))
        {
            problemLine.Value = problem;
            return;
        }
        Close();
        PuzzleMaker.MakeFromCode(recipe);
    }

    private void Paste()
    {
        var text = Clipboard.GetText();
        if (string.IsNullOrWhiteSpace(text))
        {
            problemLine.Value = NothingToPaste;
            return;
        }
        SetTyped("");
        Append(text.Trim());
    }

    /// <summary>Letters, digits and dashes go in, in upper case; anything else typed is left out.</summary>
    private void Append(string text)
    {
        var kept = Typed;
        foreach (var c in text)
            if (kept.Length < MaxLength && (char.IsAsciiLetterOrDigit(c) || c == '-'))
                kept += char.ToUpperInvariant(c);
        SetTyped(kept);
    }

    private void SetTyped(string text)
    {
        if (text == Typed)
            return;
        Typed = text;
        problemLine.Value = "";
        caretClock = 0;
    }

    private void ShowField()
    {
        var caret = caretClock % (2 * CaretBlinkSeconds) < CaretBlinkSeconds ? "|" : " ";
        field.Value = Typed + caret;
        placeholder.GameObject.SetActive(Typed.Length == 0);
    }
}
