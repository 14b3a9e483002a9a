using Zorvik.Game.Persistence;

namespace Zorvik.Game.Shell;

/// <summary>Flags and small values of the app shell in the encrypted preferences.</summary>
public static partial class CUtils
{
    public static void SetRateGame() => CPlayerPrefs.SetBool("rate_game", true);
    public static bool IsGameRated() => CPlayerPrefs.GetBool("rate_game", false);

    public static void SetBuyItem() => CPlayerPrefs.SetBool("buy_item", true);
    public static bool IsBuyItem() => CPlayerPrefs.GetBool("buy_item", false);

    public static void SetRemoveAds(bool value) => CPlayerPrefs.SetBool("remove_ads", value);
    public static bool IsAdsRemoved() => CPlayerPrefs.GetBool("remove_ads", false);

    public static void SetLoggedInFb(bool value) => CPlayerPrefs.SetBool("logged_in_fb", value);
    // Nothing calls this yet; the design names it, so it stays.
    public static bool IsLoggedInFb() => CPlayerPrefs.GetBool("logged_in_fb", false);

    public static void SetLikeFbPage(string id) => CPlayerPrefs.SetBool("like_page_" + id, true);
    public static bool IsLikedFbPage(string id) => CPlayerPrefs.GetBool("like_page_" + id, false);

    public static void SetLeaderboardScore(int score) => CPlayerPrefs.SetInt("leaderboard_score", score);
    public static int GetLeaderboardScore() => CPlayerPrefs.GetInt("leaderboard_score", 0);

    public static void SetAutoSigninGPS(int value) => CPlayerPrefs.SetInt("auto_sign_in_gps", value);
    // Nothing calls this yet; the design names it, so it stays.
    public static int GetAutoSigninGPS() => CPlayerPrefs.GetInt("auto_sign_in_gps", 0);

    public static void SetVersionCode(int code) => CPlayerPrefs.SetInt("game_version_code", code);
    // Nothing calls this yet; the design names it, so it stays.
    public static int GetVersionCode() => CPlayerPrefs.GetInt("game_version_code", 0);

    public static void SetAndroidAdmob(string id) => CPlayerPrefs.SetString("admob_android", id);
    public static void SetAndroidVideoAdmob(string id) => CPlayerPrefs.SetString("video_admob_android", id);
    public static void SetIOSVideoAdmob(string id) => CPlayerPrefs.SetString("video_admob_ios", id);
    public static void SetAdmobBanner(string id) => CPlayerPrefs.SetString("admob_banner", id);
    public static void SetIOSAdmob(string id) => CPlayerPrefs.SetString("admob_ios", id);
    public static void SetWPAdmob(string id) => CPlayerPrefs.SetString("admob_wp", id);
    // Nothing calls this yet; the design names it, so it stays.
    public static string GetAdmobWP() => CPlayerPrefs.GetString("admob_wp");
}
