namespace Zorvik.Bench;

/// <summary>
/// What saving at every finished action costs: the write at the end of a frame in which a completion changed the store
/// (the saved board, the unlock, the move count), over a store as full as a player's who has passed every level.
/// Each write encrypts nothing (the values are encrypted as they are set) but formats the whole store and syncs it to disk.
/// </summary>
public static class SaveBench
{
    public static IEnumerable<Figure> Run(int writes, TimeSpan warmUp)
    {
        using var bench = new BenchRuntime();
        for (var world = 1; world <= Const.MAX_WORLD; world++)
            for (var level = 1; level <= Const.MAX_LEVEL; level++)
            {
                GameUtils.SetLevelData(world, level, """{"piecesPrefs":[{"id":0,"boardPosition":"3,4"},{"id":1,"boardPosition":"5,2"}]}""");
                GameUtils.ReceiveGift(world, level);
            }
        var store = bench.Runtime.Prefs;
        store.Save();
        var n = 0;
        void Burst()
        {
            n++;
            GameUtils.SetLevelData(1, 21, "{\"piecesPrefs\":[{\"id\":0,\"boardPosition\":\"" + (n & 7) + ",4\"}]}");
            LevelController.SetUnlockLevel(1, 22 + (n & 1));
            GameUtils.IncreaseNumMoves(1, 21);
        }
        Samples.WarmUp(warmUp, () =>
        {
            Burst();
            store.FlushChanges();
        });
        var write = new Samples();
        var quiet = new Samples();
        for (var i = 0; i < writes; i++)
        {
            Burst();
            var before = store.Writes;
            write.Measure(store.FlushChanges);
            if (store.Writes != before + 1)
                throw new InvalidOperationException("A burst of changes was not one write.");
            quiet.Measure(store.FlushChanges);
        }
        yield return new Figure("saving", $"write after a completion, {store.Keys.Count} entries, median",
            write.MedianMs, "ms");
        yield return new Figure("saving", "write after a completion, p99", write.P99Ms, "ms");
        yield return new Figure("saving", "write after a completion, allocations", write.MedianBytes, "B");
        yield return new Figure("saving", "frame-end check with nothing changed, allocations", quiet.MedianBytes, "B");
    }
}
