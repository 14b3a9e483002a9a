namespace Zorvik.Game.Shell;

/// <summary>The optional scale effect of a paged view: the current page's item larger than the others.</summary>
public class ScaleItem
{
    public bool enabled;
    public float scaleNormal = 1.0f;
    public float scaleTo = 1.2f;

    /// <summary>Seconds a glide's scale change takes.</summary>
    public float time = 0.3f;
}
