using Zorvik.Engine;

namespace Zorvik.Game.Common;

public static partial class GameExtension
{
    /// <summary>Adds a click listener that runs <paramref name="call"/> if there is one.</summary>
    public static void AddListener(this Button button, Action? call) => button.OnClick.AddListener(() => call?.Invoke());

    /// <summary>The image colour with alpha <paramref name="a"/>, the other channels kept.</summary>
    public static void SetColorAlpha(this Image image, float a) => image.Color = image.Color.WithAlpha(a);
}
