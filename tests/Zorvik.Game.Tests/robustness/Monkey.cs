using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>
/// A seeded random player: taps, double taps, drags and releases over the screen, aimed mostly at the live buttons and
/// the pieces (and now and then at a piece's own solution place, so levels get finished), with the keys of keyboard
/// play (single and with Shift or Ctrl) pressed now and then, the pointer switching between a mouse and a finger, the
/// window resized between portrait and landscape shapes, and frames of uneven length up to the clock's cap. Every
/// frame is checked.
/// </summary>
public sealed class Monkey
{
    private readonly GameRuntime runtime;
    private readonly Random random;
    private readonly GameInvariants invariants = new();
    private readonly Queue<string> recent = new();

    public Monkey(GameRuntime runtime, int seed)
    {
        this.runtime = runtime;
        random = new Random(seed);
        runtime.Input.PointerKind = random.Next(2) == 0 ? PointerKind.Touch : PointerKind.Mouse;
        // The game's own picks (a random level, a gift's hints) follow the seed too, so a run repeats exactly.
        RandomRange.Seed(seed);
        Seed = seed;
    }

    public int Seed { get; }

    public int Frames { get; private set; }

    /// <summary>Scenes entered, in order, for the failure message and for checking the run went deep.</summary>
    public List<string> Visited { get; } = new();

    public void Run(int frames)
    {
        while (Frames < frames)
            Act();
        if (runtime.Input.PointerDown)
            Release(runtime.Input.PointerPosition);
    }

    private void Act()
    {
        var roll = random.NextDouble();
        if (roll < 0.04)
            PressEscape();
        else if (roll < 0.11)
            PressKeys();
        else if (roll < 0.14)
            PressPad();
        else if (roll < 0.15)
            SwitchPointer();
        else if (roll < 0.16)
            ResizeWindow();
        else if (roll < 0.2)
            Idle(random.Next(1, 40));
        else if (roll < 0.75 && LivePiece() is { } piece)
            DragPiece(piece);
        else if (roll < 0.85 && LiveButton() is { } button)
            TapOrDoubleTap(button);
        else if (roll < 0.93)
            TapOrDoubleTap(RandomPoint());
        else
            Drag(RandomPoint(), RandomPoint());
    }

    /// <summary>Mostly a frame of 60 Hz, sometimes an uneven one, a stall up to the clock's cap or a sliver.</summary>
    private float FrameLength()
    {
        var roll = random.NextDouble();
        return roll < 0.7 ? 1f / 60 : roll < 0.85 ? 0.005f + (float)random.NextDouble() * 0.1f : roll < 0.95 ? 1f / 3 : 0.001f;
    }

    private void Step()
    {
        runtime.Step(FrameLength());
        Frames++;
        var scene = SceneManager.GetActiveScene().Name;
        if (Visited.Count == 0 || Visited[^1] != scene)
            Visited.Add(scene);
        try
        {
            invariants.Check($"seed {Seed} frame {Frames} in {scene}");
        }
        catch (Xunit.Sdk.XunitException e)
        {
            throw new Xunit.Sdk.XunitException(e.Message + "\nLast actions:\n" + string.Join("\n", recent));
        }
    }

    /// <summary>Keeps the last few actions for the message of a failure.</summary>
    private void Note(string action)
    {
        recent.Enqueue($"frame {Frames}: {action}");
        if (recent.Count > 12)
            recent.Dequeue();
    }

    private void Idle(int frames)
    {
        Note($"idle {frames}");
        for (var i = 0; i < frames; i++)
            Step();
    }

    private void PressEscape()
    {
        Note("escape");
        runtime.Input.SetKey(Key.Escape, true);
        Step();
        runtime.Input.SetKey(Key.Escape, false);
        Step();
    }

    /// <summary>The keys of the key table, alone or with a modifier; runs of arrows, as a player steering a piece.</summary>
    private static readonly (Key Key, Key? With)[] Keys =
    [
        (Key.Tab, null), (Key.Tab, Key.Shift), (Key.Left, null), (Key.Right, null), (Key.Up, null), (Key.Down, null),
        (Key.Enter, null), (Key.Space, null), (Key.Escape, null), (Key.H, null), (Key.M, null), (Key.R, null),
        (Key.Z, Key.Control), (Key.Z, null), (Key.Enter, Key.Shift), (Key.Tab, Key.Control), (Key.Backspace, null),
        (Key.F1, null),
    ];

    /// <summary>Buttons of one of two pads, now and then two at once; the stick leant, held long enough to repeat.</summary>
    private void PressPad()
    {
        var slot = random.Next(2);
        var presses = random.Next(1, 6);
        for (var i = 0; i < presses; i++)
        {
            var buttons = runtime.Input.PadTable[random.Next(runtime.Input.PadTable.Length)].Button;
            if (random.Next(8) == 0)
                buttons |= runtime.Input.PadTable[random.Next(runtime.Input.PadTable.Length)].Button;
            var stick = random.Next(4) == 0 ? new Vector2(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1) : Vector2.Zero;
            var held = random.Next(4) == 0 ? random.Next(20, 40) : 1;
            Note($"pad {slot} {buttons} stick {stick} for {held}");
            runtime.Input.SetPad(slot, new PadReading(true, buttons, stick));
            for (var f = 0; f < held; f++)
                Step();
            runtime.Input.SetPad(slot, new PadReading(true, PadButton.None, Vector2.Zero));
            Step();
        }
    }

