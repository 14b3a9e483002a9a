/*
 * Drives the maker scene to its exits and through its text output. The constructor runs before
 * each test and must come before the maker opens: it registers a home scene holding only a camera,
 * and points the host's clipboard at a list. The exit tests then act through the pointer or
 * keyboard and end in AssertHome, which runs frames until the home scene is active.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>
/// The level maker leads somewhere: Escape, its Back button and the OK of "Nothing to edit" go home, and every text
/// it makes shows on screen and reaches the clipboard as well as the log.
/// </summary>
public class MakerWayOutTests : MakerTest
{
    private readonly List<string> clipboard = new();

    public MakerWayOutTests()
    {
        SceneManager.Register(Consts.HomeScene, _ => new GameObject("Main Camera").AddComponent<Camera>());
        Runtime.Host.CopyToClipboard = text =>
        {
            clipboard.Add(text);
            return true;
        };
    }

    private void AssertHome() =>
        Assert.True(Runtime.RunUntil(() => ActiveScene == Consts.HomeScene, 120, Frame), $"still in {ActiveScene}");

    [Fact]
    public void Escape_goes_home()
    {
        OpenMaker(Loaded);
        PressKey(Key.Escape);
        AssertHome();
    }

    [Fact]
    public void The_back_button_goes_home()
    {
        OpenMaker(Loaded);
        Press("BackButton");
        AssertHome();
    }

    [Fact]
    public void Nothing_to_edit_has_an_ok_that_goes_home()
    {
        // No record can be edited at this world and level, so the problem panel must be up before
        // its button is pressed.
        OpenMaker(level: 7, world: 3);
        Assert.True(Maker.recordProblem.ActiveInHierarchy);
        Press("OkButton");
        AssertHome();
    }

    [Fact]
    public void Positions_and_piece_texts_show_on_screen_and_are_copied()
    {
        OpenMaker(Blank);
        KeepOnly(V(0, 0), V(1, 0), V(2, 0));
        Press("PositionsButton");
        Assert.Equal(["0,0|1,0|2,0|"], clipboard);
        Assert.Equal("Positions (copied to the clipboard):\n0,0|1,0|2,0|", Maker.outputText!.Value);

        Click(BoardCell(0, 0));
        Click(BoardCell(1, 0));
        Press("PieceButton");
        Assert.Equal("0,0-1,0-0,0|", clipboard[^1]);
        // The new text replaces the positions text on screen instead of being added to it.
        Assert.Equal("Pieces (copied to the clipboard):\n0,0-1,0-0,0|", Maker.outputText.Value);
        Assert.Equal(clipboard[^1], LastLogLine());
    }

    [Theory]
    [InlineData(10, 1)]
    [InlineData(40, 3)]
    [InlineData(60, 3)]
    public void A_long_text_is_cut_into_lines_at_its_entries_and_ends_in_an_ellipsis_when_it_runs_over(int entries, int lines)
    {
        // Each entry is four characters, such as "3,1|" for 13, so the cases are 40, 160 and 240
        // characters long.
        var text = string.Concat(Enumerable.Range(0, entries).Select(i => $"{i % 10},{i / 10}|"));
        var shown = MakeLevelController.Wrap(text).Split('\n');

        Assert.Equal(lines, shown.Length);
        Assert.All(shown, line => Assert.True(line.Length <= MakeLevelController.OutputLineLength, line));
        Assert.Equal(text.Length > lines * MakeLevelController.OutputLineLength, shown[^1].EndsWith('…'));
        // The last line is left out because it may end in the ellipsis.
        Assert.All(shown[..^1], line => Assert.EndsWith("|", line));
    }
}
