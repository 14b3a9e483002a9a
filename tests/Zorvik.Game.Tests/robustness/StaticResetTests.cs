using System.Reflection;
using System.Runtime.Loader;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>
/// Every static field of the engine and the game must be back at its first value once the runtime's reset has run:
/// a field that keeps what one test left there shows only as another test failing, depending on which ran first.
/// The first values come from a second, untouched load of the same assemblies.
/// </summary>
public class StaticResetTests : GameTest
{
    /// <summary>Fields that keep what they hold on purpose, each with the reason.</summary>
    private static readonly Dictionary<string, string> Exceptions = new(StringComparer.Ordinal)
    {
        ["Zorvik.Engine.GameRuntime.StaticResets"] = "the registry of resets itself: each class adds its reset once, when first used",
        ["Zorvik.Engine.DrawList.entries"] = "a scratch list the draw-list collection reuses every frame and empties after each use",
        ["QLite3Helper.SyncFactory.FactoriesDict"] = "a cache of each row class's properties, read from the class and the same whoever filled it",
        ["Zorvik.Game.Common.SettingsJson.<Default>k__BackingField"] = "the compiled JSON readers of the settings: each type's reader is made on first use and is the same whoever made it",
        ["Zorvik.Game.Persistence.PackageJson.<Default>k__BackingField"] = "the compiled JSON readers of the package's records, likewise",
        ["Zorvik.Game.Economy.OfferJson.<Default>k__BackingField"] = "the compiled JSON writer of the offer list, likewise",
        ["Zorvik.Rules.BoardJson.<Default>k__BackingField"] = "the compiled JSON reader of saved boards, likewise",
        ["Zorvik.Rules.LevelJson.<Default>k__BackingField"] = "the compiled JSON reader of level records, likewise",
        ["Zorvik.Engine.AnalyticsJson.<Default>k__BackingField"] = "the compiled JSON writer of analytics lines, likewise",
    };

    private static readonly Assembly[] Assemblies =
        [typeof(GameRuntime).Assembly, typeof(TileRegion).Assembly, typeof(Zorvik.Rules.BoardModel).Assembly];

    [Fact]
    public void Every_static_field_returns_to_its_first_value_after_the_reset()
    {
        var first = FirstValues();
        PlayAWhile();

        GameRuntime.ResetStatics();
        var now = StaticFingerprint.Of(Assemblies, Skipped);

        var kept = now.Where(f => first.TryGetValue(f.Key, out var was) && was != f.Value)
            .Select(f => $"{f.Key}: was {Short(first[f.Key])}, is {Short(f.Value)}").ToList();
        Assert.True(kept.Count == 0, "Static fields the reset leaves changed:\n" + string.Join("\n", kept));
        Assert.Equal(first.Keys, now.Keys);
        // An exception outlives its field only by mistake.
        var mutable = StaticFingerprint.Of(Assemblies, static f => !StaticFingerprint.IsMutable(f));
        Assert.All(Exceptions.Keys, name => Assert.True(mutable.ContainsKey(name), name + " is no mutable static field"));
    }

    /// <summary>
    /// The level maker, then the whole game under the seeded random player for a while, ending in a level, so the
    /// play scene's objects are still there when the reset comes.
    /// </summary>
    private void PlayAWhile()
    {
        GameScenes.Register();
        Runtime.Host.OpenBrowser = static _ => true;
        GameState.chosenWorld = 1;
        GameState.chosenLevel = 2;
        Runtime.LoadScene(MakeLevelSceneData.Name);
        Runtime.RunFrames(10, Frame);
        Runtime.LoadScene(Consts.HomeScene);
        Runtime.Step(Frame);
        new Monkey(Runtime, seed: 7).Run(1500);
        CUtils.LoadScene(Consts.MainScene, false);
        Assert.True(Runtime.RunUntil(() => MainController.instance is not null, 120, Frame));
    }

    private static SortedDictionary<string, string> FirstValues()
    {
        var context = new PristineContext();
        try
        {
            var assemblies = Assemblies.Select(a => context.LoadFromAssemblyPath(a.Location)).ToArray();
            return StaticFingerprint.Of(assemblies, Skipped);
        }
        finally
        {
            context.Unload();
        }
    }

    private static bool Skipped(FieldInfo field) =>
        !StaticFingerprint.IsMutable(field) || Exceptions.ContainsKey(StaticFingerprint.Name(field))
        // Compiler-made fields (lambda caches, backing fields of static auto-properties are kept: they are state).
        || (field.Name.Contains('<', StringComparison.Ordinal) && !field.Name.EndsWith("k__BackingField", StringComparison.Ordinal))
        || field.DeclaringType!.Name.Contains('<', StringComparison.Ordinal);

    private static string Short(string text) => text.Length <= 160 ? text : text[..160] + "…";

    /// <summary>A second load of our assemblies beside the test's own; everything else is shared.</summary>
    private sealed class PristineContext() : AssemblyLoadContext("pristine statics", isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name) =>
            Assemblies.FirstOrDefault(a => a.GetName().Name == name.Name) is { } ours ? LoadFromAssemblyPath(ours.Location) : null;
    }
}
