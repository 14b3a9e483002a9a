using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>
/// An icon and the text after it, centred together: the text's box is as wide as its words (at most its room, where a
/// longer text is drawn smaller), placed again whenever the language changes the words.
/// </summary>
public sealed class IconTextPair : Behaviour
{
    public RectTransform icon = null!;
    public Text text = null!;
    public float iconSize;
    public float gap;
    public float y;
    public float room;

    public void Place()
    {
        var width = MathF.Min(text.PreferredWidth, room);
        var left = -(iconSize + gap + width) / 2;
        icon.AnchoredPosition = new Vector2(left + iconSize / 2, y);
        var box = (RectTransform)text.Transform;
        box.SizeDelta = new Vector2(width + 4, box.SizeDelta.Y);
        box.AnchoredPosition = new Vector2(left + iconSize + gap + width / 2, y);
    }

    protected override void OnEnable()
    {
        Tr.Changed += Place;
        Place();
    }

    protected override void OnDisable() => Tr.Changed -= Place;
}
