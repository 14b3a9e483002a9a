using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Zorvik.Deps;

/// <summary>One file naming a type or member declared in another file of the game.</summary>
internal sealed record Reference(string From, string To, string Symbol, int Line);

/// <summary>Which file of the game names what in which other file, read from the bound names of every file.</summary>
internal static class References
{
    public static List<Reference> Between(GameSources sources)
    {
        var list = new List<Reference>();
        foreach (var (tree, from) in sources.Files)
        {
            var model = sources.Compilation.GetSemanticModel(tree);
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                foreach (var symbol in Bound(model, name))
                {
                    foreach (var to in DeclaringFiles(sources, symbol))
                    {
                        if (to != from)
                        {
                            list.Add(new Reference(from, to, symbol.ToDisplayString(),
                                name.GetLocation().GetLineSpan().StartLinePosition.Line + 1));
                        }
                    }
                }
            }
        }
        return list;
    }

    /// <summary>What a name binds to, or its candidates when it does not bind to one.</summary>
    public static IEnumerable<ISymbol> Bound(SemanticModel model, SimpleNameSyntax name)
    {
        var info = model.GetSymbolInfo(name);
        var symbols = info.Symbol != null ? [info.Symbol] : info.CandidateSymbols.AsEnumerable();
        return symbols.Select(static s => s is IMethodSymbol { ReducedFrom: { } r } ? r : s).Select(static s => s.OriginalDefinition);
    }

    /// <summary>
    /// The files declaring a symbol of the game: a member's own file, a type's every part (a partial type's parts must
    /// live in one area anyway). Locals, parameters and namespaces are no dependency.
    /// </summary>
    public static IEnumerable<string> DeclaringFiles(GameSources sources, ISymbol symbol)
    {
        if (symbol is ILocalSymbol or IParameterSymbol or INamespaceSymbol or ILabelSymbol or IRangeVariableSymbol
            or ITypeParameterSymbol or IDiscardSymbol)
        {
            return [];
        }
        return symbol.DeclaringSyntaxReferences
            .Select(r => sources.Files.TryGetValue(r.SyntaxTree, out var f) ? f : null)
            .OfType<string>()
            .Distinct();
    }
}
