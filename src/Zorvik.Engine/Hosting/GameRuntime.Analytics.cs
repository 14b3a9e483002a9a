namespace Zorvik.Engine;

public sealed partial class GameRuntime
{
    private LocalAnalytics? analytics;

    /// <summary>The local analytics sink, the desktop stand-in for an analytics SDK; made on first use.</summary>
    public LocalAnalytics Analytics =>
        analytics ??= new LocalAnalytics(Path.Combine(Options.DataPath, LocalAnalytics.FileName), () => DeviceClock.Now);
}
