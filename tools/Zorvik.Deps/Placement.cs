using System.Diagnostics;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Zorvik.Deps;

/// <summary>
/// Puts the game's files in their areas, mechanically so that merges stay easy: every file in no area's folder moves
/// (git mv) to the folder of the area tools/areas/map.txt gives it; a file with no namespace gets the one line
/// "namespace Zorvik.Game.AREA;"; then every file gets a using line for each other area whose types it names and
/// does not import yet, and loses the areas' usings it no longer needs. Nothing else of a file changes. Run it again after a merge: it places the new files and adds
/// the usings the moves made necessary.
/// </summary>
internal static class Placement
{
    public static int Run(string root)
    {
        var map = AreaMap.Read(root);
        var gameFolder = Path.Combine(root, "src", "Zorvik.Game");
        var failed = false;
        foreach (var path in GameSources.SourceFiles(gameFolder).ToList())
        {
            var file = Path.GetRelativePath(gameFolder, path).Replace('\\', '/');
            if (map.AreaNow(file) != null)
            {
                continue;
            }
            var area = map.AreaOf(file);
            if (area == null)
            {
                Console.Error.WriteLine($"src/Zorvik.Game/{file}: no area; add a \"place\" line to tools/areas/map.txt");
                failed = true;
                continue;
            }
            var target = Path.Combine(gameFolder, area, Path.GetFileName(file));
            if (File.Exists(target))
            {
                Console.Error.WriteLine($"src/Zorvik.Game/{file}: {area}/{Path.GetFileName(file)} exists already");
                failed = true;
                continue;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            Git(root, "mv", path, target);
            Console.WriteLine($"moved {file} -> {area}/{Path.GetFileName(file)}");
        }
        if (failed)
        {
            return 1;
        }

        foreach (var path in GameSources.SourceFiles(gameFolder))
        {
            var area = map.AreaNow(Path.GetRelativePath(gameFolder, path).Replace('\\', '/'));
            if (area != null && AddNamespace(path, AreaMap.NamespaceOf(area)))
            {
                Console.WriteLine($"namespaced {Path.GetRelativePath(root, path)}");
            }
        }

        var sources = GameSources.Load(root, map.Areas.Select(AreaMap.NamespaceOf));
        foreach (var (tree, file) in sources.Files)
        {
            var (needed, unneeded) = Usings(sources, tree, map, map.AreaNow(file));
            if (needed.Count > 0 || unneeded.Count > 0)
            {
                RemoveUsings(tree.FilePath, unneeded);
                AddUsings(tree.FilePath, needed);
                Console.WriteLine($"{Path.GetRelativePath(root, tree.FilePath)}:" +
                                  (needed.Count > 0 ? $" using {string.Join(", ", needed)}" : "") +
                                  (unneeded.Count > 0 ? $" no longer {string.Join(", ", unneeded)}" : ""));
            }
        }

        // A game type that was global won over a namespace's type of the same name (Timer and System.Threading's);
        // in its area it is as near as that one, so the files that mean it name it with an alias.
        sources = GameSources.Load(root);
        foreach (var group in sources.Compilation.GetDiagnostics().Where(static d => d.Id == "CS0104")
                     .GroupBy(static d => d.Location.SourceTree!.FilePath))
        {
            var tree = group.First().Location.SourceTree!;
            var model = sources.Compilation.GetSemanticModel(tree);
            var aliases = new SortedSet<string>(StringComparer.Ordinal);
            foreach (var d in group)
            {
                var node = tree.GetRoot().FindNode(d.Location.SourceSpan);
                var name = node as SimpleNameSyntax ?? node.DescendantNodesAndSelf().OfType<SimpleNameSyntax>().First();
                var ours = model.GetSymbolInfo(name).CandidateSymbols.OfType<INamedTypeSymbol>()
                    .FirstOrDefault(t => t.DeclaringSyntaxReferences.Any(r => sources.Files.ContainsKey(r.SyntaxTree)));
                if (ours != null)
                {
                    aliases.Add(ours.Name + " = " + ours.ToDisplayString());
                }
            }
            if (aliases.Count > 0)
            {
                AddUsings(tree.FilePath, [.. aliases]);
                Console.WriteLine($"{Path.GetRelativePath(root, tree.FilePath)}: using {string.Join(", ", aliases)}");
            }
        }
        return 0;
    }

    /// <summary>Adds the file-scoped namespace after the file's usings, unless the file declares a namespace already.</summary>
    private static bool AddNamespace(string path, string name)
    {
        var text = File.ReadAllText(path);
        var unit = CSharpSyntaxTree.ParseText(text, new CSharpParseOptions(LanguageVersion.Preview)).GetCompilationUnitRoot();
        if (unit.Members.Any(static m => m is BaseNamespaceDeclarationSyntax))
        {
            return false;
        }
        var line = "namespace " + name + ";\n";
        SyntaxNode? last = unit.AttributeLists.Count > 0 ? unit.AttributeLists.Last() : unit.Usings.LastOrDefault();
        var updated = last == null ? line + "\n" + text : text.Insert(LineEnd(text, last.Span.End), "\n" + line);
        File.WriteAllText(path, updated);
        return true;
    }

    /// <summary>
    /// The namespaces of the areas whose types a file names without qualifying them and without a using, and the
    /// areas' usings it has but no longer needs (after a type moved to another area).
    /// </summary>
    private static (List<string> Needed, List<string> Unneeded) Usings(GameSources sources, SyntaxTree tree, AreaMap map, string? area)
    {
        var unit = tree.GetCompilationUnitRoot();
        var own = unit.DescendantNodes().OfType<BaseNamespaceDeclarationSyntax>().Select(static n => n.Name.ToString()).ToHashSet();
        var have = unit.DescendantNodes().OfType<UsingDirectiveSyntax>().Where(static u => u.Alias == null && u.StaticKeyword.IsKind(SyntaxKind.None))
            .Select(static u => u.NamespaceOrType.ToString()).ToHashSet();
        var model = sources.Compilation.GetSemanticModel(tree);
        var needed = new SortedSet<string>(StringComparer.Ordinal);
        var used = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in unit.DescendantNodes(descendIntoTrivia: true).OfType<SimpleNameSyntax>())
        {
            if (IsQualified(name))
            {
                continue;
            }
            foreach (var symbol in References.Bound(model, name))
            {
                var type = symbol switch
                {
                    INamedTypeSymbol t => t,
                    IMethodSymbol { IsExtensionMethod: true } m => m.ContainingType,
                    _ => null,
                };
                var ns = type?.ContainingNamespace?.ToDisplayString();
                if (type is { ContainingType: null } && ns != null && ns.StartsWith(AreaMap.Namespace + ".", StringComparison.Ordinal)
                    && !own.Contains(ns) && symbol.DeclaringSyntaxReferences.Any(r => sources.Files.ContainsKey(r.SyntaxTree)))
                {
                    used.Add(ns);
                    // A documentation reference up the direction is no reason for a using.
                    var up = area != null && map.Rank(ns[(AreaMap.Namespace.Length + 1)..]) > map.Rank(area);
                    if (!have.Contains(ns) && !(name.IsPartOfStructuredTrivia() && up))
                    {
                        needed.Add(ns);
                    }
                }
            }
        }
        var unneeded = have.Where(h => h.StartsWith(AreaMap.Namespace + ".", StringComparison.Ordinal) && !used.Contains(h)).Order(StringComparer.Ordinal);
        return ([.. needed], [.. unneeded]);
    }

