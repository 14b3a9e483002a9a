/*
 * Turns the ladder source into database bytes in memory, then writes them to the content folder
 * with a version file computed from the same bytes.
 */
namespace Zorvik.Forge;

/// <summary><c>forge database [--source FILE]</c>: builds Static.db from the ladder source and records its digest.</summary>
public static class DatabaseCommand
{
    public static int Run(Options options)
    {
        var content = ContentFolders.Content(options);
        var source = options.Value("--source") ?? CashLadder.SourceFile(ContentFolders.RepositoryRoot());
        var ladder = CashLadder.Read(source);
        // Reading and building come before any write, so a failure in either leaves the existing
        // files as they were.
        var database = StaticDatabase.Build(ladder);
        Directory.CreateDirectory(content);
        File.WriteAllBytes(Path.Combine(content, StaticDatabase.FileName), database);
        File.WriteAllText(Path.Combine(content, StaticDatabase.VersionFile), StaticDatabase.VersionJson(database));
        Console.WriteLine($"{Path.Combine(content, StaticDatabase.FileName)}  {ladder.Count} cash steps, {database.Length} bytes");
        return 0;
    }
}
