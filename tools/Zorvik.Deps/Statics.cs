/*
 * Counts three kinds of static state in the game's sources and gives the totals as lines of text,
 * which the statics command prints. Report goes over the same loaded trees twice: the first pass
 * binds names, to find singleton reads and reset registrations, and the second binds declarations,
 * to find fields and properties. The counts live in locals, and the first line is yielded only
 * after both passes have ended.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Zorvik.Deps;

/// <summary>
/// How much of the game's state is static: reads of singletons (a static <c>instance</c> or <c>Instance</c> of a
/// game type, read from outside that type), the static resets registered with the runtime, and the static fields
/// that can change (not constant, not read-only; auto-properties with a setter count as their field).
/// </summary>
internal static class Statics
{
    /// <summary>
    /// As an iterator it loads and counts nothing until it is enumerated, and a second enumeration
    /// loads the sources again.
    /// </summary>
    public static IEnumerable<string> Report(string root)
    {
        var sources = GameSources.Load(root);
        var reads = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var resets = 0;
        foreach (var tree in sources.Files.Keys)
        {
            var model = sources.Compilation.GetSemanticModel(tree);
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                var symbol = model.GetSymbolInfo(name).Symbol;
                if (symbol is IMethodSymbol { Name: "RegisterStaticReset" } && name.Parent is MemberAccessExpressionSyntax or InvocationExpressionSyntax)
                {
                    resets++;
                }
                if (symbol is not (IPropertySymbol { IsStatic: true } or IFieldSymbol { IsStatic: true }) || symbol.Name is not ("instance" or "Instance"))
                {
                    continue;
                }
                // The type before the dot names the singleton, so Foo.Instance counts for Foo even
                // when a base class declares Instance. A bare Instance, or one left of the dot as
                // in Instance.Bar, counts for the declaring type.
                var owner = name.Parent is MemberAccessExpressionSyntax m && m.Name == name
                    ? model.GetTypeInfo(m.Expression).Type as INamedTypeSymbol ?? symbol.ContainingType
                    : symbol.ContainingType;
                var enclosing = model.GetEnclosingSymbol(name.SpanStart)?.ContainingType;
                // Comparing original definitions treats all constructions of a generic owner as
                // one type, so its reads of itself are skipped too.
                if (owner == null || !owner.DeclaringSyntaxReferences.Any(r => sources.Files.ContainsKey(r.SyntaxTree))
                    || SymbolEqualityComparer.Default.Equals(enclosing?.OriginalDefinition, owner.OriginalDefinition)
                    || name.Ancestors().Any(static a => a.IsKind(SyntaxKind.XmlCrefAttribute)))
                {
                    continue;
                }
                var key = owner.Name + "." + symbol.Name;
                reads[key] = reads.GetValueOrDefault(key) + 1;
            }
        }

        var mutable = 0;
        foreach (var tree in sources.Files.Keys)
        {
            var model = sources.Compilation.GetSemanticModel(tree);
            foreach (var node in tree.GetRoot().DescendantNodes())
            {
                // A declaration such as static int a, b; has two declarators and counts twice;
                // locals and events fail the parent test.
                var symbol = node switch
                {
                    VariableDeclaratorSyntax v when v.Parent?.Parent is FieldDeclarationSyntax => model.GetDeclaredSymbol(v),
                    PropertyDeclarationSyntax p => model.GetDeclaredSymbol(p),
                    _ => null,
                };
                // A static { get; private set; } counts; { get; } and accessors with bodies do
                // not. A read-only field is left out even if the object it holds can change.
                var changes = symbol switch
                {
                    IFieldSymbol f => f.IsStatic && !f.IsConst && !f.IsReadOnly,
                    IPropertySymbol p => p.IsStatic && p.SetMethod != null && node is PropertyDeclarationSyntax { AccessorList: { } list }
                                         && list.Accessors.All(static a => a.Body == null && a.ExpressionBody == null),
                    _ => false,
                };
                if (changes)
                {
                    mutable++;
                }
            }
        }

        yield return $"singletons read: {reads.Values.Sum()} reads of {reads.Count} singletons";
        // Equal counts fall back to ordinal name order, which keeps the output stable between
        // runs.
        foreach (var (type, count) in reads.OrderByDescending(static r => r.Value).ThenBy(static r => r.Key, StringComparer.Ordinal))
        {
            yield return $"  {type} {count}";
        }
        yield return $"static resets registered: {resets}";
        yield return $"static fields that can change: {mutable}";
    }
}
