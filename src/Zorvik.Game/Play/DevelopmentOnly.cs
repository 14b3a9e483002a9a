using Zorvik.Engine;
using Zorvik.Game.Economy;
using Zorvik.Game.Services;

namespace Zorvik.Game.Play;

/// <summary>A developer's preset of progress, applied when its scene starts; never part of a player's scenes.</summary>
public class DevelopmentOnly : Behaviour
{
    public bool setRuby;
    public int ruby;
    public bool setUnlockLevel;
    public int unlockLevel;
    public int unlockWorld;
    public bool clearAllPrefs;

    /// <summary>Days before today whose daily levels count as solved (0: none).</summary>
    public int dailyDaysSolved;

    /// <summary>The interface size to store, in percent (0: leave the setting as it is).</summary>
    public int interfaceSize;

    protected override void Start()
    {
        if (setRuby)
            CurrencyController.SetBalance(ruby);
        if (setUnlockLevel)
            LevelController.SetUnlockLevel(unlockWorld, unlockLevel);
        if (clearAllPrefs)
        {
            PlayerPrefs.DeleteAll();
            PlayerPrefs.Save();
        }
        if (interfaceSize > 0)
            PlayerSettings.InterfaceSize = interfaceSize;
        for (var d = 1; d <= dailyDaysSolved; d++)
            PuzzleProgress.MarkSolved(PuzzleProgress.Today.AddDays(-d));
    }
}
