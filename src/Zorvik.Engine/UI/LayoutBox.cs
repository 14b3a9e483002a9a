using System.Numerics;

namespace Zorvik.Engine;

public enum LayoutAxis
{
    Horizontal,
    Vertical,
}

/// <summary>Where an item sits across its line: at the line's start (left or top), middle or end.</summary>
public enum LayoutAlign
{
    Start,
    Center,
    End,
}

/// <summary>
/// A container that lays its shown children out in a row (left to right) or a column (top to bottom), a gap of
/// <see cref="Spacing"/> between them; with <see cref="PerLine"/> it wraps into a grid, the lines stacked across the
/// axis <see cref="LineSpacing"/> apart. Every line is centred in the box, and the box takes its content's size, so
/// boxes nest. Each child is placed by the middle of its rectangle (as scaled), whatever its own anchors and pivot.
/// It lays out when asked (<see cref="Arrange"/>): a screen arranges itself when its shape changes, not every frame.
/// </summary>
public sealed class LayoutBox : Component
{
    public LayoutAxis Axis { get; set; }

    public float Spacing { get; set; }

    /// <summary>Items a line holds before the next line starts; 0 keeps them all on one line.</summary>
    public int PerLine { get; set; }

    public float LineSpacing { get; set; }

    public LayoutAlign Align { get; set; } = LayoutAlign.Center;

    /// <summary>The box takes its content's size (the default), or keeps its own and centres the content in it.</summary>
    public bool FitContent { get; set; } = true;

    private RectTransform Rect => Transform as RectTransform
        ?? throw new InvalidOperationException($"The layout box on {GameObject.Name} needs a RectTransform.");

    /// <summary>Lays out the boxes inside first, then this one's children, and sizes this box to them.</summary>
    public void Arrange()
    {
        var items = new List<(RectTransform Item, Vector2 Size)>();
        foreach (var child in Transform.Children)
        {
            if (child is not RectTransform item || !item.GameObject.ActiveSelf)
                continue;
            item.GameObject.GetComponent<LayoutBox>()?.Arrange();
            var scale = item.LocalScale;
            items.Add((item, item.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y))));
        }

        var perLine = PerLine > 0 ? PerLine : Math.Max(1, items.Count);
        var lines = new List<(int First, int Count, float Along, float Across)>();
        for (var first = 0; first < items.Count; first += perLine)
        {
            var count = Math.Min(perLine, items.Count - first);
            float along = Spacing * (count - 1), across = 0;
            for (var i = first; i < first + count; i++)
            {
                along += Along(items[i].Size);
                across = MathF.Max(across, Across(items[i].Size));
            }
            lines.Add((first, count, along, across));
        }

        var width = lines.Count == 0 ? 0 : lines.Max(static l => l.Along);
        var height = lines.Sum(static l => l.Across) + LineSpacing * Math.Max(0, lines.Count - 1);
        if (FitContent)
        {
            var rect = Rect;
            rect.AnchorMax = rect.AnchorMin;
            rect.SizeDelta = Axis == LayoutAxis.Horizontal ? new Vector2(width, height) : new Vector2(height, width);
        }

        // Along runs left to right or top to bottom; across, lines go top to bottom or left to right.
        var acrossAt = -height / 2;
        foreach (var (first, count, along, across) in lines)
        {
            var alongAt = -along / 2;
            for (var i = first; i < first + count; i++)
            {
                var (item, size) = items[i];
                var offset = Align switch
                {
                    LayoutAlign.Start => Across(size) / 2,
                    LayoutAlign.End => across - Across(size) / 2,
                    _ => across / 2,
                };
                var a = alongAt + Along(size) / 2;
                var c = acrossAt + offset;
                var centre = Axis == LayoutAxis.Horizontal ? new Vector2(a, -c) : new Vector2(c, -a);
                Place(item, centre, size);
                alongAt += Along(size) + Spacing;
            }
            acrossAt += across + LineSpacing;
        }
    }

    private float Along(Vector2 size) => Axis == LayoutAxis.Horizontal ? size.X : size.Y;

    private float Across(Vector2 size) => Axis == LayoutAxis.Horizontal ? size.Y : size.X;

    /// <summary>Puts the middle of <paramref name="item"/>'s rectangle at <paramref name="centre"/> from this box's middle.</summary>
    private static void Place(RectTransform item, Vector2 centre, Vector2 size)
    {
        // Anchored at the box's middle, the item's anchored position counts from that middle.
        var middle = new Vector2(0.5f, 0.5f);
        if (item.AnchorMin != middle || item.AnchorMax != middle)
        {
            var fixedSize = item.Size;
            item.AnchorMin = middle;
            item.AnchorMax = middle;
            item.SizeDelta = fixedSize;
        }
        item.AnchoredPosition = centre + (item.Pivot - middle) * size;
    }
}
