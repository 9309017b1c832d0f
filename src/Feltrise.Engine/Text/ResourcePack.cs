using System.Reflection;

namespace Feltrise.Engine.Text;

/// <summary>
/// Reads the files packed into an assembly's <c>!AvaloniaResources</c> resource: an int32 index length, the index
/// (int32 version, int32 count, then per file a length-prefixed name, an int32 offset and an int32 size), then the
/// files, their offsets counted from the end of the index.
/// </summary>
internal static class ResourcePack
{
    public const string ResourceName = "!AvaloniaResources";

    public static Dictionary<string, byte[]> Read(Assembly assembly)
    {
        using var stream = assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidDataException($"{assembly.GetName().Name} has no {ResourceName} resource.");
        return Read(stream);
    }

    public static Dictionary<string, byte[]> Read(Stream stream)
    {
        using var reader = new BinaryReader(stream);
        var indexLength = reader.ReadInt32();
        var dataStart = stream.Position + indexLength;
        reader.ReadInt32(); // version
        var count = reader.ReadInt32();
        var entries = new List<(string Name, int Offset, int Size)>(count);
        for (var i = 0; i < count; i++)
            entries.Add((reader.ReadString(), reader.ReadInt32(), reader.ReadInt32()));

        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var (name, offset, size) in entries)
        {
            if (offset < 0 || size < 0 || dataStart + offset + size > stream.Length)
                throw new InvalidDataException($"{ResourceName}: {name} lies outside the resource.");
            stream.Position = dataStart + offset;
            files[name] = reader.ReadBytes(size);
        }
        return files;
    }
}
