using System.Runtime.Versioning;
using Zorvik.Engine;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Zorvik.Engine.Tests;

/// <summary>
/// A fresh runtime per test, over a data folder of its own. Static state is reset first, callback errors fail the test.
/// </summary>
public abstract class EngineTest : IDisposable
{
    public const float Frame = 0.016f;

    protected EngineTest()
    {
        DataPath = Path.Combine(Path.GetTempPath(), "zorvik-tests", Guid.NewGuid().ToString("N"));
        Probe.Journal.Clear();
        Runtime = NewRuntime();
    }

    protected string DataPath { get; }

    protected GameRuntime Runtime { get; private set; }

    /// <summary>A new runtime on the same data folder: what a restart of the program sees.</summary>
    protected GameRuntime Restart()
    {
        Runtime = NewRuntime();
        return Runtime;
    }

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
        GameRuntime.ResetStatics();
        try
        {
            Directory.Delete(DataPath, recursive: true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }

    private GameRuntime NewRuntime() => new(new RuntimeOptions
    {
        DataPath = DataPath,
        RethrowCallbackErrors = true,
    });
}

/// <summary>Writes every callback it receives into one journal, as "name:Callback".</summary>
public sealed class Probe : Behaviour
{
    public static readonly List<string> Journal = new();

    public static List<string> Of(string name) =>
        Journal.Where(l => l.StartsWith(name + ":", StringComparison.Ordinal)).Select(l => l[(name.Length + 1)..]).ToList();

    private void Note(string what) => Journal.Add($"{Name}:{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationPause(bool paused) => Note($"Pause({paused})");
    protected override void OnApplicationQuit() => Note("Quit");
}