    private void PressKeys()
    {
        var presses = random.Next(1, 6);
        for (var i = 0; i < presses; i++)
        {
            var (key, with) = Keys[random.Next(Keys.Length)];
            Note(with is { } modifier ? $"key {modifier}+{key}" : $"key {key}");
            if (with is { } held)
                runtime.Input.SetKey(held, true);
            runtime.Input.SetKey(key, true);
            Step();
            runtime.Input.SetKey(key, false);
            if (with is { } let)
                runtime.Input.SetKey(let, false);
            Step();
        }
    }

    /// <summary>The other pointer: a mouse keeps the pressed point under it, a finger lifts the piece.</summary>
    private void SwitchPointer()
    {
        runtime.Input.PointerKind = runtime.Input.PointerKind == PointerKind.Touch ? PointerKind.Mouse : PointerKind.Touch;
        Note($"pointer {runtime.Input.PointerKind}");
    }

    /// <summary>A window of a portrait or landscape shape; the level screen rearranges itself between them.</summary>
    private static readonly (int Width, int Height)[] Windows = [(720, 1280), (540, 960), (1280, 720), (1920, 1080), (1000, 1000), (2560, 1080)];

    private void ResizeWindow()
    {
        var (width, height) = Windows[random.Next(Windows.Length)];
        Note($"window {width}x{height}");
        runtime.Screen.Resize(width, height);
        Step();
    }

    private void Press(Vector2 at)
    {
        runtime.Input.SetPointer(at, pressed: true);
        Step();
    }

    private void Release(Vector2 at)
    {
        runtime.Input.SetPointer(at, pressed: false);
        Step();
    }

    private void TapOrDoubleTap(Vector2 at)
    {
        Note($"tap {at} on '{runtime.EventSystem.RaycastScreen(at)?.Name}'");
        Press(at);
        Release(at);
        if (random.NextDouble() < 0.3)
        {
            Idle(random.Next(0, 3));
            Press(at);
            Release(at);
        }
    }

    /// <summary>Press, a few moves (the back key sometimes pressed on the way) and a release, maybe held a while.</summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        Note($"drag {from} on '{runtime.EventSystem.RaycastScreen(from)?.Name}' to {to}");
        Press(from);
        var steps = random.Next(1, 10);
        for (var i = 1; i <= steps; i++)
        {
            runtime.Input.SetPointer(Vector2.Lerp(from, to, i / (float)steps), pressed: true);
            Step();
            if (random.NextDouble() < 0.05)
                PressEscape();
        }
        if (random.NextDouble() < 0.2)
            Idle(random.Next(1, 20));
        Release(to);
    }

    /// <summary>A piece at rest, dragged to its solution place, a random slot or anywhere.</summary>
    private void DragPiece(Piece piece)
    {
        Note($"piece {piece.id} ({piece.status})");
        var from = Screen(piece.tileCenter.Transform.Position);
        var roll = random.NextDouble();
        Vector2 to;
        if (roll < 0.75 || piece.isRedundant)
            to = WhereToDrop(piece, piece.center);
        else if (roll < 0.8)
            to = WhereToDrop(piece, TileRegion.instance!.slots.Keys.ElementAt(random.Next(TileRegion.instance.slots.Count)));
        else
            to = RandomPoint();
        Drag(from, to);
    }

    /// <summary>
    /// The pointer point that, for a press on the piece's reference cell, carries that cell over board cell
    /// <paramref name="cell"/>: under a finger (or a mouse set to lift) the piece floats <see cref="Piece.LIFT"/>
    /// above its lowest cell, under a mouse the pressed point stays under the pointer as the piece grows to full size.
    /// </summary>
    private Vector2 WhereToDrop(Piece piece, Vector2 cell)
    {
        var utils = MonoUtils.instance!;
        var slot = utils.backgroundTilesTransform.TransformPoint(TileRegion.GetLocalPosition(cell));
        var press = piece.tileCenter.Transform.Position;
        var origin = piece.Transform.Position;
        if (!Piece.LiftsFor(runtime.Input.PointerKind))
            return Screen(slot + (press - origin) / piece.Transform.LocalScale.X);
        var lowest = piece.tiles.Min(t => t.Transform.Position.Y);
        var lift = press.Y + Piece.LIFT - lowest;
        return Screen(press + slot - origin - new Vector3(0, lift, 0));
    }

    private Piece? LivePiece()
    {
        if (TileRegion.instance is not { } board || board.IsDestroying || !GameState.canPlay)
            return null;
        var ready = board.pieces.Where(p => p.status is Piece.Status.OnBoard or Piece.Status.OnBottom).ToList();
        return ready.Count == 0 ? null : ready[random.Next(ready.Count)];
    }

    private Vector2? LiveButton()
    {
        var buttons = EngineObject.FindObjectsOfType<Button>()
            .Where(b => !b.IsDestroying && b.IsInteractable() && b.GetComponent<Graphic>() is not null).ToList();
        if (buttons.Count == 0)
            return null;
        var button = buttons[random.Next(buttons.Count)];
        var rect = button.GetComponent<Graphic>()!.LocalRect;
        return Screen(button.Transform.TransformPoint(new Vector3(rect.Center, 0)));
    }

    private Vector2 RandomPoint() =>
        new((float)random.NextDouble() * runtime.Screen.Width, (float)random.NextDouble() * runtime.Screen.Height);

    private static Vector2 Screen(Vector3 world) => Camera.Main!.WorldToScreenPoint(world);
}
