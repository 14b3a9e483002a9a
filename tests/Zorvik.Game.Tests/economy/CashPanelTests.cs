/*
 * Exercises the cash panel in a scene of its own, from stored balance to texts, taps and keys.
 * EnterWithCash writes the prefs and then enters the scene, after which the panel exists but is
 * hidden until Show. The middle tests open it over a pause dialog to check which window is drawn
 * in front, takes the keys and draws the dim. The last one needs no panel and checks only the
 * progress count made from the unlocked levels.
 */
using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public class CashPanelTests : ShellTest
{
    public CashPanelTests() => Register("Cash", Music.Type.None, _ => CashPanelData.Build());

    private CashPanel Panel => CashPanel.Instance!;

    private void EnterWithCash(float cash, int cashCfgKey = 1, int totalScore = 0)
    {
        // The three prefs go in before Init and the scene entry, so whatever either of them reads
        // is already the test's data.
        PlayerPrefs.SetFloat(CashPanel.CashKey, cash);
        PlayerPrefs.SetInt(GameConfig.CashCfgKey, cashCfgKey);
        PlayerPrefs.SetInt(GameConfig.Prefs_TotalScore, totalScore);
        LocalDBSystem.Instance.Init();
        Enter("Cash");
    }

    private void TapPart(string path) => Runtime.Tap(ScreenOf(Panel.Transform.Find(path)!));

    /// <summary>
    /// The tip shows 150 minus the balance without stopping at zero, so 160 gives $-10.00. The
    /// points are a target minus the total score: 350 - 0 for key 1 and 1050 - 100 = 950 for key 2.
    /// Key 999 has no target, and the text stays as it was.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, "You need to have $150.00 to cash out", "BALANCE : $0.00", "350 more points to have a chance get cash")]
    [InlineData(25, 2, 100, "You need to have $125.00 to cash out", "BALANCE : $25.00", "950 more points to have a chance get cash")]
    [InlineData(160, 1, 0, "You need to have $-10.00 to cash out", "BALANCE : $160.00", "350 more points to have a chance get cash")]
    [InlineData(25, 999, 0, "You need to have $125.00 to cash out", "BALANCE : $25.00", "earlier")]
    public void The_panel_starts_hidden_and_writes_its_texts_each_time_it_shows(
        float cash, int cashCfgKey, int totalScore, string tips, string balance, string points)
    {
        EnterWithCash(cash, cashCfgKey, totalScore);
        Assert.False(Panel.GameObject.ActiveSelf);
        // Marker texts tell apart what Show writes and what it leaves: the won amount must go back
        // to 0, and the points line keeps "earlier" when there is no target.
        Panel.pointTxt!.Value = "earlier";
        Panel.getCashTxt!.Value = "$9.99";

        Assert.Same(Panel, Panel.Show());
        Assert.True(Panel.GameObject.ActiveSelf);
        Assert.Equal("0", Panel.getCashTxt.Value);
        Assert.Equal(tips, Panel.cashTipsTxt!.Value);
        Assert.Equal(balance, Panel.balanceText!.Value);
        Assert.Equal(points, Panel.pointTxt.Value);
    }

    /// <summary>
    /// The step is rounded before it is added, so the stored balance holds whole cents: 25 + 0.125
    /// is kept as 25.12, not 25.125. Both 0.125 and 0.375 are exact in binary, which makes them
    /// true half cents, going to 0.12 and 0.38.
    /// </summary>
    [Theory]
    [InlineData(0.3f, "$0.30", "BALANCE : $25.30", 25.30f)]
    [InlineData(0.125f, "$0.12", "BALANCE : $25.12", 25.12f)] // a half cent goes to the even cent
    [InlineData(0.375f, "$0.38", "BALANCE : $25.38", 25.38f)]
    [InlineData(12.5f, "$12.50", "BALANCE : $37.50", 37.5f)]
    public void A_step_is_rounded_to_whole_cents_and_added_to_the_stored_balance(
        float step, string won, string balance, float stored)
    {
        EnterWithCash(25);
        Panel.Show().SetCash(step);

        Assert.Equal(won, Panel.getCashTxt!.Value);
        Assert.Equal(balance, Panel.balanceText!.Value);
        Assert.Equal(stored, PlayerPrefs.GetFloat(CashPanel.CashKey), 4);
        Assert.Equal(stored, Panel.cash, 4);
    }

    [Fact]
    public void The_dim_around_the_panel_and_the_close_button_hide_it_and_the_panel_itself_does_not()
    {
        EnterWithCash(0);
        Panel.Show();
        // The middle of the screen lies on the panel itself, while 560 units off centre lies on
        // the dim around it.
        Runtime.Tap(At(Vector2.Zero));
        Assert.True(Panel.GameObject.ActiveSelf);
        Runtime.Tap(At(new Vector2(0, 560)));
        Assert.False(Panel.GameObject.ActiveSelf);

        Panel.Show();
        TapPart("Panel/Close");
        Assert.False(Panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_panel_comes_in_front_of_an_open_dialog_and_cashing_out_shows_a_tip_over_it()
    {
        EnterWithCash(40);
        Dialogs.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT);
        Seconds(0.3f);
        var pause = Dialogs.current!;
        Panel.Show();
        // What a tap at the centre would hit belongs to the panel, which proves that it lies in
        // front of the pause dialog.
        Assert.True(Runtime.EventSystem.RaycastScreen(At(Vector2.Zero))!.Transform.IsChildOf(Panel.Transform));

        TapPart("Panel/Btn1");
        Seconds(0.3f);
        var tip = Dialogs.current!;
        Assert.IsType<OkDialog>(tip);
        Assert.Equal("Tips", tip.title!.GetComponent<Text>()!.Value);
        Assert.Equal("Reach $150 to cash out", tip.message!.GetComponent<Text>()!.Value);
        Assert.True(pause.GameObject.ActiveSelf);
        Assert.True(Panel.GameObject.ActiveSelf);
        // Below $150 the button only explains the limit and must leave the stored balance alone.
        Assert.Equal(40, PlayerPrefs.GetFloat(CashPanel.CashKey));
        // Three windows open, one dim drawn: the tip's, the top one.
        var drawn = Assert.Single(EngineObject.FindObjectsOfType<ModalDim>(), d => d.GetComponent<Image>()!.Enabled);
        Assert.True(drawn.Transform.IsChildOf(tip.Transform));
        Assert.True(Runtime.EventSystem.RaycastScreen(At(Vector2.Zero))!.Transform.IsChildOf(tip.Transform));
    }

    [Fact]
    public void Over_a_dialog_the_keys_are_the_panels_and_escape_closes_it()
    {
        EnterWithCash(40);
        var focus = EngineObject.FindObjectOfType<KeyboardFocus>()!;
        Dialogs.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT);
        Seconds(0.3f);
        Panel.Show();
        Runtime.Step(Frame);

        // Tab goes round the panel's buttons, never the pause dialog's under it; Enter presses "Cash out".
        var cashOut = Panel.cashOutBtn!;
        // The number of Tab presses needed depends on where the focus starts, so the loop stops at
        // "Cash out" and gives up after three.
        for (var i = 0; i < 3 && focus.focused != cashOut; i++)
        {
            PressKey(Key.Tab);
            Assert.True(focus.focused!.Transform.IsChildOf(Panel.Transform), focus.focused.GameObject.Name);
        }
        Assert.Same(cashOut, focus.focused);
        PressKey(Key.Enter);
        Seconds(0.3f);
        var tip = Assert.IsType<OkDialog>(Dialogs.current);
        // The tip is over the panel: its button takes the focus.
        PressKey(Key.Tab);
        Assert.True(focus.focused!.Transform.IsChildOf(tip.Transform));
        tip.Close();
        // The tip has to finish hiding before the panel counts as the top window again and Escape
        // reaches it.
        Seconds(0.5f);

        // Escape closes the panel.
        Assert.True(Panel.IsOnTop);
        PressKey(Key.Escape);
        Seconds(0.3f);
        Assert.False(Panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_panel_missing_one_of_its_parts_fails_when_it_wakes()
    {
        EnterWithCash(0);
        var bare = new GameObject("BarePanel");
        // AddComponent wakes the component at once, so the error comes out of this very call. The
        // object has no children, and the button at 'Image' is the part reported.
        var error = Assert.Throws<InvalidOperationException>(() => bare.AddComponent<CashPanel>());
        Assert.Equal("The cash panel has no Button at 'Image'.", error.Message);
    }

    /// <summary>
    /// Each world gives its unlocked level minus one, and the random levels give their number
    /// divided by twenty, rounded down. For the last case that is 9 + 3 + 0 + 0 + 2 = 14, plus 59 /
    /// 20 = 2, which makes 16.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1, 1, 1 }, 40, 2)]
    [InlineData(new[] { 1, 1, 1, 1, 1 }, 39, 1)]
    [InlineData(new[] { 2, 1, 1, 1, 1 }, 0, 1)]
    [InlineData(new[] { 10, 4, 1, 1, 3 }, 59, 16)]
    public void Progress_counts_passed_levels_of_five_worlds_and_one_per_twenty_random_levels(
        int[] unlocked, int randomLevels, int progress)
    {
        // Worlds are numbered from 1, the array from 0.
        for (var world = 1; world <= unlocked.Length; world++)
            LevelController.SetUnlockLevel(world, unlocked[world - 1]);
        LevelController.SetRandomLevel(randomLevels);
        Assert.Equal(progress, CashProgress.Progress());
    }
}
