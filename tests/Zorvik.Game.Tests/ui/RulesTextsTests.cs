using Zorvik.Rules;

namespace Zorvik.Game.Tests;

/// <summary>
/// The rules name some texts the player sees (a code's problems, the difficulty bands) without the catalogue; the game
/// marks the same texts for it, and they must stay the same, or a changed rule text would show in English.
/// </summary>
public class RulesTextsTests
{
    [Fact]
    public void The_marked_texts_are_the_rules_own()
    {
        Assert.Equal([LevelCode.LengthMessage, LevelCode.CheckMessage, LevelCode.NoLevelMessage, LevelCode.NewerMessage],
            EnterCodeDialog.CodeProblems);
        Assert.Equal(DifficultyScale.Names, EndlessController.BandNames);
    }

    /// <summary>The code dialog says this problem again in the player's words, taking the letter from where the rules put it.</summary>
    [Fact]
    public void The_rules_problem_that_names_a_letter_has_it_where_the_dialog_reads_it()
    {
        Assert.False(LevelCode.TryParse("ZV-4F7M-3QA0", out _, out var problem));
        Assert.StartsWith("Codes have no '", problem);
        Assert.Equal('0', problem[15]);
    }
}
