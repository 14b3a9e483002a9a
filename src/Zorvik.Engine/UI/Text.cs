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

    public string Value
    {
        get => value;
        set { this.value = value ?? ""; run = null; }
    }

    public string FontPath
    {
        get => fontPath;
        set { fontPath = value; run = null; }
    }

    /// <summary>Size in pixels (local units).</summary>
    public float FontSize
    {
        get => fontSize;
        set { fontSize = value; run = null; }
    }

    public TextAlignment Alignment
    {
        get => alignment;
        set { alignment = value; run = null; }
    }

    /// <summary>A soft drop shadow under the letters, drawn by the host.</summary>
    public bool Shadow
    {
        get => shadow;
        set { shadow = value; run = null; }
    }

    public Vector2 PreferredSize => value.Length == 0
        ? new Vector2(0, GameRuntime.Current.Fonts.LineHeight(fontPath, fontSize))
        : GameRuntime.Current.Fonts.Measure(value, fontPath, fontSize);

    public float PreferredWidth => PreferredSize.X;

    public float PreferredHeight => PreferredSize.Y;

    /// <summary>Without a rectangle of its own, the text's box is its measured size around the origin.</summary>
    protected override RectF NaturalRect => RectF.FromCenter(Vector2.Zero, PreferredSize);

    // The run is kept until a property changes, so an unchanged text costs no allocation per frame.
    internal override DrawCommand ToCommand(float groupAlpha) =>
        new(DrawKind.Text, Transform.LocalToWorld, LocalRect, EffectiveColor(groupAlpha), null,
            run ??= new TextRun(value, fontPath, fontSize, alignment, shadow));
}
