using System.Buffers;
using System.Numerics;
using System.Text;

namespace Feltrise.Protocol.Rooms;

/// <summary>
/// Key/value tables as they cross the wire, each value with its exact type: 32- and 64-bit integers, single and
/// double floats, booleans, texts, bytes, 2D and 3D vectors, rotations, arrays of those (bytes aside), nested
/// tables, and nothing (a key that holds null). MessagePack alone would hand an int back as whatever fits and a nested table back untyped.
/// </summary>
public static partial class RoomTableCodec
{
    /// <summary>Tables nest at most this deep, the outer one counting as one.</summary>
    public const int MaxDepth = 8;

    public const int MaxKeyBytes = 256;

    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Nested tables may be any read-only dictionary of the same kind.</summary>
    /// <exception cref="ArgumentException">A value of a type that tables do not carry, or tables nested too deep.</exception>
    public static byte[] Encode(IReadOnlyDictionary<string, object?> table)
    {
        var buffer = new ArrayBufferWriter<byte>(64);
        WriteTable(buffer, table, 1);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Nested tables come back as <typeparamref name="TTable"/> too.</summary>
    /// <exception cref="FormatException">Bytes that are not a table, or nest too deep.</exception>
    public static TTable Decode<TTable>(ReadOnlySpan<byte> bytes) where TTable : Dictionary<string, object?>, new()
    {
        var reader = new TableReader(bytes);
        var table = reader.ReadTable<TTable>(1);
        if (!reader.AtEnd)
            throw new FormatException("Bytes after the end of the table.");
        return table;
    }

    private static int TagOf(object value) => value switch
    {
        int => (int)Tag.Int,
        long => (int)Tag.Long,
        float => (int)Tag.Float,
        double => (int)Tag.Double,
        bool => (int)Tag.Bool,
        string => (int)Tag.Text,
        byte[] => (int)Tag.Bytes,
        Vector2 => (int)Tag.Vector2,
        Vector3 => (int)Tag.Vector3,
        Quaternion => (int)Tag.Rotation,
        int[] => (int)(Tag.ArrayOf | Tag.Int),
        long[] => (int)(Tag.ArrayOf | Tag.Long),
        float[] => (int)(Tag.ArrayOf | Tag.Float),
        double[] => (int)(Tag.ArrayOf | Tag.Double),
        bool[] => (int)(Tag.ArrayOf | Tag.Bool),
        string[] => (int)(Tag.ArrayOf | Tag.Text),
        Vector2[] => (int)(Tag.ArrayOf | Tag.Vector2),
        Vector3[] => (int)(Tag.ArrayOf | Tag.Vector3),
        Quaternion[] => (int)(Tag.ArrayOf | Tag.Rotation),
        _ => 0,
    };

    internal enum Tag : byte
    {
        Int = 1,
        Long = 2,
        Float = 3,
        Double = 4,
        Bool = 5,
        Text = 6,
        Bytes = 7,
        Table = 8,
        Vector2 = 9,
        Vector3 = 10,
        Rotation = 11,
        Null = 12,
        ArrayOf = 0x80,
    }
}
