/*
 * Compares the packaging texts, read from the repository, and a launcher in a temporary folder
 * with what DesktopEntry and CommandLine produce.
 */
using System.Text.RegularExpressions;

namespace Zorvik.Desktop.Tests;

/// <summary>The release packages' own texts about the program (packaging/) stay in step with what it says itself.</summary>
public sealed class PackagingFilesTests
{
    private static string Packaging(string name) => File.ReadAllText(Path.Combine(Repository.Root, "packaging", name));

    [Fact]
    public void The_packaged_menu_entry_is_the_one_the_program_writes_for_a_launcher_on_the_path() =>
        Assert.Equal(DesktopEntry.Text("zorvik"), Packaging("zorvik.desktop"));

    [Fact]
    public void The_manual_page_names_every_option_the_program_takes()
    {
        // Manual pages may write a hyphen as \-, so "\-\-version" becomes "--version" before the
        // search.
        var page = Packaging("zorvik.6").Replace("\\-", "-");
        var options = Regex.Matches(CommandLine.Usage, @"^\s+(--[a-z-]+)", RegexOptions.Multiline).Select(m => m.Groups[1].Value).ToList();

        // Assert.All passes on an empty list, so this proves the pattern still finds options in
        // the usage text.
        Assert.Contains("--version", options);
        Assert.All(options, option => Assert.Matches($@"{Regex.Escape(option)}\b", page));
    }

    [Fact]
    public void The_menu_entry_of_a_release_folder_starts_its_zorvik_launcher()
    {
        using var temp = new TestFolder();
        Directory.CreateDirectory(temp.Path);
        // An empty file is enough here; the expected command is its full path in double quotes.
        File.WriteAllText(Path.Combine(temp.Path, "zorvik"), "");

        Assert.Equal($"\"{Path.Combine(temp.Path, "zorvik")}\"", DesktopEntry.Command(temp.Path));
    }
}
