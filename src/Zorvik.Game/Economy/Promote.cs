namespace Zorvik.Game.Economy;

/// <summary>One offer: a promoted app, its feature picture and message, and the reward for installing it.</summary>
public sealed class Promote
{
    public PromoteType type { get; set; }

    /// <summary>The promoted app's package name; also the key of its reward flag.</summary>
    public string package { get; set; } = "";

    public string featureUrl { get; set; } = "";

    /// <summary>The picture area used for the sprite, in pixels.</summary>
    public int featureWidth { get; set; }

    public int featureHeight { get; set; }

    /// <summary>Shown beside the picture; may be empty.</summary>
    public string message { get; set; } = "";

    public RewardType rewardType { get; set; }

    /// <summary>Coins earned by a <see cref="RewardType.Currency"/> offer.</summary>
    public int rewardValue { get; set; }
}
