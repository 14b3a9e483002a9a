/*
 * Checks the order in which PlayerLanguage.Start picks a language: one passed in for the run, then
 * the stored code, then the system's, then English. The start-up tests call Start directly with a
 * made-up environment and compare Tr.Current with the stored preference, since the two may differ.
 * The other tests open the Settings dialog in a shell scene and let some time pass after a change
 * before they read the texts.
 */
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Game.Tests;

/// <summary>Which language the game shows, where it is kept, and that a change shows at once.</summary>
public class PlayerLanguageTests : ShellTest
{
    /// <summary>
    /// Plays the environment: LANG yields the given locale and any other name yields null, as if
    /// unset.
    /// </summary>
    private static Func<string, string?> System(string lang) => name => name == "LANG" ? lang : null;

    [Fact]
    public void The_first_start_keeps_the_systems_language_when_it_is_shipped_and_English_otherwise()
    {
        PlayerLanguage.Start(null, System("ru_RU.UTF-8"));
        Assert.Equal(("ru", "ru"), (Tr.Current.Code, PlayerPrefs.GetString(Keys.Language.Name)));

        // Kept: a later start on another system stays in the player's language.
        PlayerLanguage.Start(null, System("ja_JP.UTF-8"));
        Assert.Equal("ru", Tr.Current.Code);

        // With the stored code gone the next start counts as a first one; Swedish is not shipped,
        // so English is both shown and stored.
        PlayerPrefs.DeleteKey(Keys.Language.Name);
        PlayerLanguage.Start(null, System("sv_SE.UTF-8"));
        Assert.Equal(("en", "en"), (Tr.Current.Code, PlayerPrefs.GetString(Keys.Language.Name)));
    }

    [Theory]
    [InlineData("xx")]
    [InlineData("qps")]
    [InlineData("")]
    public void A_stored_code_that_is_no_shipped_language_reads_as_a_first_start(string stored)
    {
        PlayerPrefs.SetString(Keys.Language.Name, stored);
        PlayerLanguage.Start(null, System("pl_PL.UTF-8"));
        // The unusable code is replaced in the store, not just passed over.
        Assert.Equal(("pl", "pl"), (Tr.Current.Code, PlayerPrefs.GetString(Keys.Language.Name)));
    }

    [Fact]
    public void A_language_for_one_run_is_shown_and_stored_nowhere()
    {
        PlayerPrefs.SetString(Keys.Language.Name, "de");
        PlayerLanguage.Start(Language.Find("ko"), System("fr_FR.UTF-8"));
        Assert.Equal(("ko", "de"), (Tr.Current.Code, PlayerPrefs.GetString(Keys.Language.Name)));
    }

    [Fact]
    public void The_settings_arrows_step_through_the_languages_each_named_in_itself_and_keep_the_choice()
    {
        Enter("A");
        Dialogs.ShowDialog(DialogType.Settings);
        Seconds(DialogAnimation.ShowSeconds + 0.05f);
        var name = GameObject.Find("LanguageName")!.GetComponent<Text>()!;
        Assert.Equal("English", name.Shown);

        TapOn("NextLanguage");
        Seconds(0.1f);
        Assert.Equal(("de", "Deutsch", "de"), (Tr.Current.Code, name.Shown, PlayerPrefs.GetString(Keys.Language.Name)));
        // Two steps back from German pass English and wrap round to Korean, so the list is a ring.
        TapOn("PreviousLanguage");
        TapOn("PreviousLanguage");
        Seconds(0.1f);
        Assert.Equal(("ko", "한국어"), (Tr.Current.Code, name.Shown));
    }

    [Fact]
    public void A_change_of_language_shows_on_the_open_screen_at_once_fixed_texts_and_texts_with_values_alike()
    {
        Enter("A");
        Dialogs.ShowDialog(DialogType.Settings);
        Seconds(DialogAnimation.ShowSeconds + 0.05f);
        var title = GameObject.Find("Title")!.GetComponent<Text>()!;
        var version = GameObject.Find("VersionLabel")!.GetComponent<Text>()!;
        Assert.Equal(("Settings", "Version " + Application.Version), (title.Shown, version.Shown));

        Tr.Use(Language.Pseudo);
        Seconds(0.1f);

        Assert.Equal(Tr.Pseudo.Of("Settings"), title.Shown);
        // The template is translated before the version is put in, so the version itself must come
        // out unaltered.
        Assert.Equal(Tr.Pseudo.Of("Version {0}").Replace("{0}", Application.Version), version.Shown);
    }
}
