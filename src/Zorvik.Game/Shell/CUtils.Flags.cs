using Zorvik.Rules;
using Zorvik.Game.Persistence;

namespace Zorvik.Game.Shell;

/// <summary>Flags and small values of the app shell in the encrypted preferences.</summary>
public static partial class CUtils
{
    public static void SetRateGame() => CPlayerPrefs.SetBool(Keys.RateGame, true);
    public static bool IsGameRated() => CPlayerPrefs.GetBool(Keys.RateGame);

    public static void SetBuyItem() => CPlayerPrefs.SetBool(Keys.BuyItem, true);
    public static bool IsBuyItem() => CPlayerPrefs.GetBool(Keys.BuyItem);

    public static void SetRemoveAds(bool value) => CPlayerPrefs.SetBool(Keys.RemoveAds, value);
    public static bool IsAdsRemoved() => CPlayerPrefs.GetBool(Keys.RemoveAds);

    public static void SetLoggedInFb(bool value) => CPlayerPrefs.SetBool(Keys.LoggedInFb, value);
    // Nothing calls this yet; the design names it, so it stays.
    public static bool IsLoggedInFb() => CPlayerPrefs.GetBool(Keys.LoggedInFb);

    public static void SetLikeFbPage(string id) => CPlayerPrefs.SetBool(Keys.LikePage(id), true);
    public static bool IsLikedFbPage(string id) => CPlayerPrefs.GetBool(Keys.LikePage(id));

    public static void SetLeaderboardScore(int score) => CPlayerPrefs.SetInt(Keys.LeaderboardScore, score);
    public static int GetLeaderboardScore() => CPlayerPrefs.GetInt(Keys.LeaderboardScore);

    public static void SetAutoSigninGPS(int value) => CPlayerPrefs.SetInt(Keys.AutoSignInGps, value);
    // Nothing calls this yet; the design names it, so it stays.
    public static int GetAutoSigninGPS() => CPlayerPrefs.GetInt(Keys.AutoSignInGps);

    public static void SetVersionCode(int code) => CPlayerPrefs.SetInt(Keys.GameVersionCode, code);
    // Nothing calls this yet; the design names it, so it stays.
    public static int GetVersionCode() => CPlayerPrefs.GetInt(Keys.GameVersionCode);

    public static void SetAndroidAdmob(string id) => CPlayerPrefs.SetString(Keys.AdmobAndroid, id);
    public static void SetAndroidVideoAdmob(string id) => CPlayerPrefs.SetString(Keys.VideoAdmobAndroid, id);
    public static void SetIOSVideoAdmob(string id) => CPlayerPrefs.SetString(Keys.VideoAdmobIos, id);
    public static void SetAdmobBanner(string id) => CPlayerPrefs.SetString(Keys.AdmobBanner, id);
    public static void SetIOSAdmob(string id) => CPlayerPrefs.SetString(Keys.AdmobIos, id);
    public static void SetWPAdmob(string id) => CPlayerPrefs.SetString(Keys.AdmobWp, id);
    // Nothing calls this yet; the design names it, so it stays.
    public static string GetAdmobWP() => CPlayerPrefs.GetString(Keys.AdmobWp);
}
