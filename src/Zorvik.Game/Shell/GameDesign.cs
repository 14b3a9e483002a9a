using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>
/// The design every screen of the game is drawn for: a 720 × 1280 portrait area, and in a window wider than it is tall
/// a landscape one of at least 1440 × 810, grown to the window's shape. Each canvas the game builds carries it.
/// </summary>
public static class GameDesign
{
    public const int Width = 720;
    public const int Height = 1280;

    public static readonly DesignSize Size = new(new Vector2(Width, Height), new Vector2(1440, 810));
}
