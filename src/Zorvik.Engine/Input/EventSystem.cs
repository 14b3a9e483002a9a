using System.Numerics;

namespace Zorvik.Engine;

/// <summary>
/// Routes the pointer to the scene each frame. A press goes to the top-most hit graphic (reverse draw order) that
/// rays may hit, and from there up the parents to the first object with a handler; every live handler component on
/// that object hears it. The pressed and dragged objects are kept for the whole press, so they go on receiving drag
/// and up after the pointer has left them; a click needs the release over the pressed object.
/// </summary>
public sealed class EventSystem
{
    private readonly GameRuntime runtime;
    private readonly List<GraphicEntry> graphics = new();
    private readonly ScratchLists<Component> componentLists = new();
    private PointerEventData? press;
    private bool wasDown;

    internal EventSystem(GameRuntime runtime) => this.runtime = runtime;

    /// <summary>Screen pixels the pointer must move from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10;

    /// <summary>The press being followed, or null while the pointer is up.</summary>
    public PointerEventData? CurrentPress => press;

    /// <summary>The object whose graphic is top-most under a screen point, or null.</summary>
    public GameObject? RaycastScreen(Vector2 screen) =>
        Camera.FindMain(runtime) is { } camera ? Raycast(camera.ScreenToWorldPoint(screen)) : null;

    /// <summary>The object whose graphic is top-most under a world point, or null.</summary>
    public GameObject? Raycast(Vector3 world)
    {
        GraphicTree.Collect(runtime, graphics);
        GameObject? hit = null;
        for (var i = graphics.Count - 1; i >= 0 && hit is null; i--)
            if (graphics[i].Raycastable && graphics[i].Graphic.Contains(world))
                hit = graphics[i].Graphic.GameObject;
        graphics.Clear();
        return hit;
    }

    /// <summary>The frame's input phase: compares the pointer with last frame and sends what changed.</summary>
    internal void Process()
    {
        var input = runtime.Input;
        var down = input.PointerDown;
        var screen = input.PointerPosition;
        if (down && !wasDown)
            Press(screen);
        else if (down)
            Move(screen);
        else if (wasDown)
        {
            Move(screen);
            Release(screen);
        }
        wasDown = down;
    }

    private void Press(Vector2 screen)
    {
        var input = runtime.Input;
        var camera = Camera.FindMain(runtime);
        if (camera is null)
            return;
        var world = camera.ScreenToWorldPoint(screen);
        var hit = Raycast(world);
        var data = new PointerEventData
        {
            Position = screen,
            WorldPosition = world,
            PressPosition = screen,
            PressWorldPosition = world,
            PointerCurrentRaycast = hit,
            EligibleForClick = true,
            PressTime = Time.TimeSinceStart,
            Kind = input.PointerKind,
        };
        press = data;
        var downTarget = HandlerObject<IPointerDownHandler>(hit);
        Send<IPointerDownHandler>(downTarget, data, static (h, d) => h.OnPointerDown(d));
        data.PointerPress = downTarget ?? HandlerObject<IPointerClickHandler>(hit);
        data.PointerDrag = HandlerObject<IDragHandler>(hit);
    }

    private void Move(Vector2 screen)
    {
        if (press is not { } data)
            return;
        var delta = screen - data.Position;
        data.Delta = delta;
        data.Position = screen;
        if (Camera.FindMain(runtime) is { } camera)
            data.WorldPosition = camera.ScreenToWorldPoint(screen);
        if (data.PointerDrag is not { } dragTarget)
            return;
        if (!data.Dragging && Vector2.Distance(screen, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            Send<IBeginDragHandler>(dragTarget, data, static (h, d) => h.OnBeginDrag(d));
            // The drag belongs to another object (a list under a button): the button lets go and will not click.
            if (data.PointerPress is { } pressed && pressed != dragTarget)
            {
                Send<IPointerUpHandler>(pressed, data, static (h, d) => h.OnPointerUp(d));
                data.EligibleForClick = false;
                data.PointerPress = null;
            }
        }
        if (data.Dragging && delta != Vector2.Zero)
            Send<IDragHandler>(dragTarget, data, static (h, d) => h.OnDrag(d));
    }

    private void Release(Vector2 screen)
    {
        if (press is not { } data)
            return;
        press = null;
        data.Delta = Vector2.Zero;
        var hit = RaycastScreen(screen);
        data.PointerCurrentRaycast = hit;
        if (data.PointerPress is { } pressed)
        {
            Send<IPointerUpHandler>(pressed, data, static (h, d) => h.OnPointerUp(d));
            if (data.EligibleForClick && HandlerObject<IPointerClickHandler>(hit) == pressed)
                Send<IPointerClickHandler>(pressed, data, static (h, d) => h.OnPointerClick(d));
        }
        if (data.Dragging && data.PointerDrag is { } dragged)
            Send<IEndDragHandler>(dragged, data, static (h, d) => h.OnEndDrag(d));
        data.Dragging = false;
    }

    /// <summary>The first object from <paramref name="start"/> up its parents with a live handler of that kind.</summary>
    private static GameObject? HandlerObject<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is T && IsLive(c))
                    return t.GameObject;
        return null;
    }

    private void Send<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target is null || target.IsDestroying || !target.ActiveInHierarchy)
            return;
        // A handler may add or remove components; the object's handlers at the moment of sending all hear it. The
        // list is lent, not made: a drag sends an event every frame.
        var components = componentLists.Rent();
        target.GetComponents(components);
        foreach (var c in components)
            if (c is T handler && IsLive(c))
                runtime.Lifecycle.Invoke((call, handler, data, c), static s => s.call(s.handler, s.data),
                    static s => $"{typeof(T).Name} of {s.c.GetType().Name} on '{s.c.Name}'");
        componentLists.Return(components);
    }

    private static bool IsLive(Component c) => c is Behaviour b ? b.IsActiveAndEnabled : !c.IsDestroying;
}
