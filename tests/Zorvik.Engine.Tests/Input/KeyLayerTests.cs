namespace Zorvik.Engine.Tests;

/// <summary>Keys offered down the stack of key layers, as the frame's key phase gives them.</summary>
public class KeyLayerTests : EngineTest
{
    private readonly List<string> heard = new();

    /// <summary>Writes "layer:key" for every key its layer offers it, and takes the keys it is told to.</summary>
    private sealed class KeyProbe : Behaviour, IKeyHandler
    {
        public List<string> Log = null!;
        public Func<KeyPress, bool> Takes = static _ => false;
        public Action<KeyPress>? Then;

        public bool OnKey(KeyPress press)
        {
            Log.Add($"{Name}:{press.Key}");
            Then?.Invoke(press);
            return Takes(press);
        }
    }

    private KeyProbe Layer(string name, KeyBand band = KeyBand.Window, bool modal = false, params Key[] takes)
    {
        var go = new GameObject(name);
        var layer = go.AddComponent<KeyLayer>();
        layer.Band = band;
        layer.Modal = modal;
        var probe = go.AddComponent<KeyProbe>();
        probe.Log = heard;
        probe.Takes = press => takes.Contains(press.Key);
        return probe;
    }

    private KeyLayerStack Layers => Runtime.KeyLayers;

    [Fact]
    public void The_top_layer_takes_its_key_and_the_layers_under_it_never_see_it()
    {
        Layer("screen", KeyBand.Scene, takes: Key.Escape);
        Layer("window", takes: Key.Escape);

        Runtime.PressKey(Key.Escape);

        Assert.Equal(["window:Escape"], heard);
    }

    [Fact]
    public void A_key_a_layer_passes_goes_on_down_and_a_modal_layer_stops_what_it_leaves_but_what_it_lets_through()
    {
        Layer("screen", KeyBand.Scene, takes: [Key.Escape, Key.F1, Key.H]);
        Layer("panel", takes: Key.Enter);
        var dialog = Layer("dialog", modal: true, takes: Key.Escape);
        dialog.GetComponent<KeyLayer>()!.LetThrough = static press => press.Key == Key.F1;

        // The dialog passes H (the probe leaves it) but is modal: nothing under it hears it. F1 it lets through: the
        // panel passes it too, and the screen takes it.
        Runtime.PressKey(Key.H);
        Runtime.PressKey(Key.F1);
        Assert.Equal(["dialog:H", "dialog:F1", "panel:F1", "screen:F1"], heard);

        // The dialog goes: the panel, not modal, passes what it does not take.
        heard.Clear();
        EngineObject.Destroy(dialog.GameObject);
        Runtime.Step(Frame);
        Runtime.PressKey(Key.H);
        Assert.Equal(["panel:H", "screen:H"], heard);
    }

    [Fact]
    public void A_window_opened_by_a_key_sees_the_next_key_not_that_one_and_one_opened_and_closed_in_a_frame_leaves_no_trace()
    {
        var screen = Layer("screen", KeyBand.Scene, takes: [Key.Enter, Key.Escape]);
        KeyProbe? opened = null;
        screen.Then = press =>
        {
            if (press.Key == Key.Enter)
                opened = Layer("opened", modal: true, takes: Key.Escape);
        };

        Runtime.PressKey(Key.Enter);
        Assert.NotNull(opened);
        Assert.Same(opened.GetComponent<KeyLayer>(), Layers.Top);
        Runtime.PressKey(Key.Escape);
        Assert.Equal(["screen:Enter", "opened:Escape"], heard);

        // Opened and closed within one frame (an object made and destroyed in an update): the screen has the keys.
        EngineObject.Destroy(opened.GameObject);
        var flash = Layer("flash", modal: true);
        EngineObject.Destroy(flash.GameObject);
        Runtime.Step(Frame);
        heard.Clear();
        Runtime.PressKey(Key.Escape);
        Assert.Equal(["screen:Escape"], heard);

        // A window hidden leaves the stack; shown again it is on top, over one that came up meanwhile.
        var first = Layer("first", modal: true);
        var second = Layer("second", modal: true);
        first.GameObject.SetActive(false);
        Assert.Same(second.GetComponent<KeyLayer>(), Layers.Top);
        first.GameObject.SetActive(true);
        Assert.Same(first.GetComponent<KeyLayer>(), Layers.Top);
        Assert.Same(second.GetComponent<KeyLayer>(), Layers.Below(first.GetComponent<KeyLayer>()!));
    }

