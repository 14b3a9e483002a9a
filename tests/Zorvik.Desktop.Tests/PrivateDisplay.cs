using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zorvik.Desktop.Tests;

/// <summary>
/// A virtual X screen (Xvfb) of the tests' own, on a free display number chosen at random, so the input they send
/// with xdotool reaches only the game they started, never a desktop's or another run's screen. It reads a window's
/// pixels back as a <see cref="Shot"/> and runs xdotool on itself.
/// </summary>
public sealed unsafe partial class PrivateDisplay : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly Process server;
    private readonly IntPtr display;

    public PrivateDisplay()
    {
        foreach (var tool in new[] { "Xvfb", "xdotool" })
            if (!OnPath(tool))
                Assert.Fail($"The window input tests need {tool}; ./test installs it (the packages xvfb and xdotool).");
        // Without a handler of its own, Xlib ends the whole test process on an X error (a window that has gone).
        _ = XSetErrorHandler(&IgnoreError);
        var random = new Random();
        for (var attempt = 0; attempt < 20; attempt++)
        {
            // Far above the numbers xvfb-run -a and desktops take.
            var number = random.Next(300, 1000);
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
                continue;
            // The server prints its number on standard output once it is ready; one that finds the number taken prints
            // nothing and ends. Only that line says the screen is this server's and not another's that took the number.
            // It ends by itself once its last client has gone: this fixture's connection lasts as long as it does.
            var started = Process.Start(new ProcessStartInfo("Xvfb",
                [$":{number}", "-displayfd", "1", "-terminate", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            started.ErrorDataReceived += (_, _) => { };
            started.BeginErrorReadLine();
            var ready = started.StandardOutput.ReadLineAsync();
            if (ready.Wait(Limit) && ready.Result?.Trim() == number.ToString(System.Globalization.CultureInfo.InvariantCulture)
                && (display = XOpenDisplay($":{number}")) != IntPtr.Zero)
            {
                server = started;
                Name = $":{number}";
                return;
            }
            if (!started.HasExited)
                started.Kill();
            started.WaitForExit();
            started.Dispose();
        }
        throw new InvalidOperationException("No virtual X screen could be started (Xvfb).");
    }

    /// <summary>The display's name, as DISPLAY takes it.</summary>
    public string Name { get; } = "";

    /// <summary>Runs xdotool with <paramref name="args"/> on this display and returns what it printed; it must succeed.</summary>
    public string Xdotool(params string[] args)
    {
        var (exitCode, output, errors) = TryXdotool(args);
        Assert.True(exitCode == 0, $"xdotool {string.Join(' ', args)}: exit {exitCode}\n{errors}");
        return output;
    }

    /// <summary>Runs xdotool with <paramref name="args"/> on this display (a search that finds nothing exits 1).</summary>
    public (int ExitCode, string Output, string Errors) TryXdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEndAsync();
        var errors = tool.StandardError.ReadToEndAsync();
        if (!tool.WaitForExit(Limit))
        {
            tool.Kill();
            Assert.Fail($"xdotool {string.Join(' ', args)} did not end within {Limit.TotalSeconds} s");
        }
        return (tool.ExitCode, output.Result, errors.Result);
    }

    /// <summary>The pixels of the window (its id as xdotool prints it) now, or null while it cannot be read.</summary>
    public Shot? Capture(string windowId)
    {
        var window = (IntPtr)long.Parse(windowId, System.Globalization.CultureInfo.InvariantCulture);
        if (XGetWindowAttributes(display, window, out var attributes) == 0 || attributes.MapState != IsViewable)
            return null;
        var image = XGetImage(display, window, 0, 0, (uint)attributes.Width, (uint)attributes.Height, AllPlanes, ZPixmap);
        if (image == IntPtr.Zero)
            return null;
        try
        {
            var rgba = new byte[attributes.Width * attributes.Height * 4];
            for (var y = 0; y < attributes.Height; y++)
                for (var x = 0; x < attributes.Width; x++)
                {
                    // A 24-bit true-colour screen: red, green and blue are the pixel's bytes from the top.
                    var pixel = XGetPixel(image, x, y);
                    var i = (y * attributes.Width + x) * 4;
                    (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)(pixel >> 16), (byte)(pixel >> 8), (byte)pixel, 255);
                }
            return Shot.FromPixels(attributes.Width, attributes.Height, rgba);
        }
        finally
        {
            _ = XDestroyImage(image);
        }
    }

    public void Dispose()
    {
        _ = XCloseDisplay(display);
        if (!server.HasExited)
            server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, tool)));

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int IgnoreError(IntPtr display, IntPtr error) => 0;

    private const int IsViewable = 2;
    private const int ZPixmap = 2;
    private const ulong AllPlanes = ulong.MaxValue;
    private const string Library = "libX11.so.6";

    [StructLayout(LayoutKind.Sequential)]
    private struct WindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public IntPtr Visual, Root;
        public int Class, BitGravity, WinGravity, BackingStore;
        public ulong BackingPlanes, BackingPixel;
        public int SaveUnder;
        public IntPtr Colormap;
        public int MapInstalled, MapState;
        public long AllEventMasks, YourEventMask, DoNotPropagateMask;
        public int OverrideRedirect;
        public IntPtr Screen;
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Library)]
    private static partial IntPtr XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> handler);

    [LibraryImport(Library)]
    private static partial int XGetWindowAttributes(IntPtr display, IntPtr window, out WindowAttributes attributes);

    [LibraryImport(Library)]
    private static partial IntPtr XGetImage(IntPtr display, IntPtr window, int x, int y, uint width, uint height, ulong planes, int format);

    [LibraryImport(Library)]
    private static partial ulong XGetPixel(IntPtr image, int x, int y);

    [LibraryImport(Library)]
    private static partial int XDestroyImage(IntPtr image);
}
