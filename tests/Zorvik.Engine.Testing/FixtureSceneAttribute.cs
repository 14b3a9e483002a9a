namespace Zorvik.Engine.Testing;

/// <summary>
/// Marks a static method <c>void Build(Scene scene)</c> (internal in a test class, which may show only tests) that builds the scene a test fixture drives, so that
/// <c>./run --fixture NAME</c> opens it in the window with the clock running, to be looked at and played with.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class FixtureSceneAttribute(string name, string description) : Attribute
{
    public string Name { get; } = name;

    /// <summary>One line for <c>--fixture list</c>: what the scene shows.</summary>
    public string Description { get; } = description;
}
