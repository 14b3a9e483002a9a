namespace Zorvik.Engine;

/// <summary>
/// What the host draws each frame: every enabled graphic on an active object, in hierarchy order (active scene, then
/// the persistent one), each with its world matrix, local rectangle and effective colour. The engine never draws.
/// </summary>
public static class DrawList
{
    [ThreadStatic]
    private static List<GraphicEntry>? entries;

    /// <summary>Fills <paramref name="into"/> (cleared first). Fully transparent graphics are left out.</summary>
    public static void Collect(GameRuntime runtime, List<DrawCommand> into)
    {
        into.Clear();
        var list = entries ??= new List<GraphicEntry>();
        GraphicTree.Collect(runtime, list);
        foreach (var e in list)
        {
            var command = e.Graphic.ToCommand(e.Alpha);
            if (command.Color.A > 0)
                into.Add(command);
        }
        list.Clear();
    }

    /// <summary>The colour the host clears the window with: the main camera's background, black without a camera.</summary>
    public static Color BackgroundColor(GameRuntime runtime) => Camera.FindMain(runtime)?.BackgroundColor ?? Color.Black;
}
