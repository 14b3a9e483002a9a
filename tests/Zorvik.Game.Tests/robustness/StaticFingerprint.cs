using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zorvik.Game.Tests;

/// <summary>
/// A text that stands for what a static field holds, comparable between two loads of the same assemblies: values
/// and texts as written, collections as their elements, delegates as the methods they call, objects of our own
/// assemblies as their fields, any other object as its type. Depth-limited, so cycles end.
/// </summary>
internal static class StaticFingerprint
{
    public const BindingFlags StaticFields = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private const int Depth = 3;
    private const int MaxElements = 64;

    /// <summary>Every static field of the assemblies' types (generic ones as the closed types their users name), by name.</summary>
    public static SortedDictionary<string, string> Of(IReadOnlyList<Assembly> assemblies, Func<FieldInfo, bool> skip)
    {
        var result = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var type in TypesOf(assemblies))
        {
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            foreach (var field in type.GetFields(StaticFields))
                if (!field.IsLiteral && !skip(field))
                    result[Name(field)] = Print(field.GetValue(null), Depth, assemblies);
        }
        return result;
    }

    public static string Name(FieldInfo field) => TypeName(field.DeclaringType!) + "." + field.Name;

    /// <summary>
    /// A field that can change: one that is not read-only, or a read-only one whose object can change inside
    /// (anything but texts, numbers and types).
    /// </summary>
    public static bool IsMutable(FieldInfo field) =>
        !field.IsInitOnly || !(field.FieldType.IsPrimitive || field.FieldType.IsEnum || field.FieldType == typeof(string) || field.FieldType == typeof(Type));

    private static IEnumerable<Type> TypesOf(IReadOnlyList<Assembly> assemblies)
    {
        var types = assemblies.SelectMany(a => a.GetTypes()).ToList();
        foreach (var type in types.Where(t => !t.ContainsGenericParameters))
            yield return type;
        // Each closed generic base (a singleton base over a game type) has statics of its own.
        var closed = types.SelectMany(BasesOf).Where(t => t.IsConstructedGenericType && !t.ContainsGenericParameters).Distinct();
        foreach (var type in closed)
            yield return type;
    }

    private static IEnumerable<Type> BasesOf(Type type)
    {
        for (var t = type.BaseType; t is not null; t = t.BaseType)
            yield return t;
    }

    private static string TypeName(Type type) =>
        type.IsConstructedGenericType ? type.Name + "<" + string.Join(",", type.GetGenericArguments().Select(TypeName)) + ">" : type.FullName ?? type.Name;

    private static string Print(object? value, int depth, IReadOnlyList<Assembly> ours)
    {
        switch (value)
        {
            case null:
                return "null";
            case string s:
                return "\"" + s + "\"";
            case IFormattable f when value.GetType().IsPrimitive || value is Enum or decimal:
                return f.ToString(null, CultureInfo.InvariantCulture);
            case bool or char:
                return value.ToString()!;
            case Type t:
                return TypeName(t);
            case Delegate d:
                return "(" + string.Join(" + ", d.GetInvocationList().Select(m => TypeName(m.Method.DeclaringType!) + "." + m.Method.Name)) + ")";
        }
        var type = value.GetType();
        if (depth == 0)
            return TypeName(type);
        if (value is IEnumerable items and not IFormattable)
        {
            var elements = items.Cast<object?>().Take(MaxElements + 1).Select(e => Print(e, depth - 1, ours)).ToList();
            return TypeName(type) + "[" + string.Join(", ", elements) + "]";
        }
        if (!type.IsValueType && !ours.Any(a => a.FullName == type.Assembly.FullName))
            return TypeName(type);
        var fields = type.GetFields(InstanceFields).Select(f => f.Name + "=" + Print(f.GetValue(value), depth - 1, ours));
        return TypeName(type) + "{" + string.Join(", ", fields) + "}";
    }
}
