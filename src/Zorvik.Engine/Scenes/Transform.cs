/*
 * Holds the links and the local placement of scene tree nodes, and derives world values from them.
 * Setters store a local value and call MarkDirty, which flags the node and its whole subtree;
 * LocalToWorld then rebuilds lazily, pulling the parent's matrix when needed. Parent and child
 * links are kept on both sides, so code that moves a node has to update both. SetParent also keeps
 * the scene's root list right and tells Lifecycle when the move changes whether the object is
 * active.
 */
using System.Numerics;

namespace Zorvik.Engine;

/// <summary>
/// Position, scale and rotation (degrees about z) relative to the parent; child order is draw order.
/// World values are derived through a cached matrix that is rebuilt when this node or an ancestor changes.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> children = new();
    private Transform? parent;
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;
    private float localRotation;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    /// <summary>
    /// While this is false, localToWorld matches the local values and the ancestors; code that
    /// writes the local fields directly must call MarkDirty afterwards.
    /// </summary>
    private bool worldDirty = true;

    public Transform? Parent => parent;

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null)
                t = t.parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    /// <summary>Rotation about z in degrees, counter-clockwise (the world is y-up).</summary>
    public float LocalRotation
    {
        get => localRotation;
        set { localRotation = value; MarkDirty(); }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        // The world point is turned into the parent's space. If the parent's matrix cannot be
        // inverted, as with a zero scale, the local position becomes zero.
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public float Rotation
    {
        get => parent is null ? localRotation : parent.Rotation + localRotation;
        set => LocalRotation = parent is null ? value : value - parent.Rotation;
    }

    /// <summary>The product of the scales down the tree (exact while rotations are multiples of 90°).</summary>
    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                var local = Matrix4x4.CreateScale(localScale)
                    * Matrix4x4.CreateRotationZ(localRotation * (MathF.PI / 180f))
                    * Matrix4x4.CreateTranslation(localPosition);
                // Vectors multiply from the left, so scale applies first, then rotation,
                // translation and the parent. A node at (1,0,0) under an unrotated parent at
                // (10,0,0) with scale 2 lands at (12,0,0).
                localToWorld = parent is null ? local : local * parent.LocalToWorld;
                worldDirty = false;
            }
            return localToWorld;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        if (!Matrix4x4.Invert(LocalToWorld, out var inverse))
            return Vector3.Zero;
        return Vector3.Transform(world, inverse);
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
            return;
        // A cycle would make every walk up the parents endless, so the new parent's ancestors are
        // checked before any link changes.
        for (var t = newParent; t is not null; t = t.parent)
            if (t == this)
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");

        // World values, activity and scene are read while the old links stand. Once parent is
        // null, Root would be this node itself, whose OwnScene is not set while it is a child, and
        // the object could not stay in its former root's scene.
        var worldPosition = Position;
        var worldScale = LossyScale;
        var worldRotation = Rotation;
        var wasActive = GameObject.ActiveInHierarchy;
        var scenes = GameRuntime.Current.Scenes;
        var scene = Root.GameObject.OwnScene;

        if (parent is null)
            scenes.RemoveRoot(GameObject);
        else
            parent.children.Remove(this);

        parent = newParent;
        if (newParent is null)
            scenes.AddRoot(GameObject, scene ?? scenes.SceneForNewObjects);
        else
            newParent.children.Add(this);

        if (worldPositionStays)
        {
            // Local values are solved from the saved world ones under the new parent: world
            // rotation 90 under a parent at 30 gives 60, and world scale 2 under a parent scale of
            // 4 gives 0.5.
            localRotation = parent is null ? worldRotation : worldRotation - parent.Rotation;
            localScale = parent is null ? worldScale : SafeDivide(worldScale, parent.LossyScale);
            MarkDirty();
            Position = worldPosition;
        }
        else
        {
            MarkDirty();
        }

        // This waits until the links are final, because Lifecycle reads ActiveInHierarchy again
        // for each behaviour. The state has flipped, so !wasActive is the new one.
        if (wasActive != GameObject.ActiveInHierarchy)
            GameRuntime.Current.Lifecycle.ActiveChanged(GameObject, !wasActive);
    }

    public Transform GetChild(int index) => children[index];

    public int GetSiblingIndex()
    {
        if (parent is not null)
            return parent.children.IndexOf(this);
        return GameObject.OwnScene?.IndexOfRoot(GameObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            GameObject.OwnScene?.MoveRoot(GameObject, index);
            return;
        }
        parent.children.Remove(this);
        // The count is taken after the removal, so int.MaxValue from SetAsLastSibling clamps to
        // the end of the list.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A descendant by path ("Panel/Close"), inactive ones included.</summary>
    public Transform? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in node.children)
            {
                // The first match at each level is final: if it lacks the rest of the path, a
                // later sibling of the same name is not tried. Nodes awaiting destruction still
                // match.
                if (child.Name == part && !child.GameObject.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            node = next;
        }
        return node;
    }

    /// <summary>
    /// A transform counts as a child of itself, since the walk starts at this node.
    /// </summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t.parent)
            if (t == ancestor)
                return true;
        return false;
    }

    /// <summary>Takes the place of <paramref name="old"/> in the tree, keeping its values and children.</summary>
    internal virtual void CopyFrom(Transform old)
    {
        localPosition = old.localPosition;
        localScale = old.localScale;
        localRotation = old.localRotation;
        parent = old.parent;
        // Taking over the same index preserves draw order. A root needs no such step, because
        // scenes list game objects rather than transforms.
        if (parent is not null)
            parent.children[parent.children.IndexOf(old)] = this;
        foreach (var child in old.children)
        {
            child.parent = this;
            children.Add(child);
        }
        old.children.Clear();
        MarkDirty();
    }

    /// <summary>
    /// Only the parent's list changes; the parent field stays set and no activity change is
    /// reported. DestroyNow uses it after the callbacks have run.
    /// </summary>
    internal void DetachFromParent() => parent?.children.Remove(this);

    protected void MarkDirty()
    {
        worldDirty = true;
        // The walk does not stop at nodes already dirty, so OnTransformChanged runs on every
        // change, for descendants before their ancestor.
        foreach (var child in children)
            child.MarkDirty();
        OnTransformChanged();
    }

    /// <summary>A hook for specialised transforms that lay out their children.</summary>
    protected virtual void OnTransformChanged() { }

    /// <summary>
    /// A zero divisor leaves the component as it was instead of giving infinity or NaN: (6,4,1) by
    /// (2,0,1) gives (3,4,1).
    /// </summary>
    private static Vector3 SafeDivide(Vector3 a, Vector3 b) => new(
        b.X == 0 ? a.X : a.X / b.X,
        b.Y == 0 ? a.Y : a.Y / b.Y,
        b.Z == 0 ? a.Z : a.Z / b.Z);
}
