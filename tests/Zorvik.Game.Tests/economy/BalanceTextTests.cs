/*
 * Checks that the hint and coin labels take the stored value when they start and then follow
 * change notifications. Each test builds a label, steps one frame so that it starts, and changes
 * the balance.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public class BalanceTextTests : GameTest
{
    [Fact]
    public void The_hint_text_follows_changes_but_not_silent_writes()
    {
        var label = new GameObject("Hints").AddComponent<HintText>();
        Runtime.Step(Frame);
        var text = label.GetComponent<Text>()!;
        Assert.Equal("5", text.Value);

        // SetValue stores 0 without notifying, so the label keeps 5 until ChangeValue(-1) makes it
        // 0 - 1 = -1.
        GameState.hint.SetValue(0);
        Assert.Equal("5", text.Value);
        GameState.hint.ChangeValue(-1);
        Assert.Equal("-1", text.Value);

        EngineObject.Destroy(label.GameObject);
        Runtime.Step(Frame);
        GameState.hint.ChangeValue(3);
        Assert.Equal("-1", text.Value);
    }

    [Fact]
    public void The_coin_text_shows_every_change_and_an_object_without_text_is_left_alone()
    {
        var go = new GameObject("Coins");
        var text = go.AddComponent<Text>();
        go.AddComponent<CurrencyBallance>();
        // Having no Text, this one must get through both changes without throwing.
        new GameObject("Bare").AddComponent<CurrencyBallance>();
        Runtime.Step(Frame);
        Assert.Equal("1000", text.Value);

        CurrencyController.CreditBalance(250);
        Assert.Equal("1250", text.Value);
        CurrencyController.DebitBalance(1250);
        Assert.Equal("0", text.Value);
    }
}
