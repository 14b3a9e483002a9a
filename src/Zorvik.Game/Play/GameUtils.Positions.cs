using System.Numerics;
using Zorvik.Rules;

namespace Zorvik.Game.Play;

/// <summary>Static game helpers; holds no instances.</summary>
public static partial class GameUtils
{
    /// <summary>"col,row" to a grid coordinate, as <see cref="BoardPlace.Parse"/> reads it.</summary>
    public static Vector2 ConvertToVector2(string position) => BoardPlace.Parse(position);

    /// <summary>A grid coordinate as "col,row", as <see cref="BoardPlace.Format"/> writes it.</summary>
    public static string ConvertToString(Vector2 position) => BoardPlace.Format(position);
}
