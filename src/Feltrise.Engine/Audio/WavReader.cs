/*
 * Turns a RIFF/WAVE stream into an AudioClip of interleaved float samples. Read copies the stream
 * into memory and walks the chunks in file order, passing the format chunk to ReadFormat and the
 * first data chunk to Decode, then returns at once. The format must therefore come before the
 * data; chunks with other ids are skipped. Input that cannot be used ends in an
 * InvalidDataException that carries the clip's name.
 */
using System.Buffers.Binary;

namespace Feltrise.Engine.Audio;

/// <summary>Reads a WAV file: PCM of 8, 16, 24 or 32 bits or 32-bit float, mono or stereo, at any sample rate.</summary>
internal static class WavReader
{
    private const int Pcm = 1;
    private const int Float = 3;
    private const int Extensible = 0xFFFE;

    public static AudioClip Read(string name, Stream stream)
    {
        using var buffer = new MemoryStream();
        stream.CopyTo(buffer);
        // GetBuffer exposes the whole backing array, which can be longer than what was written, so
        // it is cut to the stream's length.
        var bytes = buffer.GetBuffer().AsSpan(0, (int)buffer.Length);
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{name} is not a WAV file.");

        (int Format, int Channels, int Rate, int Bits)? format = null;
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var id = bytes.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(at + 4)..]);
            var body = bytes[(at + 8)..];
            if (size > body.Length)
                size = (uint)body.Length;   // a truncated last chunk: read what is there
            body = body[..(int)size];
            if (id.SequenceEqual("fmt "u8))
                format = ReadFormat(name, body);
            else if (id.SequenceEqual("data"u8))
            {
                if (format is not { } f)
                    throw new InvalidDataException($"{name} has its data before its format.");
                return new AudioClip(name, Decode(name, body, f.Format, f.Bits, f.Channels), f.Channels, f.Rate);
            }
            // Chunks start at even offsets, so an odd size is followed by a pad byte: a 5-byte
            // body moves on by 8 + 5 + 1 = 14.
            at += 8 + (int)size + (int)(size & 1);
        }
        throw new InvalidDataException($"{name} holds no sound data.");
    }

    private static (int, int, int, int) ReadFormat(string name, ReadOnlySpan<byte> body)
    {
        if (body.Length < 16)
            throw new InvalidDataException($"{name} has a short format chunk.");
        int format = BinaryPrimitives.ReadUInt16LittleEndian(body);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
        // The extensible header keeps the real encoding in the first two bytes of its sub-format
        // at offset 24, so Pcm or Float replaces the marker before the checks below.
        if (format == Extensible && body.Length >= 26)
            format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
        if (channels is not (1 or 2) || rate <= 0)
            throw new InvalidDataException($"{name} has {channels} channels at {rate} Hz; mono or stereo is read.");
        if (!(format == Pcm && bits is 8 or 16 or 24 or 32) && !(format == Float && bits == 32))
            throw new InvalidDataException($"{name} is in an unsupported encoding ({format}, {bits} bits).");
        return (format, channels, rate, bits);
    }

    private static float[] Decode(string name, ReadOnlySpan<byte> data, int format, int bits, int channels)
    {
        var width = bits / 8;
        // Only whole frames count: 11 bytes of 16-bit stereo give 5 samples, then 2 frames, so 4
        // samples.
        var count = data.Length / width / channels * channels;
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var at = data[(i * width)..];
            // Integers are divided by half their range, giving −1 up to just below 1. 8-bit
            // samples are unsigned around 128, so 0 becomes −1; in 24-bit ones the sbyte cast
            // carries the sign into the upper bits.
            samples[i] = (format, bits) switch
            {
                (Float, _) => BinaryPrimitives.ReadSingleLittleEndian(at),
                (_, 8) => (at[0] - 128) / 128f,
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(at) / 32768f,
                (_, 24) => ((at[0] | (at[1] << 8) | ((sbyte)at[2] << 16)) / 8388608f),
                _ => BinaryPrimitives.ReadInt32LittleEndian(at) / 2147483648f,
            };
        }
        return samples.Length > 0 ? samples : throw new InvalidDataException($"{name} holds no samples.");
    }
}
