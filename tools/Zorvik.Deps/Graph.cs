/*
 * Condenses file-level references into a graph of groups and reports where the groups depend on
 * each other in circles. Of builds the nodes and edges with a caller-supplied grouping function,
 * so the same code serves any way of grouping files. The queries then read that graph without
 * changing it, and Summary and Report turn their results into text.
 */
using System.Text;

namespace Zorvik.Deps;

/// <summary>A dependency graph between groups of files (folders or areas), with what it measures.</summary>
internal sealed class Graph
{
    /// <summary>Each edge with the references that make it.</summary>
    public SortedDictionary<(string From, string To), List<Reference>> Edges { get; } = new();

    public SortedSet<string> Nodes { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Nodes come from the files, not the references, so a group without any edges is still
    /// counted. References inside one group are dropped, which means no edge made here leads from a
    /// node to itself.
    /// </summary>
    public static Graph Of(IEnumerable<Reference> references, IEnumerable<string> files, Func<string, string> group)
    {
        var graph = new Graph();
        foreach (var file in files)
        {
            graph.Nodes.Add(group(file));
        }
        foreach (var r in references)
        {
            var (from, to) = (group(r.From), group(r.To));
            if (from == to)
            {
                continue;
            }
            if (!graph.Edges.TryGetValue((from, to), out var list))
            {
                graph.Edges[(from, to)] = list = [];
            }
            // References stay in the order given; Report shows the first one as the edge's
            // example.
            list.Add(r);
        }
        return graph;
    }

    /// <summary>Pairs of groups that depend on each other both ways.</summary>
    public List<(string, string)> BothWays() =>
        Edges.Keys.Where(e => string.CompareOrdinal(e.From, e.To) < 0 && Edges.ContainsKey((e.To, e.From))).ToList();

    /// <summary>The strongly connected groups of more than one node (Tarjan).</summary>
    public List<List<string>> Cycles()
    {
        // index numbers nodes in the order they are first visited; low is the smallest index known
        // to be reachable from a node within its unfinished group.
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var found = new List<List<string>>();
        var next = 0;

        void Visit(string v)
        {
            index[v] = low[v] = next++;
            stack.Push(v);
            onStack.Add(v);
            // The edges are enumerated lazily while Visit recurses, so nothing may alter Edges
            // during the walk.
            foreach (var w in Edges.Keys.Where(e => e.From == v).Select(static e => e.To))
            {
                if (!index.ContainsKey(w))
                {
                    Visit(w);
                    low[v] = Math.Min(low[v], low[w]);
                }
                else if (onStack.Contains(w))
                {
                    // Only nodes still on the stack count. One already popped belongs to a
                    // finished group, and using its index would merge groups that have no path
                    // back.
                    low[v] = Math.Min(low[v], index[w]);
                }
            }
            // With A -> B -> C -> A the indexes are 0, 1, 2. C sees A on the stack and gets low 0,
            // which passes back to B and A; only A then has low equal to index, so popping down to
            // A takes all three.
            if (low[v] == index[v])
            {
                var group = new List<string>();
                string w;
                do
                {
                    w = stack.Pop();
                    onStack.Remove(w);
                    group.Add(w);
                }
                while (w != v);
                // A node in no cycle forms a group of its own and is left out.
                if (group.Count > 1)
                {
                    // Nodes pop in reverse order of visiting, so sorting gives the group a stable
                    // listing.
                    group.Sort(StringComparer.Ordinal);
                    found.Add(group);
                }
            }
        }

        // One start may not reach every node, so the walk begins again from each one still
        // unvisited.
        foreach (var v in Nodes)
        {
            if (!index.ContainsKey(v))
            {
                Visit(v);
            }
        }
        return found;
    }

    public string Summary(string what)
    {
        var cycles = Cycles();
        // The zero case is handled apart because Max throws on an empty sequence of numbers.
        return $"{what}: {Nodes.Count}, edges: {Edges.Count}, pairs both ways: {BothWays().Count}, " +
               $"strongly connected groups: {cycles.Count} (largest {(cycles.Count == 0 ? 0 : cycles.Max(static c => c.Count))})";
    }

    public string Report(string what, bool detail)
    {
        var text = new StringBuilder();
        text.AppendLine(Summary(what));
        text.AppendLine("edges (references, an example):");
        foreach (var ((from, to), refs) in Edges)
        {
            // The first reference always exists for edges built by Of, which creates a list only
            // when it has a reference to add.
            var e = refs[0];
            text.AppendLine($"  {from} -> {to}  {refs.Count}  {e.Symbol} ({e.From}:{e.Line})");
            if (detail)
            {
                // The first reference is already on the edge's own line, so the detail starts at
                // the second.
                foreach (var r in refs.Skip(1))
                {
                    text.AppendLine($"      {r.Symbol} ({r.From}:{r.Line})");
                }
            }
        }
        text.AppendLine("both ways:");
        foreach (var (a, b) in BothWays())
        {
            text.AppendLine($"  {a} <-> {b}");
        }
        text.AppendLine("strongly connected groups:");
        foreach (var c in Cycles())
        {
            // The doubled braces print literal ones, giving a line such as {A, B}.
            text.AppendLine($"  {{{string.Join(", ", c)}}}");
        }
        return text.ToString();
    }
}