    /// <summary>Takes out the lines "using NAMESPACE;" of the given namespaces.</summary>
    private static void RemoveUsings(string path, List<string> namespaces)
    {
        if (namespaces.Count == 0)
        {
            return;
        }
        var lines = namespaces.Select(static n => "using " + n + ";").ToHashSet();
        var text = File.ReadAllText(path);
        var kept = text.Split('\n').Where(l => !lines.Contains(l.TrimEnd('\r')));
        File.WriteAllText(path, string.Join("\n", kept));
    }

    // A name after a dot or "::" is found through what is left of it, not through the file's usings; an extension
    // method is the exception, found through the usings after a dot.
    private static bool IsQualified(SimpleNameSyntax name) => name.Parent switch
    {
        QualifiedNameSyntax q => q.Right == name,
        AliasQualifiedNameSyntax a => a.Name == name,
        MemberAccessExpressionSyntax m when m.Name == name => !(m.Parent is InvocationExpressionSyntax),
        MemberBindingExpressionSyntax => true,
        _ => false,
    };

    /// <summary>Adds the using lines after the file's last using directive, or at its top.</summary>
    private static void AddUsings(string path, List<string> namespaces)
    {
        var text = File.ReadAllText(path);
        var unit = CSharpSyntaxTree.ParseText(text, new CSharpParseOptions(LanguageVersion.Preview)).GetCompilationUnitRoot();
        var lines = string.Concat(namespaces.Select(static n => "using " + n + ";\n"));
        var last = unit.Usings.LastOrDefault();
        var updated = last == null ? lines + "\n" + text : text.Insert(LineEnd(text, last.Span.End), lines);
        File.WriteAllText(path, updated);
    }

    // Just past the end of the line holding position.
    private static int LineEnd(string text, int position)
    {
        var end = text.IndexOf('\n', position);
        return end < 0 ? text.Length : end + 1;
    }

    private static void Git(string root, params string[] args)
    {
        var start = new ProcessStartInfo("git") { WorkingDirectory = root };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        using var git = Process.Start(start)!;
        git.WaitForExit();
        if (git.ExitCode != 0)
        {
            throw new InvalidOperationException("git " + string.Join(' ', args) + " failed");
        }
    }
}
