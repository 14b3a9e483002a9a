namespace Zorvik.Game.Common;

/// <summary>Build constants of the app shell.</summary>
public static class CommonConst
{
    /// <summary>Seconds between interstitial requests.</summary>
    public const int ADS_PERIOD = 120;

    public const bool ENCRYPTION_PREFS = true;
    // Nothing calls these yet; the design names them, so they stay.
    public const int MIN_LEVEL_TO_RATE = 3;
    public const bool HAS_INVITE_FRIEND = true;
    public const int MIN_INVITE_FRIEND = 40;
    public const int MAX_INVITE_FRIEND = 50;
    public const int MAX_FRIEND_IN_MAP = 15;
    public const int FACE_AVATAR_SIZE = 100;
    public const int TOTAL_LEVELS = 50;
    public const int NOTIFICATION_DAILY_GIFT = 0;
    // Nothing calls this yet; the design names it, so it stays.
    public const int MAX_AUTO_SIGNIN = 2;

    // Nothing calls this yet; the design names it, so it stays.
    public static int GetTargetScore(int level) => 1000;
}
