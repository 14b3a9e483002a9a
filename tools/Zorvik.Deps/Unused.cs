using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Zorvik.Deps;

/// <summary>
/// Public and internal members of the game's types that nothing names: no name in the game binds to them and no
/// identifier of the other projects' sources (the desktop, the tools, the bench, the fuzzers, every test) spells
/// them. Left out, as used by the runtime rather than by a name: overrides, interface members, constructors and
/// operators, enumeration members, generated code, and the members of the JSON records and of the database's row
/// classes (read by reflection). Each line says whether the design names the
/// member (a word in backticks of the given design text), in which case it stays.
/// </summary>
internal static partial class Unused
{
    public const string DesignNamed = "// Nothing calls this yet; the design names it, so it stays.";

    public const string DesignNamedRun = "// Nothing calls these yet; the design names them, so they stay.";

    /// <summary>
    /// Writes <see cref="DesignNamed"/> above each unused member the design names (above its documentation), one
    /// <see cref="DesignNamedRun"/> above a run of such members on lines that follow each other; members already
    /// marked are left alone.
    /// </summary>
    public static int Mark(string root, string design)
    {
        var marked = 0;
        foreach (var group in Find(root, design).Select(static l => l.Split('\t')).Where(static f => f[0] == "design")
                     .Select(static f => (File: f[2][..f[2].LastIndexOf(':')], Line: int.Parse(f[2][(f[2].LastIndexOf(':') + 1)..], System.Globalization.CultureInfo.InvariantCulture)))
                     .Distinct().GroupBy(static x => x.File))
        {
            var path = Path.Combine(root, group.Key);
            var original = File.ReadAllText(path);
            var lines = original.Split('\n').ToList();
            var members = group.Select(static x => x.Line).ToHashSet();
            foreach (var line in members.Where(l => !members.Contains(l - 1)).OrderDescending())
            {
                var run = 1;
                while (members.Contains(line + run))
                {
                    run++;
                }
                var at = line - 1;
                while (at > 0 && lines[at - 1].TrimStart().StartsWith("///", StringComparison.Ordinal))
                {
                    at--;
                }
                if (at > 0 && lines[at - 1].Trim() is DesignNamed or DesignNamedRun)
                {
                    continue;
                }
                var text = lines[line - 1];
                lines.Insert(at, text[..(text.Length - text.TrimStart().Length)] + (run > 1 ? DesignNamedRun : DesignNamed));
                marked++;
            }
            File.WriteAllText(path, string.Join("\n", lines));
        }
        return marked;
    }

    public static IEnumerable<string> Find(string root, string? design = null)
    {
        var sources = GameSources.Load(root);
        var used = new HashSet<ISymbol>(SymbolEqualityComparer.Default);
        foreach (var tree in sources.Files.Keys)
        {
            var model = sources.Compilation.GetSemanticModel(tree);
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                foreach (var s in References.Bound(model, name))
                {
                    used.Add(s);
                    // A property named in a "with" or an initializer, a method group: the definition counts.
                    used.Add(s.OriginalDefinition);
                }
            }
        }
        var outside = OutsideIdentifiers(root);
        var designed = design != null && File.Exists(design) ? DesignWords(File.ReadAllText(design)) : [];
        var serialized = Serialized(sources);

