namespace Zorvik.Game.Common;

/// <summary>The "promotion" settings: where the offer list the game starts with is found.</summary>
public sealed class PromotionSettings
{
    /// <summary>The offers file in the app package; empty for none.</summary>
    public string offersFile = "Promotes.json";

    public static PromotionSettings Current => Settings.Section<PromotionSettings>("promotion");
}
