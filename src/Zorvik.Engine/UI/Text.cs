using System.Numerics;

namespace Zorvik.Engine;

/// <summary>A line (or lines, split at '\n') of text in one font of the package.</summary>
public sealed class Text : Graphic
{
    public const string DefaultFont = "Fonts/Fredoka-SemiBold.ttf";

    private string value = "";
    private string fontPath = DefaultFont;
    private float fontSize = 32;
    private TextAlignment alignment = TextAlignment.MiddleCenter;
    private bool shadow;
    private TextRun? run;
    private (IFontMeasurer By, Vector2 Size)? measured;
    private int language = -1;
    private Func<string>? phrase;
    private TextFit? runFit;
    private (IFontMeasurer By, Vector2 Box, TextFit Fit)? fitted;

    public string Value
    {
        get
        {
            FollowLanguage();
            return value;
        }
        set
        {
            phrase = null;
            Set(ref this.value, value ?? "");
        }
    }

    /// <summary>
    /// Shows what <paramref name="make"/> makes (a text with values, of <see cref="Tr.F"/> or <see cref="Tr.N"/>), made
    /// again whenever the language changes, so it follows the change as the fixed texts do.
    /// </summary>
    public void Say(Func<string> make)
    {
        Value = make();
        phrase = make;
    }

    public string FontPath
    {
        get => fontPath;
        set => Set(ref fontPath, value);
    }

    /// <summary>Size in pixels (local units).</summary>
    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, value);
    }

    public TextAlignment Alignment
    {
        get => alignment;
        set => Set(ref alignment, value);
    }

    /// <summary>A soft drop shadow under the letters, drawn by the host.</summary>
    public bool Shadow
    {
        get => shadow;
        set => Set(ref shadow, value);
    }

    /// <summary>What the text reads as in the player's language (<see cref="Value"/> is its English, <see cref="Tr.T"/>).</summary>
    public string Shown => Tr.Show(Value);

    /// <summary>The measured size, kept until a property changes: layouts ask for it every frame.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            FollowLanguage();
            var fonts = GameRuntime.Current.Fonts;
            if (measured is not { } m || m.By != fonts)
                measured = m = (fonts, value.Length == 0
                    ? new Vector2(0, fonts.LineHeight(fontPath, fontSize))
                    : fonts.Measure(Shown, fontPath, fontSize));
            return m.Size;
        }
    }

    public float PreferredWidth => PreferredSize.X;

    public float PreferredHeight => PreferredSize.Y;

    /// <summary>Without a rectangle of its own, the text's box is its measured size around the origin.</summary>
    protected override RectF NaturalRect => RectF.FromCenter(Vector2.Zero, PreferredSize);

    // A text set every frame to what it already says (a countdown between its steps) keeps its run.
    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        run = null;
        measured = null;
        fitted = null;
    }

    // The run is kept until a property changes, so an unchanged text costs no allocation per frame.
    internal override DrawCommand ToCommand(float groupAlpha)
    {
        FollowLanguage();
        return new(DrawKind.Text, Transform.LocalToWorld, LocalRect, EffectiveColor(groupAlpha), null,
            Run());
    }

    /// <summary>How the text is drawn in its box: as it is, wrapped at its spaces, or smaller (see <see cref="TextFit"/>).</summary>
    public TextFit Fit
    {
        get
        {
            FollowLanguage();
            var fonts = GameRuntime.Current.Fonts;
            var box = LocalRect;
            var size = new Vector2(box.Width, box.Height);
            if (fitted is not { } f || f.By != fonts || f.Box != size)
                fitted = f = (fonts, size, Transform is RectTransform
                    ? TextFit.Into(Shown, size, fontPath, fontSize, fonts)
                    : new TextFit(Shown, fontSize, PreferredSize, true));
            return f.Fit;
        }
    }

    /// <summary>The run is kept while its fit holds, so an unchanged text in an unchanged box costs nothing per frame.</summary>
    private TextRun Run()
    {
        var fit = Fit;
        if (run is null || !ReferenceEquals(runFit, fit))
            (run, runFit) = (new TextRun(fit.Lines, fontPath, fit.FontSize, alignment, shadow), fit);
        return run;
    }

    /// <summary>A change of language makes the text measure and draw anew, in the new one.</summary>
    private void FollowLanguage()
    {
        if (language == Tr.Version)
            return;
        language = Tr.Version;
        if (phrase is not null)
            value = phrase();
        run = null;
        measured = null;
        fitted = null;
    }
}