    [Fact]
    public void A_cover_stays_over_windows_that_come_up_after_it()
    {
        var card = Layer("card", KeyBand.Cover, modal: true);
        Layer("dialog", modal: true);
        Layer("screen", KeyBand.Scene);

        Assert.Same(card.GetComponent<KeyLayer>(), Layers.Top);
        Runtime.PressKey(Key.Escape);
        Assert.Equal(["card:Escape"], heard);
    }

    [Fact]
    public void The_focus_keeps_to_the_top_window_and_with_only_the_screen_open_to_what_no_window_holds()
    {
        var sceneButton = new GameObject("Play").Transform;
        var panel = Layer("panel", modal: true);
        var panelButton = new GameObject("Cash out", panel.Transform).Transform;
        var card = Layer("card", KeyBand.Cover, modal: true);
        var cardPicture = new GameObject("Picture", card.Transform).Transform;
        var cardClose = new GameObject("Close", card.Transform).Transform;
        card.GetComponent<KeyLayer>()!.FocusRoot = cardClose;
        Layer("screen keys", KeyBand.Scene);

        // The card: its close button alone.
        Assert.True(Layers.InFocus(cardClose));
        Assert.False(Layers.InFocus(cardPicture));
        Assert.False(Layers.InFocus(panelButton));
        Assert.False(Layers.InFocus(sceneButton));

        // The panel on top: its buttons, not the screen's.
        EngineObject.Destroy(card.GameObject);
        Runtime.Step(Frame);
        Assert.True(Layers.InFocus(panelButton));
        Assert.False(Layers.InFocus(sceneButton));

        // Only the screen's layers: every button but those of a window.
        panel.GameObject.SetActive(false);
        Assert.True(Layers.InFocus(sceneButton));
        panel.GameObject.SetActive(true);
        Assert.False(Layers.InFocus(sceneButton));
    }

    [Fact]
    public void A_press_is_acted_on_once_by_the_focus_or_a_layer_and_a_held_key_is_not_pressed_again()
    {
        var screen = Layer("screen", KeyBand.Scene, takes: Key.Escape);
        var dialog = Layer("dialog", modal: true, takes: Key.Escape);
        // The dialog closes itself on the key; the screen under it would act on the same key.
        dialog.Then = _ => EngineObject.Destroy(dialog.GameObject);
        var focusSaw = new List<KeyPress>();
        Layers.Focus = press =>
        {
            focusSaw.Add(press);
            return press.Key == Key.Tab;
        };

        Runtime.Input.SetKey(Key.Escape, true);
        Runtime.Step(Frame);
        Runtime.RunFrames(5);
        Runtime.Input.SetKey(Key.Escape, false);
        Runtime.Step(Frame);
        Assert.Equal(["dialog:Escape"], heard);

        // The focus sees every key first; what it takes no layer hears. A modifier is no key of its own: it rides on
        // the press.
        heard.Clear();
        Runtime.PressKey(Key.Tab, Key.Shift);
        Runtime.PressKey(Key.Escape);
        Assert.Equal([new(Key.Escape), new(Key.Tab, Shift: true), new(Key.Escape)], focusSaw);
        Assert.Equal(["screen:Escape"], heard);
        Assert.False(screen.IsDestroying);
    }
}
