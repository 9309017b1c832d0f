/*
 * Checks RoomTableCodec in both directions: values that must survive a round trip with their type,
 * bytes that decoding must refuse, and tables that encoding must refuse. Decoding fails with
 * FormatException and encoding with ArgumentException, and Assert.Throws accepts exactly those
 * types, not derived ones. The depth limit is tested at MaxDepth and one beyond it, with tables
 * that Nested builds byte by byte.
 */
using System.Numerics;
using Feltrise.Protocol.Rooms;

namespace Feltrise.Server.Tests.RoomService;

public sealed class RoomTableCodecTests
{
    /// <summary>
    /// Holds neighbours that are easily confused, such as 7 and 7L or 0.1f and 0.1, along with
    /// empty arrays, empty text and null, so that a codec that narrows or merges kinds fails.
    /// </summary>
    [Fact]
    public void Every_kind_of_value_comes_back_with_its_own_type()
    {
        var table = new Dictionary<string, object?>
        {
            ["int"] = 7,
            ["small long"] = 7L,
            ["long"] = long.MinValue,
            ["float"] = 0.1f,
            ["double"] = 0.1,
            ["bool"] = true,
            ["text"] = "ñandú ✓",
            ["empty text"] = "",
            ["bytes"] = new byte[] { 0, 255, 7 },
            ["vector2"] = new Vector2(1.5f, -2),
            ["vector3"] = new Vector3(1, 2, 3),
            ["rotation"] = new Quaternion(0.1f, 0.2f, 0.3f, 1),
            ["ints"] = new[] { 1, -1 },
            ["longs"] = new[] { 1L << 40 },
            ["floats"] = new[] { 0.25f, 1 },
            ["doubles"] = new[] { double.MaxValue },
            ["bools"] = new[] { true, false, true },
            ["texts"] = new[] { "a", "" },
            ["vectors2"] = new[] { Vector2.One },
            ["cue"] = new[] { Vector3.One, Vector3.Zero, new Vector3(359.5f, 0, 0), Vector3.UnitY },
            ["callshot"] = new[] { new Quaternion(1, 2, 3, 1), new Quaternion(0, 0, 0, 0) },
            ["empty floats"] = Array.Empty<float>(),
            ["nested"] = new Dictionary<string, object?> { ["inner"] = new Dictionary<string, object?> { ["x"] = 1L } },
            ["nothing"] = null,
        };

        var back = RoomTableCodec.Decode<Dictionary<string, object?>>(RoomTableCodec.Encode(table));

        Assert.Equal(table.Keys.Order(), back.Keys.Order());
        foreach (var (key, value) in table)
        {
            // The type is compared on its own, so a long that comes back as an int fails even
            // though the number is the same. Null on both sides passes.
            Assert.Equal(value?.GetType(), back[key]?.GetType());
            if (value is not Dictionary<string, object?>)
                Assert.Equal(value, back[key]);
        }
        // The loop checks only the type of a nested table, so its content is looked at here: the
        // 1L two levels down must still be a long.
        var inner = (Dictionary<string, object?>)((Dictionary<string, object?>)back["nested"]!)["inner"]!;
        Assert.IsType<long>(inner["x"]);
    }

    /// <summary>
    /// The text in each row names the case. "Cut short" takes two bytes off a valid encoding; 0xC3
    /// opens a two-byte UTF-8 character that 0x28 cannot continue; in "bytes after the table" the
    /// first 0 is already a whole empty table, and the second is left over.
    /// </summary>
    public static TheoryData<string, byte[]> Malformed => new()
    {
        { "empty", [] },
        { "cut short", RoomTableCodec.Encode(new Dictionary<string, object?> { ["k"] = 12345L })[..^2] },
        { "unknown kind", [1, 1, (byte)'k', 99] },
        { "unknown array kind", [1, 1, (byte)'k', 0x80 | 99, 0] },
        { "the same key twice", [2, 1, (byte)'k', 5, 1, 1, (byte)'k', 5, 0] },
        { "a boolean of 2", [1, 1, (byte)'k', 5, 2] },
        { "a count far past the end", [1, 1, (byte)'k', 0x80 | 4, 0xFF, 0xFF, 0xFF, 0x7F] },
        { "a count with too many bytes", [0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01] },
        { "text that is not UTF-8", [1, 1, (byte)'k', 6, 2, 0xC3, 0x28] },
        { "bytes after the table", [0, 0] },
        { "tables nested too deep", Nested(RoomTableCodec.MaxDepth + 1) },
    };

    /// <summary>
    /// Damaged input must end in FormatException itself. An index, overflow or text-decoding
    /// exception that escapes from the reader would fail the test.
    /// </summary>
    [Theory]
    [MemberData(nameof(Malformed))]
    public void Bytes_that_are_not_a_table_are_refused(string what, byte[] bytes)
    {
        var failure = Assert.Throws<FormatException>(() => RoomTableCodec.Decode<Dictionary<string, object?>>(bytes));
        Assert.False(string.IsNullOrEmpty(failure.Message), what);
    }

    /// <summary>
    /// The other side of the "nested too deep" row: a depth of exactly MaxDepth is still allowed.
    /// </summary>
    [Fact]
    public void Nesting_up_to_the_limit_is_read()
    {
        var back = RoomTableCodec.Decode<Dictionary<string, object?>>(Nested(RoomTableCodec.MaxDepth));
        Assert.True(back.ContainsKey("t"));
    }

    /// <summary>
    /// Covers an unsupported type, an array of byte arrays although a single one is allowed, and a
    /// null inside a text array although a null value is allowed.
    /// </summary>
    [Fact]
    public void A_value_of_another_type_or_a_table_that_holds_itself_is_refused_when_sent()
    {
        Assert.Throws<ArgumentException>(() => RoomTableCodec.Encode(new Dictionary<string, object?> { ["when"] = DateTime.UnixEpoch }));
        Assert.Throws<ArgumentException>(() => RoomTableCodec.Encode(new Dictionary<string, object?> { ["bytes"] = new[] { new byte[1] } }));
        Assert.Throws<ArgumentException>(() => RoomTableCodec.Encode(new Dictionary<string, object?> { ["texts"] = new string[] { null! } }));
        var loop = new Dictionary<string, object?>();
        // Without a limit the writer would follow this table into itself without end, and a stack
        // overflow would take the whole test process down.
        loop["self"] = loop;
        Assert.Throws<ArgumentException>(() => RoomTableCodec.Encode(loop));
    }

    /// <summary>Tables inside tables, <paramref name="depth"/> in all, written by hand so the writer's own limit does not stop them.</summary>
    private static byte[] Nested(int depth)
    {
        // Starts from the innermost table, an empty one of a single byte, which is why the loop
        // counts from 1. Each turn puts four bytes in front, a table whose one entry "t" holds
        // what was built so far: depth 3 gives 4 + 4 + 1 = 9 bytes.
        var bytes = new List<byte> { 0 };
        for (var i = 1; i < depth; i++)
            bytes.InsertRange(0, [1, 1, (byte)'t', 8]);
        return [.. bytes];
    }
}
