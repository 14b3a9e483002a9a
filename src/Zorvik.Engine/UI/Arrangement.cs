using System.Numerics;

namespace Zorvik.Engine;

/// <summary>
/// A screen's second arrangement of the same nodes, for a landscape window: nodes moved into layout boxes in the order
/// given, boxes that lay out a container's own children, and nodes pinned to a point of their parent. The portrait
/// arrangement is the one the scene was built in: switching to landscape notes each node's place first, and switching
/// back puts every node where it was (its parent, its place among its siblings, its rectangle), exactly. What is
/// described inside <see cref="Below"/> holds only in a canvas lower than its height, over what is described outside.
/// A node that something else moves too (a board that centres itself on the level it shows) does not get a place of
/// its own: it <see cref="Follow"/>s a guide the arrangement places, by as much as the guide moved.
/// </summary>
public sealed class Arrangement : Component
{
    private readonly List<LayoutBox> boxes = new();
    private readonly List<(LayoutBox Box, LayoutAxis Axis, float Spacing, int PerLine, float LineSpacing, float? Below)> settings = new();
    private readonly List<(LayoutBox Box, RectTransform Node, float? Below)> moves = new();
    private readonly List<(RectTransform Node, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Position, Vector2? SizeDelta, float? Below)> pins = new();
    private readonly List<(Transform Node, Vector3 Position)> points = new();
    private readonly List<Follower> followers = new();
    private List<Place>? portrait;
    private float? describingBelow;
    private float canvasHeight;

    public bool IsLandscape { get; private set; }

    /// <summary>
    /// A layout box on <paramref name="node"/>, used in landscape only: it lays out the node's children (those it has
    /// and those moved into it).
    /// </summary>
    public LayoutBox Box(RectTransform node, LayoutAxis axis, float spacing = 0, int perLine = 0, float lineSpacing = 0)
    {
        var box = node.GameObject.GetComponent<LayoutBox>() ?? node.GameObject.AddComponent<LayoutBox>();
        settings.Add((box, axis, spacing, perLine, lineSpacing, describingBelow));
        if (!boxes.Contains(box))
            boxes.Add(box);
        return box;
    }

    /// <summary>
    /// What <paramref name="describe"/> adds to this arrangement holds only in a landscape canvas lower than
    /// <paramref name="height"/>: a short room's places and box settings, over those described outside it.
    /// </summary>
    public Arrangement Below(float height, Action<Arrangement> describe)
    {
        describingBelow = height;
        describe(this);
        describingBelow = null;
        return this;
    }

    /// <summary>In landscape, <paramref name="nodes"/> join <paramref name="box"/>, in this order, after what it holds.</summary>
    public Arrangement Into(LayoutBox box, params RectTransform[] nodes)
    {
        foreach (var node in nodes)
            moves.Add((box, node, describingBelow));
        return this;
    }

    /// <summary>
    /// In landscape, <paramref name="node"/> is anchored at <paramref name="anchor"/> of its parent (0 to 1 each way)
    /// with its pivot <paramref name="position"/> from there, and sized <paramref name="size"/> when one is given.
    /// </summary>
    public Arrangement At(RectTransform node, Vector2 anchor, Vector2 position, Vector2? size = null)
    {
        pins.Add((node, anchor, anchor, position, size, describingBelow));
        return this;
    }

    /// <summary>
    /// In landscape, <paramref name="node"/> spans its parent from <paramref name="anchorMin"/> to
    /// <paramref name="anchorMax"/>, <paramref name="sizeDelta"/> more than that, its pivot <paramref name="position"/>
    /// from its reference point: a node that grows with the window's width.
    /// </summary>
    public Arrangement Span(RectTransform node, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 sizeDelta)
    {
        pins.Add((node, anchorMin, anchorMax, position, sizeDelta, describingBelow));
        return this;
    }

    /// <summary>In landscape, the plain transform <paramref name="node"/> (a board, a tray) stands at <paramref name="localPosition"/>.</summary>
    public Arrangement At(Transform node, Vector3 localPosition)
    {
        points.Add((node, localPosition));
        return this;
    }

    /// <summary>
    /// In landscape, <paramref name="node"/> moves by as much as <paramref name="guide"/> (a box's item, say) moved
    /// from its portrait place, counted in the node's parent; back in portrait it moves back by as much. Whatever else
    /// moved the node meanwhile stays.
    /// </summary>
    public Arrangement Follow(Transform node, RectTransform guide)
    {
        followers.Add(new Follower(node, guide));
        return this;
    }

    /// <summary>
    /// Sizes the canvas this arrangement is on to <paramref name="canvasSize"/> and puts every node of the description
    /// in its landscape place, or back in its portrait one. A scroll view keeps the part of its content it showed (its
    /// normalized position), however its view and content were resized.
    /// </summary>
    public void Apply(bool landscape, Vector2 canvasSize)
    {
        var scrolls = GetComponentsInChildren<ScrollRect>().Select(static s => (Scroll: s, At: s.NormalizedPosition)).ToList();
        if (Transform is RectTransform canvas)
            canvas.SizeDelta = canvasSize;
        canvasHeight = canvasSize.Y;
        Rearrange(landscape);
        foreach (var (scroll, at) in scrolls)
            scroll.NormalizedPosition = at;
    }

    private void Rearrange(bool landscape)
    {
        if (landscape)
        {
            // From the portrait places each time, so what a short room's arrangement moved is undone in a taller one.
            if (!IsLandscape)
                portrait = NotePortrait();
            else
                PutBackPortrait();
            ApplyLandscape();
        }
        else if (IsLandscape)
            PutBackPortrait();
        IsLandscape = landscape;
    }

