using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Play;

/// <summary>
/// Tiles a picture into a grid centred on a container: 2 · <see cref="numRight"/> pictures across and
/// 2 · <see cref="numTop"/> up, laid out from the centre outwards.
/// </summary>
public sealed class GridTile : Behaviour
{
    /// <summary>A template whose root carries the picture.</summary>
    public Template tile = null!;

    public int numTop;
    // Nothing calls this yet; the design names it, so it stays.
    public int numBottom;
    public int numRight;
    // Nothing calls these yet; the design names them, so they stay.
    public int numLeft;
    public Vector3 centerPosition;
    public Transform parentTransform = null!;

    protected override void Start()
    {
        // The picture's size is read from the first copy, which then takes the first place.
        GameObject? first = tile.Instantiate(parentTransform);
        var sprite = first.GetComponent<Image>()?.Sprite
            ?? throw new InvalidOperationException($"The grid tile '{tile.Name}' has no picture.");
        float w = sprite.Width, h = sprite.Height;
        for (var i = 0; i < numRight; i++)
        {
            for (var j = 0; j < numTop; j++)
            {
                var x = w / 2 + i * w;
                var y = h / 2 + j * h;
                foreach (var place in new[] { new Vector3(x, y, 0), new Vector3(-x, y, 0), new Vector3(x, -y, 0), new Vector3(-x, -y, 0) })
                {
                    var copy = first ?? tile.Instantiate(parentTransform);
                    first = null;
                    copy.Transform.LocalScale = Vector3.One;
                    copy.Transform.LocalPosition = place;
                }
            }
        }
        if (first is not null)
            Destroy(first);
    }
}
