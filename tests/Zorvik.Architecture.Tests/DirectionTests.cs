using System.Reflection;

namespace Zorvik.Architecture.Tests;

/// <summary>
/// The direction the code depends in: between the game's areas (tools/areas/map.txt, lowest first) and between the
/// projects (tools/areas/projects.txt). An edge against it fails here with the file and line that make it.
/// </summary>
public sealed class DirectionTests
{
    private static readonly string Root = GameSources.FindRoot(AppContext.BaseDirectory);
    private static readonly Lazy<GameSources> Sources = new(static () => GameSources.Load(Root));

    [Fact]
    public void EveryFileOfTheGameIsInAnAreaAndNamesOnlyItsOwnAreaAndTheAreasBelow()
    {
        var problems = Direction.Areas(Root);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void TheGameCompilesAsTheCheckReadsIt()
    {
        // A reading with unresolved names would miss their edges: every name must bind. (The marshalling that the
        // build generates is not there, hence only the errors of names.)
        string[] unbound = ["CS0103", "CS0104", "CS0117", "CS0118", "CS0234", "CS0246", "CS1061"];
        var errors = Sources.Value.Compilation.GetDiagnostics().Where(d => unbound.Contains(d.Id)).Take(10).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    [Fact]
    public void ProjectsReferenceOnlyWhatTheDirectionAllows()
    {
        var problems = Direction.Projects(Root);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData("Zorvik.Rules", new[] { "Zorvik.", "MonoGame" })]
    [InlineData("Zorvik.Engine", new[] { "Zorvik.Game", "Zorvik.Rules" })]
    public void BuiltAssembliesNameNoneOfWhatTheyMayNotKnow(string assembly, string[] forbidden)
    {
        // The compiled references, beside the project files: what the code really uses.
        var named = Assembly.LoadFrom(Path.Combine(AppContext.BaseDirectory, assembly + ".dll")).GetReferencedAssemblies()
            .Select(static a => a.Name!).Where(n => forbidden.Any(n.StartsWith)).ToList();
        Assert.Empty(named);
    }

    [Fact]
    public void TheGameDeclaresTheDesignsFiveNamespacesAndOneForEachArea()
    {
        var declared = new SortedSet<string>(StringComparer.Ordinal);
        void Walk(Microsoft.CodeAnalysis.INamespaceSymbol ns)
        {
            if (ns.GetTypeMembers().Any(t => t.Locations.Any(static l => l.IsInSource)))
                declared.Add(ns.ToDisplayString());
            foreach (var child in ns.GetNamespaceMembers())
                Walk(child);
        }
        Walk(Sources.Value.Compilation.Assembly.GlobalNamespace);

        string[] design = ["QLite3Helper", "SQLite3TableDataTmp", "ThirdParty.Debug", "ThirdParty.Event", "Vmq.CryptoPlayerPrefs"];
        var expected = design.Concat(AreaMap.Read(Root).Areas.Select(AreaMap.NamespaceOf)).Order(StringComparer.Ordinal);
        Assert.Equal(expected, declared);
    }
}