    private bool Holds(float? below) => below is not { } height || canvasHeight < height;

    private void PutBackPortrait()
    {
        foreach (var follower in followers)
            follower.MoveBack();
        if (portrait is null)
            return;
        // Parents first: a parent's rectangle put back moves children anchored to it.
        foreach (var place in portrait.OrderBy(static p => p.Depth))
            place.PutBack();
        // Back among their siblings in the order they had, lowest first, so each index means what it meant.
        foreach (var place in portrait.OrderBy(static p => p.SiblingIndex))
            if (place.Node.IsAlive())
                place.Node.SetSiblingIndex(place.SiblingIndex);
    }

    private void ApplyLandscape()
    {
        foreach (var follower in followers)
            follower.NoteGuide();
        foreach (var (box, axis, spacing, perLine, lineSpacing, below) in settings)
        {
            if (!Holds(below))
                continue;
            box.Axis = axis;
            box.Spacing = spacing;
            box.PerLine = perLine;
            box.LineSpacing = lineSpacing;
        }
        foreach (var (box, node, below) in moves)
        {
            if (!node.IsAlive() || !Holds(below))
                continue;
            if (node.Parent != box.Transform)
                node.SetParent(box.Transform, false);
            node.SetAsLastSibling();
        }
        foreach (var (node, anchorMin, anchorMax, position, sizeDelta, below) in pins)
        {
            if (!node.IsAlive() || !Holds(below))
                continue;
            var keep = sizeDelta ?? node.Size;
            node.AnchorMin = anchorMin;
            node.AnchorMax = anchorMax;
            node.SizeDelta = keep;
            node.AnchoredPosition = position;
        }
        foreach (var (node, position) in points)
            if (node.IsAlive())
                node.LocalPosition = position;
        // Inner boxes lay themselves out inside the outer ones; a box nobody holds is laid out on its own.
        foreach (var box in boxes)
            if (box.IsAlive() && box.Transform.Parent?.GameObject.GetComponent<LayoutBox>() is null)
                box.Arrange();
        foreach (var follower in followers)
            follower.MoveWithGuide();
    }

    private List<Place> NotePortrait()
    {
        var nodes = new List<Transform>();
        void Add(Transform node)
        {
            if (!nodes.Contains(node))
                nodes.Add(node);
        }
        foreach (var box in boxes)
        {
            if (box.Transform is RectTransform boxRect)
                Add(boxRect);
            foreach (var child in box.Transform.Children)
                if (child is RectTransform r)
                    Add(r);
        }
        foreach (var (_, node, _) in moves)
            Add(node);
        foreach (var pin in pins)
            Add(pin.Node);
        foreach (var point in points)
            Add(point.Node);
        foreach (var follower in followers)
            Add(follower.Guide);
        return nodes.Select(static n => new Place(n)).ToList();
    }

    /// <summary>Where a node was in portrait: its parent, its position and, for a rectangle, its anchors and size.</summary>
    private sealed class Place(Transform node)
    {
        public Transform Node { get; } = node;
        public int SiblingIndex { get; } = node.GetSiblingIndex();
        public int Depth { get; } = DepthOf(node);

        private readonly Transform? parent = node.Parent;
        // A rectangle's place is its anchored one, so it holds however its parent was resized meanwhile.
        private readonly (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 SizeDelta, Vector2 Position)? rect =
            node is RectTransform r ? (r.AnchorMin, r.AnchorMax, r.Pivot, r.SizeDelta, r.AnchoredPosition) : null;
        private readonly Vector3 localPosition = node.LocalPosition;

        private static int DepthOf(Transform node)
        {
            var depth = 0;
            for (var t = node.Parent; t is not null; t = t.Parent)
                depth++;
            return depth;
        }

        public void PutBack()
        {
            if (!Node.IsAlive())
                return;
            if (Node.Parent != parent)
                Node.SetParent(parent, false);
            if (Node is RectTransform r && rect is { } was)
            {
                r.AnchorMin = was.AnchorMin;
                r.AnchorMax = was.AnchorMax;
                r.Pivot = was.Pivot;
                r.SizeDelta = was.SizeDelta;
                r.AnchoredPosition = was.Position;
            }
            else
                Node.LocalPosition = localPosition;
        }
    }

    /// <summary>A node that moves with its guide, and how far it has moved.</summary>
    private sealed class Follower(Transform node, RectTransform guide)
    {
        public RectTransform Guide { get; } = guide;

        private Vector3 guideWas;
        private Vector3 moved;

        public void NoteGuide() => guideWas = GuideInNodesParent();

        public void MoveWithGuide()
        {
            if (!node.IsAlive() || !Guide.IsAlive())
                return;
            moved = GuideInNodesParent() - guideWas;
            node.LocalPosition += moved;
        }

        public void MoveBack()
        {
            if (node.IsAlive())
                node.LocalPosition -= moved;
            moved = Vector3.Zero;
        }

        /// <summary>The guide's pivot in the node's parent, summed up the tree (exact in design pixels, unlike a round trip through the world).</summary>
        private Vector3 GuideInNodesParent()
        {
            var at = Guide.LocalPosition;
            for (var t = Guide.Parent; t is not null && t != node.Parent; t = t.Parent)
                at = t.LocalPosition + t.LocalScale * at;
            return at;
        }
    }
}
