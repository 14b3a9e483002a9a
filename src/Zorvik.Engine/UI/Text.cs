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

    public string Value
    {
        get => value;
        set => Set(ref this.value, value ?? "");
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

    /// <summary>The measured size, kept until a property changes: layouts ask for it every frame.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var fonts = GameRuntime.Current.Fonts;
            if (measured is not { } m || m.By != fonts)
                measured = m = (fonts, value.Length == 0
                    ? new Vector2(0, fonts.LineHeight(fontPath, fontSize))
                    : fonts.Measure(value, fontPath, fontSize));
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
    }

    // The run is kept until a property changes, so an unchanged text costs no allocation per frame.
    internal override DrawCommand ToCommand(float groupAlpha) =>
        new(DrawKind.Text, Transform.LocalToWorld, LocalRect, EffectiveColor(groupAlpha), null,
            run ??= new TextRun(value, fontPath, fontSize, alignment, shadow));
}
