/*
 * Opens and solves a level over a preferences store that is damaged in one of two ways. The first
 * test plants an undecodable entry for level 3 of world 1, which has to be in place before Open
 * reads it. The second blocks a path the store writes to, then goes through unlocking, scene
 * changes and completion. Both judge the outcome by the board, the dialogs and the messages in
 * Log.History.
 */
using System.Text;
using Zorvik.Engine;
using static Zorvik.Game.Play.Piece.Status;

namespace Zorvik.Game.Tests;

/// <summary>The whole game over a store that cannot be written, or whose entries do not decode.</summary>
public class DamagedStoreTests : MainSceneTest
{
    public DamagedStoreTests() : base(allScenes: true)
    {
    }

    private const string LevelKey = "level_data_1_3";

    [Theory]
    [InlineData("lone surrogate")]
    [InlineData("not Base64")]
    [InlineData("bad padding")]
    [InlineData("odd length")]
    public void A_saved_board_that_does_not_decode_opens_with_its_pieces_in_the_tray_and_stays_playable(string damage)
    {
        switch (damage)
        {
            case "lone surrogate":
                CPlayerPrefs.SetString(LevelKey, "\ud800" + """{"piecesPrefs":[]}""");
                break;
            case "not Base64":
                PlayerPrefs.SetString(LevelKey, "***");
                break;
            case "bad padding":
                // These 32 bytes are valid Base64, so unlike the entry above this one gets past
                // that step and fails later.
                PlayerPrefs.SetString(LevelKey, Convert.ToBase64String(new byte[32]));
                break;
            case "odd length":
                // A whole ciphertext of an odd number of bytes: it decrypts, but is no UTF-16 text.
                CPlayerPrefs.SetString(LevelKey, "x");
                var password = CPlayerPrefs.hashSum(LevelKey + PrefsSettings.Current.salt);
                // The three ASCII bytes of "odd" leave one over when read as two-byte UTF-16
                // units.
                PlayerPrefs.SetString(LevelKey, Convert.ToBase64String(Vmq.CryptoPlayerPrefs.Helper.EncryptString(
                    Encoding.ASCII.GetBytes("odd"), Vmq.CryptoPlayerPrefs.Helper.getRijndaelForKey(password))));
                break;
        }

        Open(1, 3);

        Assert.All(Board.pieces, p => Assert.Equal(OnBottom, p.status));
        Assert.Single(Log.History, e => e.Message.Contains($"Preference '{LevelKey}' cannot be read", StringComparison.Ordinal));
        Solve(1, 3);
        Assert.Single(Completions);
        // Solving must leave a readable entry under the key that held the damaged one.
        Assert.NotEqual("", GameUtils.GetLevelData(1, 3));
    }

    [Theory]
    [InlineData("prefs.json")]
    [InlineData("prefs.json.tmp")]
    public void A_store_that_cannot_be_written_stops_no_scene_and_the_player_is_told_once(string blocker)
    {
        // A directory with a child in it occupies the name, so no file can be created or moved
        // there.
        Directory.CreateDirectory(Path.Combine(DataPath, blocker, "inside"));

        LevelController.SetUnlockLevel(1, 3);
        Enter(Consts.HomeScene);
        Open(1, 3);
        Assert.NotEmpty(Board.pieces);
        Solve(1, 3);
        WaitForCompleteDialog();
        Assert.NotNull(ShownCompleteDialog());
        Assert.Equal(4, LevelController.GetUnlockLevel(1));

        var told = Log.History.Count(e => e.Message.Contains("progress cannot be saved", StringComparison.Ordinal));
        // A blocked prefs.json must be reported exactly once, however many saves fail, while a
        // blocked prefs.json.tmp must bring no report.
        Assert.Equal(blocker == "prefs.json" ? 1 : 0, told);
        if (blocker == "prefs.json")
            Assert.Contains(Toast.instance!.Transform.GetComponentsInChildren<Text>(true), t => t.Value == ProgressNotSaved.Message);
    }
}
