/*
 * Checks application-wide services against a live runtime: the install identifier, package
 * resources, quit requests, work posted to the main thread and the log folder. ApplicationTests
 * gets a fresh headless game per test from EngineTest, whose Restart puts a new runtime on the
 * same data folder. StaticResetTests builds its own runtime, because ending it through
 * GameRuntime.ResetStatics is what it tests.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Zorvik.Engine.Tests;

public class ApplicationTests : EngineTest
{
    [Fact]
    public void The_device_identifier_is_random_per_install_and_stable_across_restarts()
    {
        var first = Application.DeviceUniqueIdentifier;
        Restart();

        Assert.Equal(first, Application.DeviceUniqueIdentifier);
        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.DoesNotContain(Environment.MachineName.ToLowerInvariant(), first);
    }

    [Fact]
    public void Resources_read_package_records_and_refuse_paths_outside_the_package()
    {
        var package = Path.Combine(DataPath, "package");
        Directory.CreateDirectory(Path.Combine(package, "Levels"));
        File.WriteAllText(Path.Combine(package, "Levels", "L1.json"), "{\"positions\":\"0,0\",\"pieces\":\"\"}");
        // Exists just above the package, so the nulls for it below come from the refusal and not
        // from a missing file.
        File.WriteAllText(Path.Combine(DataPath, "secret.json"), "{}");
        // Ends the runtime EngineTest started, so that Resources reads through the next one, whose
        // PackagePath is the folder above.
        GameRuntime.ResetStatics();
        using var runtime = new GameRuntime(new RuntimeOptions { Design = HeadlessGame.TestDesign, DataPath = DataPath, PackagePath = package });

        var rules = new JsonSerializerOptions(Resources.JsonOptions) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
        var reader = (JsonTypeInfo<Record>)rules.GetTypeInfo(typeof(Record));
        var record = Resources.Load("Levels/L1", reader);

        Assert.Equal("0,0", record?.positions);
        Assert.Null(Resources.Load("Levels/L2", reader));
        Assert.Null(Resources.LoadText("../secret.json"));
        Assert.Null(Resources.LoadText(Path.Combine(DataPath, "secret.json")));
    }

    [Fact]
    public void Quit_is_a_request_the_host_reads_after_the_frame()
    {
        Application.Quit(3);

        Assert.True(Application.IsQuitting);
        Assert.Equal(3, Runtime.ExitCode);
    }

    [Fact]
    public async Task Work_posted_from_another_thread_runs_on_the_main_thread_in_the_next_frame()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        int? ranOn = null;
        await Task.Run(() => Runtime.MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId))
            .ConfigureAwait(true);
        // Taken again because the test may resume on another thread after the await; the posted
        // work must run on whichever thread calls Step.
        mainThread = Environment.CurrentManagedThreadId;

        Assert.Null(ranOn);
        Runtime.Step(Frame);
        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void Engine_lines_are_written_to_the_log_folder()
    {
        Log.Info("hello log");
        Runtime.Dispose();

        var file = Assert.Single(Directory.GetFiles(Path.Combine(DataPath, "logs"), "*.log"));
        Assert.Contains("hello log", File.ReadAllText(file));
    }

    /// <summary>
    /// Holds public fields, which System.Text.Json skips by default, so the load above also depends
    /// on Resources.JsonOptions including fields.
    /// </summary>
    private sealed class Record
    {
        public string positions = "";
        public string pieces = "";
    }
}

public class StaticResetTests
{
    private static int counter;

    /// <summary>
    /// A static constructor runs once, so the reset is registered a single time however many tests
    /// the class gains.
    /// </summary>
    static StaticResetTests() => GameRuntime.RegisterStaticReset(() => counter = 0);

    [Fact]
    public void Resetting_statics_ends_the_runtime_and_runs_every_registered_reset()
    {
        var data = Path.Combine(Path.GetTempPath(), "zorvik-tests", Guid.NewGuid().ToString("N"));
        var runtime = new GameRuntime(new RuntimeOptions { Design = HeadlessGame.TestDesign, DataPath = data });
        // Any value but 0 would do: it shows that the registered reset ran.
        counter = 5;

        GameRuntime.ResetStatics();

        Assert.Equal(0, counter);
        Assert.Throws<InvalidOperationException>(() => GameRuntime.Current);
        runtime.Dispose();
        Directory.Delete(data, recursive: true);
    }
}
