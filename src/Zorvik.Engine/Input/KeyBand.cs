namespace Zorvik.Engine;

/// <summary>
/// Where a key layer sits: every window above the scene, every cover above every window; within a band the layer
/// that came up last is on top.
/// </summary>
public enum KeyBand
{
    /// <summary>The screen itself: its layers never limit the focus, and a key they leave goes on down.</summary>
    Scene,

    /// <summary>A window over the screen (a dialog, a panel): the focus keeps to it while it is on top.</summary>
    Window,

    /// <summary>A card over everything, windows too (an advert).</summary>
    Cover,
}
