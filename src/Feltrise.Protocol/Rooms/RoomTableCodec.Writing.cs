/*
 * Appends a table to one growing buffer, depth first, in the layout that TableReader expects.
 * Encode calls WriteTable at depth 1; WriteTable and WriteValue then call each other for nested
 * tables, and scalars, texts and counts go through the small writers below. Each of those asks the
 * buffer for a span, fills it and advances by exactly what it wrote. Unsupported content throws
 * ArgumentException, so Encode returns no partial table.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Numerics;

namespace Feltrise.Protocol.Rooms;

/// <summary>A table is a count, then per entry a key and a tagged value; counts and lengths are 7-bit varints.</summary>
public static partial class RoomTableCodec
{
    private static void WriteTable(ArrayBufferWriter<byte> buffer, IReadOnlyDictionary<string, object?> table, int depth)
    {
        // The reader has the same limit. It also ends the recursion when a table contains itself.
        if (depth > MaxDepth)
            throw new ArgumentException($"Tables nest deeper than {MaxDepth}.");
        WriteCount(buffer, table.Count);
        foreach (var (key, value) in table)
        {
            var keyBytes = Strict.GetByteCount(key);
            // A key over 256 bytes has at least 86 characters, at three bytes each at most, so the
            // 16-character slice fits.
            if (keyBytes > MaxKeyBytes)
                throw new ArgumentException($"The key \"{key[..16]}…\" is longer than {MaxKeyBytes} bytes.");
            WriteText(buffer, key);
            WriteValue(buffer, key, value, depth);
        }
    }

    private static void WriteValue(ArrayBufferWriter<byte> buffer, string key, object? value, int depth)
    {
        // Dictionaries and null are handled first because TagOf has no tag for them.
        if (value is IReadOnlyDictionary<string, object?> nested)
        {
            WriteByte(buffer, (byte)Tag.Table);
            WriteTable(buffer, nested, depth + 1);
            return;
        }
        if (value is null)
        {
            WriteByte(buffer, (byte)Tag.Null);
            return;
        }
        var tag = TagOf(value);
        // No Tag member is 0, so 0 can stand for an unsupported type.
        if (tag == 0)
            throw new ArgumentException($"A table cannot carry the value of \"{key}\" ({value.GetType().Name}).");
        WriteByte(buffer, (byte)tag);
        switch (value)
        {
            // Must come before the Array case, which a byte[] would match too.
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
        // Covers the fixed-size cases, 8 bytes at most; texts and vectors request their own spans.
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
            // A null inside a string[] ends up here, as array elements carry no tag of their own
            // that could say null.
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
        // Strict throws on unpaired surrogates instead of replacing them. The length is in bytes,
        // so "é" is written as 2.
        var length = Strict.GetByteCount(text);
        WriteCount(buffer, length);
        Strict.GetBytes(text, buffer.GetSpan(length));
        buffer.Advance(length);
    }

    private static void WriteCount(ArrayBufferWriter<byte> buffer, int count)
    {
        // Five groups of seven bits hold a full 32-bit value.
        var span = buffer.GetSpan(5);
        var written = 0;
        var rest = (uint)count;
        // Low groups go first, and a set high bit means more follow: 300 becomes 0xAC 0x02, read
        // back as 44 + (2 << 7).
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
}
