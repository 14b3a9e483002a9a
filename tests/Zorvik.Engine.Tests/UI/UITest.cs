using System.Buffers.Binary;
using System.Numerics;

namespace Zorvik.Engine.Tests;

/// <summary>
/// A camera at the origin and a 720 × 1280 canvas at scale 0.01 in the default 720 × 1280 window, so a design pixel
/// (x, y) from the canvas centre is the screen pixel (360 + x, 640 + y).
/// </summary>
public abstract class UITest : EngineTest
{
    protected UITest()
    {
        PointerProbe.Journal.Clear();
        (Camera, Canvas) = BuildStage();
    }

    /// <summary>The camera at the origin and the design canvas every UI test and fixture stands on.</summary>
    protected static (Camera Camera, RectTransform Canvas) BuildStage() =>
        (new GameObject("Main Camera").AddComponent<Camera>(), DesignCanvas.Create("Canvas", HeadlessGame.TestDesign));

    protected Camera Camera { get; }

    protected RectTransform Canvas { get; }

    /// <summary>The screen pixel of a design point measured from the canvas centre.</summary>
    protected static Vector2 At(float x, float y) => new(HeadlessGame.TestDesign.Portrait.X / 2f + x, HeadlessGame.TestDesign.Portrait.Y / 2f + y);

    /// <summary>A rectangle object under <paramref name="parent"/> centred at (x, y) with an image.</summary>
    protected static Image AddImage(string name, Transform parent, float x, float y, float width, float height)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(width, height);
        rt.AnchoredPosition = new Vector2(x, y);
        return go.AddComponent<Image>();
    }

    /// <summary>The header of a PNG of the given size: all the engine reads of a picture.</summary>
    protected static Sprite MakeSprite(string name, int width, int height)
    {
        var png = new byte[24];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }
            .CopyTo(png, 0);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        return Sprite.FromPng(name, png)!;
    }
}

/// <summary>Writes every pointer event it receives into one journal, as "name:Event".</summary>
public sealed class PointerProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private static readonly AsyncLocal<List<string>?> TestJournal = new();

    /// <summary>The journal of the running test: tests running at the same time each write their own.</summary>
    public static List<string> Journal => TestJournal.Value ??= new();

    public PointerEventData? Last { get; private set; }

    private void Note(string what, PointerEventData e)
    {
        Last = e;
        Journal.Add($"{Name}:{what}");
    }

    public void OnPointerDown(PointerEventData eventData) => Note("Down", eventData);
    public void OnPointerUp(PointerEventData eventData) => Note("Up", eventData);
    public void OnPointerClick(PointerEventData eventData) => Note("Click", eventData);
    public void OnBeginDrag(PointerEventData eventData) => Note("BeginDrag", eventData);
    public void OnDrag(PointerEventData eventData) => Note("Drag", eventData);
    public void OnEndDrag(PointerEventData eventData) => Note("EndDrag", eventData);
}
