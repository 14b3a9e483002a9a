using Zorvik.Engine;

/// <summary>A developer's preset of progress, applied when its scene starts; never part of a player's scenes.</summary>
public class DevelopmentOnly : Behaviour
{
    public bool setRuby;
    public int ruby;
    public bool setUnlockLevel;
    public int unlockLevel;
    public int unlockWorld;
    public bool clearAllPrefs;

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
    }
}
