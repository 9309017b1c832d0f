using System.Buffers;
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Feltrise.Protocol.Rooms;

/// <summary>
/// Key/value tables as they cross the wire, each value with its exact type: 32- and 64-bit integers, single and
/// double floats, booleans, texts, bytes, 2D and 3D vectors, rotations, arrays of those (bytes aside), and nested
/// tables. MessagePack alone would hand an int back as whatever fits and a nested table back untyped.
/// </summary>
public static class RoomTableCodec
{
    /// <summary>Tables nest at most this deep, the outer one counting as one.</summary>
    public const int MaxDepth = 8;

    public const int MaxKeyBytes = 256;

    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Nested tables may be any read-only dictionary of the same kind.</summary>
    /// <exception cref="ArgumentException">A value of a type that tables do not carry, or tables nested too deep.</exception>
    public static byte[] Encode(IReadOnlyDictionary<string, object> table)
    {
        var buffer = new ArrayBufferWriter<byte>(64);
        WriteTable(buffer, table, 1);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Nested tables come back as <typeparamref name="TTable"/> too.</summary>
    /// <exception cref="FormatException">Bytes that are not a table, or nest too deep.</exception>
    public static TTable Decode<TTable>(ReadOnlySpan<byte> bytes) where TTable : Dictionary<string, object>, new()
    {
        var reader = new TableReader(bytes);
        var table = reader.ReadTable<TTable>(1);
        if (!reader.AtEnd)
            throw new FormatException("Bytes after the end of the table.");
        return table;
    }

    private static void WriteTable(ArrayBufferWriter<byte> buffer, IReadOnlyDictionary<string, object> table, int depth)
    {
        if (depth > MaxDepth)
            throw new ArgumentException($"Tables nest deeper than {MaxDepth}.");
        WriteCount(buffer, table.Count);
        foreach (var (key, value) in table)
        {
            var keyBytes = Strict.GetByteCount(key);
            if (keyBytes > MaxKeyBytes)
                throw new ArgumentException($"The key \"{key[..16]}…\" is longer than {MaxKeyBytes} bytes.");
            WriteText(buffer, key);
            WriteValue(buffer, key, value, depth);
        }
    }

    private static void WriteValue(ArrayBufferWriter<byte> buffer, string key, object? value, int depth)
    {
        if (value is IReadOnlyDictionary<string, object> nested)
        {
            WriteByte(buffer, (byte)Tag.Table);
            WriteTable(buffer, nested, depth + 1);
            return;
        }
        var tag = value is null ? 0 : TagOf(value);
        if (value is null || tag == 0)
            throw new ArgumentException($"A table cannot carry the value of \"{key}\" ({value?.GetType().Name ?? "null"}).");
        WriteByte(buffer, (byte)tag);
        switch (value)
        {
            case byte[] bytes:
                WriteCount(buffer, bytes.Length);
                buffer.Write(bytes);
                break;
            case Array array:
                WriteCount(buffer, array.Length);
                foreach (var item in array)
                    WriteScalar(buffer, item!);
                break;
            default:
                WriteScalar(buffer, value);
                break;
        }
    }

    private static void WriteScalar(ArrayBufferWriter<byte> buffer, object value)
    {
        var span = buffer.GetSpan(16);
        switch (value)
        {
            case int i: BinaryPrimitives.WriteInt32LittleEndian(span, i); buffer.Advance(4); break;
            case long l: BinaryPrimitives.WriteInt64LittleEndian(span, l); buffer.Advance(8); break;
            case float f: BinaryPrimitives.WriteSingleLittleEndian(span, f); buffer.Advance(4); break;
            case double d: BinaryPrimitives.WriteDoubleLittleEndian(span, d); buffer.Advance(8); break;
            case bool b: span[0] = b ? (byte)1 : (byte)0; buffer.Advance(1); break;
            case string s: WriteText(buffer, s); break;
            case Vector2 v: WriteFloats(buffer, v.X, v.Y); break;
            case Vector3 v: WriteFloats(buffer, v.X, v.Y, v.Z); break;
            case Quaternion q: WriteFloats(buffer, q.X, q.Y, q.Z, q.W); break;
            default: throw new ArgumentException($"A table cannot carry {value?.GetType().Name ?? "null"} in an array.");
        }
    }

    private static void WriteFloats(ArrayBufferWriter<byte> buffer, params ReadOnlySpan<float> values)
    {
        var span = buffer.GetSpan(values.Length * 4);
        for (var i = 0; i < values.Length; i++)
            BinaryPrimitives.WriteSingleLittleEndian(span[(i * 4)..], values[i]);
        buffer.Advance(values.Length * 4);
    }

    private static void WriteText(ArrayBufferWriter<byte> buffer, string text)
    {
        var length = Strict.GetByteCount(text);
        WriteCount(buffer, length);
        Strict.GetBytes(text, buffer.GetSpan(length));
        buffer.Advance(length);
    }

    private static void WriteCount(ArrayBufferWriter<byte> buffer, int count)
    {
        var span = buffer.GetSpan(5);
        var written = 0;
        var rest = (uint)count;
        while (rest >= 0x80)
        {
            span[written++] = (byte)(rest | 0x80);
            rest >>= 7;
        }
        span[written++] = (byte)rest;
        buffer.Advance(written);
    }

    private static void WriteByte(ArrayBufferWriter<byte> buffer, byte value)
    {
        buffer.GetSpan(1)[0] = value;
        buffer.Advance(1);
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
        ArrayOf = 0x80,
    }

    private ref struct TableReader(ReadOnlySpan<byte> bytes)
    {
        private readonly ReadOnlySpan<byte> bytes = bytes;
        private int at;

        public readonly bool AtEnd => at == bytes.Length;

        public TTable ReadTable<TTable>(int depth) where TTable : Dictionary<string, object>, new()
        {
            if (depth > MaxDepth)
                throw new FormatException($"Tables nest deeper than {MaxDepth}.");
            // Every entry takes at least two bytes: an empty key and a tag.
            var count = ReadCount(2);
            var table = new TTable();
            for (var i = 0; i < count; i++)
            {
                var key = ReadText(MaxKeyBytes);
                if (!table.TryAdd(key, ReadValue<TTable>(depth)))
                    throw new FormatException($"The key \"{key}\" appears twice.");
            }
            return table;
        }

        private object ReadValue<TTable>(int depth) where TTable : Dictionary<string, object>, new()
        {
            var tag = (Tag)Take(1)[0];
            if (tag == Tag.Table)
                return ReadTable<TTable>(depth + 1);
            if (tag == Tag.Bytes)
                return Take(ReadCount(1)).ToArray();
            if ((tag & Tag.ArrayOf) == 0)
                return ReadScalar(tag);
            var element = tag & ~Tag.ArrayOf;
            var count = ReadCount(element is Tag.Text or Tag.Bool ? 1 : SizeOf(element));
            return element switch
            {
                Tag.Int => Fill(new int[count], element),
                Tag.Long => Fill(new long[count], element),
                Tag.Float => Fill(new float[count], element),
                Tag.Double => Fill(new double[count], element),
                Tag.Bool => Fill(new bool[count], element),
                Tag.Text => Fill(new string[count], element),
                Tag.Vector2 => Fill(new Vector2[count], element),
                Tag.Vector3 => Fill(new Vector3[count], element),
                Tag.Rotation => Fill(new Quaternion[count], element),
                _ => throw new FormatException($"Unknown array of kind {(int)element}."),
            };
        }

        private T[] Fill<T>(T[] array, Tag element)
        {
            for (var i = 0; i < array.Length; i++)
                array[i] = (T)ReadScalar(element);
            return array;
        }

        private object ReadScalar(Tag tag) => tag switch
        {
            Tag.Int => BinaryPrimitives.ReadInt32LittleEndian(Take(4)),
            Tag.Long => BinaryPrimitives.ReadInt64LittleEndian(Take(8)),
            Tag.Float => BinaryPrimitives.ReadSingleLittleEndian(Take(4)),
            Tag.Double => BinaryPrimitives.ReadDoubleLittleEndian(Take(8)),
            Tag.Bool => Take(1)[0] switch
            {
                0 => false,
                1 => true,
                _ => throw new FormatException("A boolean is neither 0 nor 1."),
            },
            Tag.Text => ReadText(int.MaxValue),
            Tag.Vector2 => new Vector2(Float(), Float()),
            Tag.Vector3 => new Vector3(Float(), Float(), Float()),
            Tag.Rotation => new Quaternion(Float(), Float(), Float(), Float()),
            _ => throw new FormatException($"Unknown value of kind {(int)tag}."),
        };

        private static int SizeOf(Tag element) => element switch
        {
            Tag.Long or Tag.Double or Tag.Vector2 => 8,
            Tag.Vector3 => 12,
            Tag.Rotation => 16,
            _ => 4,
        };

        private float Float() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

        private string ReadText(int maxBytes)
        {
            var length = ReadCount(1);
            if (length > maxBytes)
                throw new FormatException($"A key is longer than {maxBytes} bytes.");
            try
            {
                return Strict.GetString(Take(length));
            }
            catch (DecoderFallbackException invalid)
            {
                throw new FormatException("A text is not UTF-8.", invalid);
            }
        }

        /// <summary>A count whose items, at <paramref name="leastBytesEach"/> bytes each, fit in what is left.</summary>
        private int ReadCount(int leastBytesEach)
        {
            uint value = 0;
            for (var shift = 0; ; shift += 7)
            {
                if (shift > 28)
                    throw new FormatException("A count is too long.");
                var next = Take(1)[0];
                value |= (uint)(next & 0x7F) << shift;
                if ((next & 0x80) == 0)
                    break;
            }
            if (value > (uint)(bytes.Length - at) / (uint)leastBytesEach)
                throw new FormatException("A count runs past the end of the table.");
            return (int)value;
        }

        private ReadOnlySpan<byte> Take(int length)
        {
            if (length > bytes.Length - at)
                throw new FormatException("The table ends too soon.");
            var taken = bytes.Slice(at, length);
            at += length;
            return taken;
        }
    }
}
