using System.Xml.Linq;
using QLite3Helper;

namespace Zorvik.Game.Tests;

/// <summary>
/// The game compiled ahead of time keeps only what its code names; the database's row classes are read by
/// reflection, so the assembly's own ILLink.Descriptors.xml must keep each of them whole.
/// </summary>
public class TrimDescriptorTests
{
    [Fact]
    public void Every_row_class_is_kept_whole_by_the_assemblys_descriptor()
    {
        var assembly = typeof(SyncBase).Assembly;
        using var stream = assembly.GetManifestResourceStream("ILLink.Descriptors.xml");
        Assert.NotNull(stream);
        var kept = XDocument.Load(stream).Descendants("type")
            .Where(static t => (string?)t.Attribute("preserve") == "all")
            .Select(static t => (string)t.Attribute("fullname")!)
            .ToHashSet();

        var rows = assembly.GetTypes().Where(static t => t.IsSubclassOf(typeof(SyncBase)) && !t.IsAbstract).Select(static t => t.FullName!).ToList();

        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.Contains(row, kept));
    }
}
