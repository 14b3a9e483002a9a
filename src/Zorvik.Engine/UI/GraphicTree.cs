namespace Zorvik.Engine;

/// <summary>A live graphic in draw order with what the canvas groups above it say.</summary>
internal readonly record struct GraphicEntry(Graphic Graphic, float Alpha, bool Raycastable);

/// <summary>
/// One walk over the loaded scenes (active scene, then the persistent one; depth first in sibling order) that both
/// the draw list and the pointer rays use, so what is drawn on top is what is hit first.
/// </summary>
internal static class GraphicTree
{
    public static void Collect(GameRuntime runtime, List<GraphicEntry> into)
    {
        into.Clear();
        var roots = runtime.Scenes.Active.RootObjects;
        for (var i = 0; i < roots.Count; i++)
            Walk(roots[i], 1, true, into);
        roots = runtime.Scenes.Persistent.RootObjects;
        for (var i = 0; i < roots.Count; i++)
            Walk(roots[i], 1, true, into);
    }

    private static void Walk(GameObject go, float alpha, bool raycastable, List<GraphicEntry> into)
    {
        if (!go.ActiveSelf || go.IsDestroying)
            return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup g && g.IsActiveAndEnabled)
            {
                alpha *= g.Alpha;
                raycastable &= g.BlocksRaycasts;
            }
        }
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic graphic && graphic.IsActiveAndEnabled)
                into.Add(new GraphicEntry(graphic, alpha, raycastable && graphic.RaycastTarget));
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i].GameObject, alpha, raycastable, into);
    }
}
