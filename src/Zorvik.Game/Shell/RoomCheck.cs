using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>
/// Whether a canvas holds what its arrangement put on it: every control and text that shows lies wholly in the
/// canvas (above a strip along its bottom edge that something else takes), no two controls overlap, and no text's letters lie over another text or a control it is not part of. A
/// screen drawn at a larger interface size asks this to learn how large its arrangement can be drawn.
/// </summary>
public static class RoomCheck
{
    public static bool Holds(RectTransform canvas, float bottomStrip = 0)
    {
        var whole = canvas.Rect;
        var room = new RectF(whole.X, whole.Y + bottomStrip, whole.Width, whole.Height - bottomStrip);
        var controls = canvas.GetComponentsInChildren<Button>()
            .Where(static b => b.GetComponent<Graphic>() is not null)
            .Select(b => (Node: b.Transform, Rect: InCanvas(canvas, b.Transform, ((RectTransform)b.Transform).Rect)))
            // A page of a scroll view beside the shown one lies beyond the canvas, where nobody sees it.
            .Where(c => Overlap(c.Rect, room)).ToList();
        var inks = canvas.GetComponentsInChildren<Text>()
            .Where(static t => t.Value.Length > 0 && t.Transform is RectTransform)
            .Select(t => (Node: t.Transform, Rect: InCanvas(canvas, t.Transform, Ink(t))))
            .Where(t => Overlap(t.Rect, room)).ToList();

        if (controls.Concat(inks).Any(c => !Inside(c.Rect, room)))
            return false;
        for (var i = 0; i < controls.Count; i++)
            for (var j = i + 1; j < controls.Count; j++)
                if (Overlap(controls[i].Rect, controls[j].Rect))
                    return false;
        for (var i = 0; i < inks.Count; i++)
        {
            for (var j = i + 1; j < inks.Count; j++)
                if (Overlap(inks[i].Rect, inks[j].Rect))
                    return false;
            foreach (var (node, rect) in controls)
                if (!inks[i].Node.IsChildOf(node) && Overlap(inks[i].Rect, rect))
                    return false;
        }
        return true;
    }

    /// <summary>Where the text's letters fall in its box, by its alignment.</summary>
    private static RectF Ink(Text text)
    {
        var box = ((RectTransform)text.Transform).Rect;
        return Ink(box, Vector2.Min(text.Fit.Size, new Vector2(box.Width, box.Height)), text.Alignment);
    }

    /// <summary>Where letters of <paramref name="size"/> fall in <paramref name="box"/>, by <paramref name="alignment"/>.</summary>
    public static RectF Ink(RectF box, Vector2 size, TextAlignment alignment)
    {
        var name = alignment.ToString();
        var x = name.EndsWith("Left", StringComparison.Ordinal) ? box.X
            : name.EndsWith("Right", StringComparison.Ordinal) ? box.XMax - size.X
            : box.X + (box.Width - size.X) / 2;
        var y = name.StartsWith("Upper", StringComparison.Ordinal) ? box.YMax - size.Y
            : name.StartsWith("Lower", StringComparison.Ordinal) ? box.Y
            : box.Y + (box.Height - size.Y) / 2;
        return new RectF(x, y, size.X, size.Y);
    }

    private static RectF InCanvas(RectTransform canvas, Transform node, RectF local)
    {
        var a = canvas.InverseTransformPoint(node.TransformPoint(new Vector3(local.X, local.Y, 0)));
        var b = canvas.InverseTransformPoint(node.TransformPoint(new Vector3(local.XMax, local.YMax, 0)));
        return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    /// <summary>Overlapping at all: edges that touch do not count (a drawn-larger pixel is more than a window's pixel).</summary>
    private static bool Overlap(RectF a, RectF b) =>
        MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X) > Rounding && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y) > Rounding;

    private static bool Inside(RectF r, RectF room) =>
        r.X >= room.X - Rounding && r.Y >= room.Y - Rounding && r.XMax <= room.XMax + Rounding && r.YMax <= room.YMax + Rounding;

    /// <summary>Design pixels of rounding that neither overlap nor leave the room.</summary>
    private const float Rounding = 0.01f;
}
