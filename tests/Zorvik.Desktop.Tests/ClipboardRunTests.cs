namespace Zorvik.Desktop.Tests;

/// <summary>
/// The system clipboard under the desktop host: a shared level is solved, its code copied from the completion window,
/// and pasted into Enter code on the home screen, which plays it again. Only SDL's clipboard carries it across.
/// </summary>
public sealed class ClipboardRunTests
{
    private const string Code = "ZV-4F7M-3QAY";

    /// <summary>Drags every piece of the code's level to its place (design pixels, as the play screen lays it out at 540 × 960).</summary>
    private const string Solve = "down@159,1069:40;move@159,1069:42;move@171,575:48;up@171,575:50;down@393,1011:70;move@393,1011:72;move@234,538:78;up@234,538:80;down@159,992:100;move@159,992:102;move@234,465:108;up@234,465:110;down@226,1030:130;move@226,1030:132;move@360,611:138;up@360,611:140;down@359,1146:160;move@359,1146:162;move@360,538:168;up@360,538:170;down@460,1088:190;move@460,1088:192;move@486,465:198;up@486,465:200";

    [Fact]
    public void A_copied_code_pastes_back_into_enter_code()
    {
        using var temp = new TestFolder();
        var script = string.Join(";", Solve,
            "down@623,313:400", "up@623,313:402", // the advert card after the completion: closed
            "down@527,706:418", "up@527,706:420", // Copy
            "down@495,810:440", "up@495,810:442", // Next: home
            "down@516,1030:520", "up@516,1030:522", // Enter code
            "down@225,800:560", "up@225,800:562", // Paste
            "down@495,800:580", "up@495,800:582"); // Play
        var run = ProgramRun.Start("--data-dir", Path.Combine(temp.Path, "data"), "--scene", "Main", "--code", Code,
            "--screenshot", Path.Combine(temp.Path, "shot.png"), "--frames", "900", "--pointer", script);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(2, run.Output.Split("Playing Code level " + Code).Length - 1);
    }
}
