namespace Zorvik.Game.Common;

/// <summary>Catalogue constants of the game.</summary>
public static partial class Const
{
    /// <summary>Scale of pieces and tray cells while they wait in the tray.</summary>
    public const float SCALED_TILE = 0.53f;
}
