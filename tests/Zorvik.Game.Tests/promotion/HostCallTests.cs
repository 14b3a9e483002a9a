/*
 * Checks that calls meant for a mobile host have a desktop result: a toast in the scene, a
 * notification through the host's callback, and an installed-app lookup in a configured list.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>The desktop meanings of the host activity's calls.</summary>
public class HostCallTests : PromotionTest
{
    [Fact]
    public void A_host_toast_is_the_games_toast()
    {
        // The toast needs a loaded scene to appear in.
        EnterHome();

        CUtils.ShowToast("Saved");

        Assert.True(Toast.instance!.isShowing);
        Assert.Equal("Saved", Toast.instance.messageTransform.GameObject.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_notification_is_logged_and_shown_with_its_text_from_the_settings()
    {
        var shown = new List<(string, string)>();
        Runtime.Host.ShowNotification = (title, text) => { shown.Add((title, text)); return true; };

        CUtils.PushNotification(CommonConst.NOTIFICATION_DAILY_GIFT);
        CUtils.PushNotification(7);

        // The daily gift's id is 0, and the log names the id, not the text.
        Assert.True(Log.Contains("Notification 0"));
        // Id 7 has no text in the settings, so a generic one with its number is shown.
        Assert.Equal([("Zorvik", "Your daily gift is ready: come back for free hints!"), ("Zorvik", "Notification 7")], shown);
    }

    [Fact]
    public void An_app_counts_as_installed_only_when_the_host_list_names_it_exactly()
    {
        Assert.False(CUtils.IsAppInstalled("com.qzt.hexagarden"));
        Installed("com.qzt.hexagarden");
        Assert.True(CUtils.IsAppInstalled("com.qzt.hexagarden"));
        // The comparison is case-sensitive.
        Assert.False(CUtils.IsAppInstalled("com.qzt.HEXAGARDEN"));
    }
}
