using System.Runtime.Versioning;

namespace Zorvik.Engine.Tests;

/// <summary>A fresh headless game per test; callback errors fail the test.</summary>
public abstract class EngineTest : IDisposable
{
    public const float Frame = HeadlessGame.Frame;

    private readonly HeadlessGame game = new();

    protected string DataPath => game.DataPath;

    protected GameRuntime Runtime => game.Runtime;

    /// <summary>A new runtime on the same data folder: what a restart of the program sees.</summary>
    protected GameRuntime Restart() => game.Restart();

    /// <summary>Registers <paramref name="build"/> as a scene and loads it at once.</summary>
    protected Scene LoadScene(string name, Action<Scene> build)
    {
        SceneManager.Register(name, build);
        Runtime.LoadScene(name);
        return SceneManager.GetActiveScene();
    }

    /// <summary>
    /// A program <paramref name="name"/> in a bin folder of the test's own that writes the arguments it gets, each
    /// followed by "|", into <c>Output</c>.
    /// </summary>
    [SupportedOSPlatform("linux")]
    protected (string Bin, string Output) ArgumentRecorder(string name)
    {
        var bin = Directory.CreateDirectory(Path.Combine(DataPath, "bin")).FullName;
        var output = Path.Combine(DataPath, "args.txt");
        var program = Path.Combine(bin, name);
        File.WriteAllText(program, $"#!/bin/sh\nprintf '%s|' \"$@\" > '{output}'\n");
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return (bin, output);
    }

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }
}
