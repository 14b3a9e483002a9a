using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Game.Tests;

/// <summary>
/// What a kill at any moment after an action would leave: the file on disk, one frame after the action, read by a
/// store of its own, must hold everything the running game holds.
/// </summary>
public class SaveAtEveryActionTests : MainSceneTest
{
    private void AssertDiskHoldsWhatTheGameHolds()
    {
        var memory = Runtime.Prefs;
        var disk = new PreferenceStore(memory.FilePath);
        Assert.All(memory.Keys, key =>
        {
            Assert.True(disk.HasKey(key), $"'{key}' is not on disk");
            Assert.Equal(memory.GetString(key, "?"), disk.GetString(key, "?"));
            Assert.Equal(memory.GetInt(key, -1), disk.GetInt(key, -1));
        });
    }

    [Theory]
    [InlineData("completion")]
    [InlineData("piece landed")]
    [InlineData("hint spent")]
    [InlineData("level gift opened")]
    [InlineData("settings changed")]
    public void One_frame_after_an_action_the_disk_holds_all_of_it(string action)
    {
        LevelController.SetUnlockLevel(1, 5);
        switch (action)
        {
            case "completion":
                Open(1, 5);
                Solve(1, 5);
                Runtime.Step(Frame);
                // Long before the completion dialog is due, the completion and the unlock are on disk.
                Assert.Null(ShownCompleteDialog());
                Assert.Equal(6, LevelController.GetUnlockLevel(1));
                Assert.NotEqual("", GameUtils.GetLevelData(1, 5));
                break;
            case "piece landed":
                Open(1, 5);
                var (definition, id) = Needed(1, 5)[0];
                Drop(Board.pieces[id], definition.Cells[0]);
                Settle();
                Runtime.Step(Frame);
                Assert.Contains("\"moves\":1", CPlayerPrefs.GetString("level_attempt_1_5"));
                break;
            case "hint spent":
                Open(1, 3);
                TapOn("HintButton");
                Runtime.Step(Frame);
                Assert.Equal(4, GameState.hint.GetValue());
                break;
            case "level gift opened":
                Open(1, 3, gift: true);
                Wait(MainController.LEVEL_GIFT_DELAY + 0.1f);
                var hints = GameState.hint.GetValue();
                Assert.IsType<GiftDialog>(Dialogs.current).OpenBox();
                Runtime.Step(Frame);
                Assert.True(GameState.hint.GetValue() > hints);
                break;
            case "settings changed":
                Open(1, 3);
                PlayerSettings.LessMotion = true;
                Sound.instance!.SetEnabled(false);
                Runtime.Step(Frame);
                AssertDiskHoldsWhatTheGameHolds();
                // The game restarted on the folder as that frame left it has both settings as they were changed.
                Restart();
                Assert.True(PlayerSettings.LessMotion);
                Assert.False(CPlayerPrefs.GetBool(Keys.SoundEnabled.Name, true));
                return;
        }
        AssertDiskHoldsWhatTheGameHolds();
    }
}
