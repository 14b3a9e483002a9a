using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Common;

/// <summary>Small helpers on transforms and actions.</summary>
public static partial class GameExtension
{
    // Nothing calls this yet; the design names it, so it stays.
    public static void SetY(this Transform transform, float y) => transform.Position = transform.Position with { Y = y };

    // Nothing calls this yet; the design names it, so it stays.
    public static void SetZ(this Transform transform, float z) => transform.Position = transform.Position with { Z = z };

    // Nothing calls this yet; the design names it, so it stays.
    /// <summary>World position (x, y) of <paramref name="target"/>, keeping z.</summary>
    public static void SetPosition2D(this Transform transform, Vector3 target) =>
        transform.Position = target with { Z = transform.Position.Z };

    // Nothing calls this yet; the design names it, so it stays.
    public static void SetLocalZ(this Transform transform, float z) =>
        transform.LocalPosition = transform.LocalPosition with { Z = z };

    // Nothing calls this yet; the design names it, so it stays.
    public static void MoveLocalX(this Transform transform, float delta) => transform.MoveLocalXYZ(delta, 0, 0);

    // Nothing calls this yet; the design names it, so it stays.
    public static void MoveLocalY(this Transform transform, float delta) => transform.MoveLocalXYZ(0, delta, 0);

    // Nothing calls this yet; the design names it, so it stays.
    public static void MoveLocalZ(this Transform transform, float delta) => transform.MoveLocalXYZ(0, 0, delta);

    public static void MoveLocalXYZ(this Transform transform, float dx, float dy, float dz) =>
        transform.LocalPosition += new Vector3(dx, dy, dz);

    // Nothing calls this yet; the design names it, so it stays.
    public static void SetLocalScaleX(this Transform transform, float value) =>
        transform.LocalScale = transform.LocalScale with { X = value };

    // Nothing calls this yet; the design names it, so it stays.
    public static void SetLocalScaleY(this Transform transform, float value) =>
        transform.LocalScale = transform.LocalScale with { Y = value };

    // Nothing calls this yet; the design names it, so it stays.
    public static void SetLocalScaleZ(this Transform transform, float value) =>
        transform.LocalScale = transform.LocalScale with { Z = value };

    /// <summary>Runs <paramref name="action"/> <paramref name="count"/> times; nothing for a count of zero or less.</summary>
    public static void Times(this int count, Action action)
    {
        for (var i = 0; i < count; i++)
            action();
    }

    /// <summary>Turns about z so that the side that was up points at <paramref name="target"/>, plus <paramref name="angle"/> degrees.</summary>
    public static void LookAt2D(this Transform transform, Vector3 target, float angle = 0f)
    {
        var d = target - transform.Position;
        transform.Rotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI + angle - 90f;
    }

    public static void LookAt2D(this Transform transform, Transform target, float angle = 0f) =>
        transform.LookAt2D(target.Position, angle);
}
