namespace Zorvik.Engine.Testing;

/// <summary>
/// The callback journal: a behaviour that writes every lifecycle callback it receives into one list, as
/// "name:Callback", so a test reads the order in which the engine called them.
/// </summary>
public sealed class Probe : Behaviour
{
    private static readonly AsyncLocal<List<string>?> TestJournal = new();

    /// <summary>The journal of the running test: tests running at the same time each write their own.</summary>
    public static List<string> Journal => TestJournal.Value ??= new();

    /// <summary>The callbacks of the probe on object <paramref name="name"/>, in order.</summary>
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
