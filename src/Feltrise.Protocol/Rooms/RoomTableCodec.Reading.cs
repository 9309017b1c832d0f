/*
 * Turns encoded bytes back into a table by moving one cursor over the span, front to back.
 * ReadTable and ReadValue call each other for nested tables, while scalars, texts and counts all
 * draw their bytes through Take, which alone advances the cursor. Decode starts at depth 1 and
 * checks AtEnd afterwards, so trailing bytes are refused. Malformed input surfaces as
 * FormatException. The order of reads must mirror the writing half byte for byte.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Feltrise.Protocol.Rooms;

/// <summary>Reading checks every count against what is left, so no input can ask for more than it brings.</summary>
public static partial class RoomTableCodec
{
    private ref struct TableReader(ReadOnlySpan<byte> bytes)
    {
        private readonly ReadOnlySpan<byte> bytes = bytes;
        private int at;

        public readonly bool AtEnd => at == bytes.Length;

        public TTable ReadTable<TTable>(int depth) where TTable : Dictionary<string, object?>, new()
        {
            // Checked before anything is read, so the recursion stops at the ninth level however
            // the input nests.
            if (depth > MaxDepth)
                throw new FormatException($"Tables nest deeper than {MaxDepth}.");
            // Every entry takes at least two bytes: an empty key and a tag.
            var count = ReadCount(2);
            var table = new TTable();
            for (var i = 0; i < count; i++)
            {
                var key = ReadText(MaxKeyBytes);
                // The value is read before TryAdd runs, so a repeated key fails the whole table
                // instead of overwriting the first value.
                if (!table.TryAdd(key, ReadValue<TTable>(depth)))
                    throw new FormatException($"The key \"{key}\" appears twice.");
            }
            return table;
        }

        private object? ReadValue<TTable>(int depth) where TTable : Dictionary<string, object?>, new()
        {
            var tag = (Tag)Take(1)[0];
            if (tag == Tag.Null)
                return null;
            if (tag == Tag.Table)
                return ReadTable<TTable>(depth + 1);
            // Bytes are copied out in one piece; the result does not point into the caller's span.
            if (tag == Tag.Bytes)
                return Take(ReadCount(1)).ToArray();
            // The high bit marks an array and the rest names its element: 0x83 is ArrayOf with
            // Float, so the element is 3.
            if ((tag & Tag.ArrayOf) == 0)
                return ReadScalar(tag);
            var element = tag & ~Tag.ArrayOf;
            // A text takes at least its one length byte and a boolean exactly one. The count is
            // checked against these minimums before an array is allocated.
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
            // The cast unboxes, so T must be exactly the type ReadScalar makes for this tag.
            for (var i = 0; i < array.Length; i++)
                array[i] = (T)ReadScalar(element);
            return array;
        }

        /// <summary>
        /// The arms share no common type, so each result is boxed as its own type and an int does
        /// not widen to a double. Vector components are read left to right, matching the order
        /// written.
        /// </summary>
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

        /// <summary>
        /// Unknown kinds fall to 4 here and are rejected by the switch in ReadValue.
        /// </summary>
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
            // The length counts UTF-8 bytes, not characters. Text values pass int.MaxValue and are
            // bounded only by what is left.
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
                // Shifts 0 to 28 allow five bytes, enough for 32 bits; a sixth is refused.
                if (shift > 28)
                    throw new FormatException("A count is too long.");
                var next = Take(1)[0];
                value |= (uint)(next & 0x7F) << shift;
                if ((next & 0x80) == 0)
                    break;
            }
            // Dividing avoids the overflow that multiplying could cause: with 30 bytes left and 12
            // per item, at most 2 pass. It also keeps the value within int for the cast below.
            if (value > (uint)(bytes.Length - at) / (uint)leastBytesEach)
                throw new FormatException("A count runs past the end of the table.");
            return (int)value;
        }

        private ReadOnlySpan<byte> Take(int length)
        {
            // Compared with the remainder, since adding the length to the cursor could overflow.
            if (length > bytes.Length - at)
                throw new FormatException("The table ends too soon.");
            var taken = bytes.Slice(at, length);
            at += length;
            return taken;
        }
    }
}
