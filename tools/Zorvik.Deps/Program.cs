using Zorvik.Deps;

// deps graph [folders|areas|files] [--detail] the game's dependency graph between its folders or areas, with its cycles
// deps check                              the direction between areas and between projects; fails on an edge against it
// deps statics                            singletons read, static resets, static fields that can change
// deps place                              moves, namespaces and adds usings to files after tools/areas/map.txt
// deps unused [DESIGN.md [--mark]]        public and internal members of the game that nothing names (--mark
//                                         comments those the design names)
var root = GameSources.FindRoot(Environment.CurrentDirectory);
switch (args)
{
    case ["graph", .. var rest]:
    {
        var sources = GameSources.Load(root);
        var references = References.Between(sources);
        var by = rest.FirstOrDefault(static a => a is "folders" or "areas" or "files") ?? "folders";
        var map = by == "areas" ? AreaMap.Read(root) : null;
        var graph = Graph.Of(references, sources.Files.Values, f => by switch
        {
            "areas" => map!.AreaOf(f) ?? "(no area) " + FolderOf(f),
            "files" => f,
            _ => FolderOf(f),
        });
        Console.Write(graph.Report(by, rest.Contains("--detail")));
        return 0;
    }
    case ["check"]:
    {
        var problems = Direction.Areas(root);
        problems.AddRange(Direction.Projects(root));
        foreach (var p in problems)
        {
            Console.WriteLine(p);
        }
        Console.WriteLine(problems.Count == 0 ? "the direction holds" : $"{problems.Count} against the direction");
        return problems.Count == 0 ? 0 : 1;
    }
    case ["statics"]:
        foreach (var line in Statics.Report(root))
        {
            Console.WriteLine(line);
        }
        return 0;
    case ["place"]:
        return Placement.Run(root);
    case ["unused", var design, "--mark"]:
        Console.WriteLine($"marked {Unused.Mark(root, design)}");
        return 0;
    case ["unused", .. var design]:
        foreach (var line in Unused.Find(root, design.FirstOrDefault()))
        {
            Console.WriteLine(line);
        }
        return 0;
    default:
        Console.Error.WriteLine("usage: deps graph [folders|areas|files] [--detail] | check | statics | place | unused [DESIGN.md [--mark]]");
        return 2;
}

// The folder a file is in: its first folder under the game's, or "." for the game's own folder.
static string FolderOf(string file) => file.Contains('/') ? file[..file.IndexOf('/')] : ".";
