using System.Reflection;

namespace Zorvik.Engine.Testing;

/// <summary>A scene a test fixture builds, found through its <see cref="FixtureSceneAttribute"/>.</summary>
public sealed record FixtureScene(string Name, string Description, Action<Scene> Build)
{
    /// <summary>Every fixture scene of the assemblies, by name; a repeated name or a builder of the wrong shape is refused.</summary>
    public static IReadOnlyList<FixtureScene> In(params Assembly[] assemblies)
    {
        var found = new SortedDictionary<string, FixtureScene>(StringComparer.Ordinal);
        var methods = assemblies.SelectMany(a => a.GetTypes())
            .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly));
        foreach (var method in methods)
        {
            if (method.GetCustomAttribute<FixtureSceneAttribute>() is not { } fixture)
                continue;
            var build = method.CreateDelegate<Action<Scene>>();
            if (!found.TryAdd(fixture.Name, new FixtureScene(fixture.Name, fixture.Description, build)))
                throw new InvalidOperationException($"Two fixture scenes are called '{fixture.Name}'.");
        }
        return found.Values.ToList();
    }

    /// <summary>Registers the scene under the fixture's name.</summary>
    public void Register() => SceneManager.Register(Name, Build);
}
