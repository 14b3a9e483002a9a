using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Zorvik.Deps;

/// <summary>
/// The game's sources compiled in memory against the assemblies beside this tool (the engine, the rules, MonoGame and
/// the framework). Errors are kept, not thrown: a file whose names do not resolve yet (a merge that still lacks its
/// usings) is exactly what <see cref="Placement"/> mends.
/// </summary>
internal sealed class GameSources
{
    // What the SDK's implicit usings give every file of the game.
    private static readonly string[] ImplicitUsings =
    [
        "System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Net.Http", "System.Threading",
        "System.Threading.Tasks",
    ];

    public string Root { get; }

    public string GameFolder { get; }

    public CSharpCompilation Compilation { get; }

    /// <summary>Paths relative to the game's folder, with '/' between folders, of every source file.</summary>
    public IReadOnlyDictionary<SyntaxTree, string> Files { get; }

    private GameSources(string root, string gameFolder, CSharpCompilation compilation, Dictionary<SyntaxTree, string> files)
    {
        Root = root;
        GameFolder = gameFolder;
        Compilation = compilation;
        Files = files;
    }

    /// <summary>Loads the game; <paramref name="extraUsings"/> are namespaces every file sees as well.</summary>
    public static GameSources Load(string root, IEnumerable<string>? extraUsings = null)
    {
        var gameFolder = Path.Combine(root, "src", "Zorvik.Game");
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        var files = new Dictionary<SyntaxTree, string>();
        foreach (var path in SourceFiles(gameFolder))
        {
            var tree = CSharpSyntaxTree.ParseText(File.ReadAllText(path), options, path);
            files[tree] = Path.GetRelativePath(gameFolder, path).Replace('\\', '/');
        }

        var usings = ImplicitUsings.Select(static u => "global using global::" + u + ";")
            .Concat((extraUsings ?? []).Select(static u => "global using global::" + u + ";"));
        var prelude = CSharpSyntaxTree.ParseText(string.Join("\n", usings), options, "prelude.g.cs");
        var compilation = CSharpCompilation.Create(
            "Zorvik.Game",
            files.Keys.Append(prelude),
            References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true,
                nullableContextOptions: NullableContextOptions.Enable));
        // The code the build generates (JSON readers, native marshalling), so that every name binds as in the build.
        CSharpGeneratorDriver.Create(Generators(), parseOptions: options)
            .RunGeneratorsAndUpdateCompilation(compilation, out var generated, out _);
        return new GameSources(root, gameFolder, (CSharpCompilation)generated, files);
    }

    /// <summary>The game's source files, outside its build output.</summary>
    public static IEnumerable<string> SourceFiles(string gameFolder) =>
        Directory.EnumerateFiles(gameFolder, "*.cs", SearchOption.AllDirectories)
            .Where(p =>
            {
                var first = Path.GetRelativePath(gameFolder, p).Split(Path.DirectorySeparatorChar)[0];
                return first is not ("bin" or "obj");
            })
            .Order(StringComparer.Ordinal);

    /// <summary>The repository holding <paramref name="start"/>: the first folder up with Zorvik.slnx.</summary>
    public static string FindRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zorvik.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("no Zorvik.slnx above " + start);
    }

    // The framework's source generators, from the SDK's reference pack beside the running framework.
    private static ISourceGenerator[] Generators()
    {
        var dotnet = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(typeof(object).Assembly.Location)!, "..", "..", ".."));
        var pack = Path.Combine(dotnet, "packs", "Microsoft.NETCore.App.Ref");
        if (!Directory.Exists(pack))
        {
            return [];
        }
        var version = Directory.GetDirectories(pack).Max(StringComparer.Ordinal)!;
        string[] wanted = ["System.Text.Json.SourceGeneration.dll", "Microsoft.Interop.LibraryImportGenerator.dll"];
        return wanted.Select(n => Path.Combine(version, "analyzers", "dotnet", "cs", n)).Where(File.Exists)
            .SelectMany(static p => new AnalyzerFileReference(p, Loader.Instance).GetGenerators(LanguageNames.CSharp))
            .ToArray();
    }

    private sealed class Loader : IAnalyzerAssemblyLoader
    {
        public static readonly Loader Instance = new();

        public void AddDependencyLocation(string fullPath)
        {
        }

        public System.Reflection.Assembly LoadFromPath(string fullPath) => System.Reflection.Assembly.LoadFrom(fullPath);
    }

    private static List<MetadataReference> References()
    {
        var paths = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Concat(Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll"));
        return paths
            .Where(static p => !Path.GetFileName(p).StartsWith("Microsoft.CodeAnalysis", StringComparison.Ordinal)
                               && Path.GetFileName(p) is not ("Zorvik.Game.dll" or "deps.dll")
                               && File.Exists(p))
            .DistinctBy(Path.GetFileName)
            .Select(static p => (MetadataReference)MetadataReference.CreateFromFile(p))
            .ToList();
    }
}
