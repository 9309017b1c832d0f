using System.Reflection;

namespace Feltrise.Engine.Diagnostics;

/// <summary>
/// The subscribers of every process-wide (static) event of the app's own assemblies, by event: a handler left on one
/// of them keeps its whole screen alive, so their counts must not climb from one match to the next.
/// </summary>
public static class ProcessEvents
{
    private const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>"Type.Event" and its number of subscribers, for each static event whose handlers a field holds.</summary>
    public static SortedDictionary<string, int> Subscribers()
    {
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies().Where(IsOwn))
            foreach (var type in Types(assembly).Where(type => !type.ContainsGenericParameters))
                foreach (var declared in type.GetEvents(Static | BindingFlags.DeclaredOnly))
                    // A field-like event keeps its handlers in a field of its own name.
                    if (type.GetField(declared.Name, Static | BindingFlags.DeclaredOnly) is { } field
                        && typeof(Delegate).IsAssignableFrom(field.FieldType))
                        counts[$"{type.Name}.{declared.Name}"] = (field.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0;
        return counts;
    }

    private static bool IsOwn(Assembly assembly) =>
        assembly.GetName().Name is { } name && (name.StartsWith("Feltrise.", StringComparison.Ordinal) || name.StartsWith("Quillon.", StringComparison.Ordinal));

    private static IEnumerable<Type> Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            return partial.Types.OfType<Type>();
        }
    }
}
