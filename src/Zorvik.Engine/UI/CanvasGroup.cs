namespace Zorvik.Engine;

/// <summary>
/// Settings for a whole subtree: an alpha that multiplies into every graphic below (and into nested groups), whether
/// controls below take presses, and whether pointer rays see the subtree at all.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alpha = 1;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0, 1);
    }

    /// <summary>False makes every control below refuse presses (rays still stop on its graphics).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False hides the subtree from pointer rays: presses pass through to what lies below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether every enabled group on and above <paramref name="go"/> lets its controls be pressed.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup g && g.IsActiveAndEnabled && !g.Interactable)
                    return false;
        }
        return true;
    }
}
