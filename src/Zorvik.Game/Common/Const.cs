using Zorvik.Engine;

namespace Zorvik.Game.Common;
/// <summary>Catalogue constants: the worlds and their levels.</summary>
public static partial class Const
{
    /// <summary>Title of world n is element n − 1.</summary>
    public static readonly string[] WORLD_NAME = [Tr.T("Beginner"), Tr.T("Advanced"), Tr.T("Master"), Tr.T("Expert")];

    /// <summary>Worlds counted by <see cref="LevelController.GetCompleteLevel"/>; the fifth has no name and is never chosen.</summary>
    public const int MAX_WORLD = 5;

    /// <summary>Levels per world.</summary>
    public const int MAX_LEVEL = 60;
}