        var found = new List<string>();
        foreach (var type in AllTypes(sources.Compilation.Assembly.GlobalNamespace))
        {
            if (type.TypeKind == TypeKind.Enum || serialized.Contains(type) || IsRow(type))
            {
                continue;
            }
            foreach (var member in type.GetMembers())
            {
                if (!IsCandidate(member) || !member.DeclaringSyntaxReferences.Any(r => sources.Files.ContainsKey(r.SyntaxTree))
                    || used.Contains(member) || outside.Contains(member.Name))
                {
                    continue;
                }
                var declaration = member.DeclaringSyntaxReferences.First(r => sources.Files.ContainsKey(r.SyntaxTree)).GetSyntax();
                var node = declaration is VariableDeclaratorSyntax ? declaration.Parent!.Parent! : declaration;
                var file = node.GetLocation().GetLineSpan();
                var where = Path.GetRelativePath(root, file.Path) + ":" + (file.StartLinePosition.Line + 1);
                var mark = designed.Contains(member.Name) ? "design" : "unused";
                found.Add($"{mark}\t{type.Name}.{member.Name}\t{where}");
            }
        }
        return found.Order(StringComparer.Ordinal);
    }

    private static bool IsCandidate(ISymbol member) =>
        member.DeclaredAccessibility is Accessibility.Public or Accessibility.Internal
        && !member.IsImplicitlyDeclared
        && !member.IsOverride
        && member.DeclaringSyntaxReferences.Length > 0
        && member switch
        {
            IMethodSymbol m => m.MethodKind == MethodKind.Ordinary && m.ExplicitInterfaceImplementations.Length == 0
                               && !ImplementsInterface(m),
            IPropertySymbol p => p.ExplicitInterfaceImplementations.Length == 0 && !ImplementsInterface(p),
            IFieldSymbol f => !f.IsImplicitlyDeclared,
            IEventSymbol => true,
            _ => false,
        };

    private static bool ImplementsInterface(ISymbol member) =>
        member.ContainingType.AllInterfaces.SelectMany(static i => i.GetMembers())
            .Any(i => SymbolEqualityComparer.Default.Equals(member.ContainingType.FindImplementationForInterfaceMember(i), member));

    // The database's row classes: their columns are found by reflection over their properties.
    private static bool IsRow(INamedTypeSymbol type)
    {
        for (var t = type.BaseType; t != null; t = t.BaseType)
        {
            if (t.Name == "SyncBase")
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Every type a JSON context of the game names, with the types of their members, recursively.</summary>
    private static HashSet<INamedTypeSymbol> Serialized(GameSources sources)
    {
        var set = new HashSet<INamedTypeSymbol>(SymbolEqualityComparer.Default);
        var queue = new Queue<ITypeSymbol>();
        foreach (var type in AllTypes(sources.Compilation.Assembly.GlobalNamespace))
        {
            foreach (var a in type.GetAttributes().Where(static a => a.AttributeClass?.Name == "JsonSerializableAttribute"))
            {
                if (a.ConstructorArguments.FirstOrDefault().Value is ITypeSymbol t)
                {
                    queue.Enqueue(t);
                }
            }
        }
        while (queue.TryDequeue(out var t))
        {
            if (t is IArrayTypeSymbol array)
            {
                queue.Enqueue(array.ElementType);
                continue;
            }
            if (t is not INamedTypeSymbol named)
            {
                continue;
            }
            foreach (var arg in named.TypeArguments)
            {
                queue.Enqueue(arg);
            }
            if (named.DeclaringSyntaxReferences.Length == 0 || !set.Add(named.OriginalDefinition))
            {
                continue;
            }
            foreach (var m in named.GetMembers())
            {
                if (m is IPropertySymbol p)
                {
                    queue.Enqueue(p.Type);
                }
                else if (m is IFieldSymbol f)
                {
                    queue.Enqueue(f.Type);
                }
            }
        }
        return set;
    }

    private static IEnumerable<INamedTypeSymbol> AllTypes(INamespaceSymbol ns)
    {
        foreach (var t in ns.GetTypeMembers())
        {
            foreach (var n in Nested(t))
            {
                yield return n;
            }
        }
        foreach (var child in ns.GetNamespaceMembers())
        {
            foreach (var t in AllTypes(child))
            {
                yield return t;
            }
        }
    }

    private static IEnumerable<INamedTypeSymbol> Nested(INamedTypeSymbol type) =>
        type.GetTypeMembers().SelectMany(Nested).Prepend(type);

    /// <summary>The identifiers of every C# file of the repository outside the game and the build outputs.</summary>
    private static HashSet<string> OutsideIdentifiers(string root)
    {
        var game = Path.Combine(root, "src", "Zorvik.Game") + Path.DirectorySeparatorChar;
        var set = new HashSet<string>(StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var parts = Path.GetRelativePath(root, path).Split(Path.DirectorySeparatorChar);
            if (path.StartsWith(game, StringComparison.Ordinal) || parts.Any(static p => p is "bin" or "obj" or ".git")
                || parts[0] == "tools" && parts.Length > 1 && parts[1] == "Zorvik.Deps")
            {
                continue;
            }
            foreach (var token in CSharpSyntaxTree.ParseText(File.ReadAllText(path)).GetRoot().DescendantTokens())
            {
                if (token.IsKind(SyntaxKind.IdentifierToken))
                {
                    set.Add(token.ValueText);
                }
            }
        }
        return set;
    }

    /// <summary>The identifiers written in backticks in the design text.</summary>
    private static HashSet<string> DesignWords(string text) =>
        BacktickWords().Matches(text).SelectMany(static m => Word().Matches(m.Groups[1].Value)).Select(static w => w.Value).ToHashSet();

    [GeneratedRegex("`([^`\\n]+)`")]
    private static partial Regex BacktickWords();

    [GeneratedRegex("[A-Za-z_][A-Za-z0-9_]*")]
    private static partial Regex Word();
}
