using System.Reflection;

namespace Feltrise.Engine.Settings;

/// <summary>
/// Finds the record type that a settings file names: one registered by hand, else a concrete
/// <see cref="SettingsRecord"/> subclass of that name (or full name) in the app's assemblies.
/// </summary>
internal sealed class SettingsTypes
{
    private static readonly Assembly Engine = typeof(SettingsRecord).Assembly;
    private readonly Dictionary<string, Type> registered = new(StringComparer.Ordinal);
    private ILookup<string, Type>? found;

    public void Register(Type type)
    {
        if (!type.IsSubclassOf(typeof(SettingsRecord)) || type.IsAbstract)
            throw new ArgumentException($"{type} is not a concrete settings record.", nameof(type));
        registered[type.Name] = type;
        registered[type.FullName ?? type.Name] = type;
    }

    /// <summary>The type of that name, or the reason there is none.</summary>
    public Type Find(string name, Func<string, Exception> fail)
    {
        if (registered.TryGetValue(name, out var type))
            return type;
        found ??= Scan();
        var matches = found[name].Distinct().ToList();
        return matches.Count switch
        {
            1 => matches[0],
            0 => throw fail($"\"{name}\" is not a settings record type"),
            _ => throw fail($"\"{name}\" names several types ({string.Join(", ", matches)}); use the full name"),
        };
    }

    private static ILookup<string, Type> Scan() => AppAssemblies()
        .SelectMany(LoadableTypes)
        .Where(type => type.IsSubclassOf(typeof(SettingsRecord)) && !type.IsAbstract)
        .SelectMany(type => new[] { (Key: type.Name, Type: type), (Key: type.FullName ?? type.Name, Type: type) })
        .ToLookup(entry => entry.Key, entry => entry.Type, StringComparer.Ordinal);

    /// <summary>
    /// The loaded assemblies that can hold records (the engine and those built on it), and those they reference:
    /// an assembly is loaded only when first used, so a record's assembly may not be loaded yet.
    /// </summary>
    private static IEnumerable<Assembly> AppAssemblies()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var pending = new Queue<Assembly>(AppDomain.CurrentDomain.GetAssemblies().Where(BuildsOnEngine));
        while (pending.TryDequeue(out var assembly))
        {
            if (!seen.Add(assembly.FullName ?? ""))
                continue;
            yield return assembly;
            foreach (var reference in assembly.GetReferencedAssemblies())
                if (!seen.Contains(reference.FullName) && TryLoad(reference) is { } loaded && BuildsOnEngine(loaded))
                    pending.Enqueue(loaded);
        }
    }

    private static bool BuildsOnEngine(Assembly assembly) =>
        assembly == Engine || assembly.GetReferencedAssemblies().Any(reference => reference.Name == Engine.GetName().Name);

    private static Assembly? TryLoad(AssemblyName name)
    {
        try
        {
            return Assembly.Load(name);
        }
        catch (Exception error) when (error is FileNotFoundException or FileLoadException or BadImageFormatException)
        {
            return null;
        }
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException error)
        {
            return error.Types.OfType<Type>();
        }
    }
}
