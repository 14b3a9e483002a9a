namespace Zorvik.Game.Economy;

/// <summary>Where an offer may be shown; only the quit offer is asked for.</summary>
public enum PromoteType
{
    QuitGame = 0,
    Interstitial = 1,
}
