/*
 * Checks that WAV bytes become clips with the right shape and sample values, and that unusable
 * input is refused with InvalidDataException. The Wav helper builds a complete file in memory
 * around the given sample bytes, so a test controls one header field at a time.
 */
using System.Buffers.Binary;
using Feltrise.Engine.Audio;

namespace Feltrise.Engine.Tests;

public sealed class WavReaderTests
{
    [Fact]
    public void Reads_sixteen_bit_stereo_and_float_mono()
    {
        // Eight bytes are four 16-bit samples, or two stereo frames.
        var pcm = new byte[8];
        short[] values = [16384, -32768, 0, 32767];
        for (var i = 0; i < 4; i++)
            BinaryPrimitives.WriteInt16LittleEndian(pcm.AsSpan(2 * i), values[i]);
        var stereo = AudioClip.FromWav("stereo", new MemoryStream(Wav(format: 1, channels: 2, rate: 44100, bits: 16, pcm)));

        Assert.Equal((2, 44100, 2), (stereo.Channels, stereo.SampleRate, stereo.FrameCount));
        // Sixteen-bit values are divided by 32768, so -32768 gives exactly -1 and 32767 falls just
        // short of 1.
        Assert.Equal([0.5f, -1f, 0f, 32767 / 32768f], stereo.Samples);

        var floats = new byte[8];
        BinaryPrimitives.WriteSingleLittleEndian(floats, 0.25f);
        BinaryPrimitives.WriteSingleLittleEndian(floats.AsSpan(4), -0.75f);
        // Format 3 is IEEE float in a WAV header, where 1 is integer PCM; these samples come
        // through unscaled.
        var mono = AudioClip.FromWav("mono", new MemoryStream(Wav(format: 3, channels: 1, rate: 48000, bits: 32, floats)));

        Assert.Equal([0.25f, -0.75f], mono.Samples);
        Assert.Equal(2 / 48000f, mono.Length);
    }

    /// <summary>
    /// The first input is too short for any header; the second opens as a proper RIFF/WAVE file but
    /// ends before any chunk.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 0, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E' })]
    public void Refuses_what_is_not_a_wav(byte[] bytes) =>
        Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("bad", new MemoryStream(bytes)));

    [Fact]
    public void Refuses_more_than_two_channels() =>
        Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("surround", new MemoryStream(Wav(1, 6, 48000, 16, new byte[12]))));

    private static byte[] Wav(int format, int channels, int rate, int bits, byte[] data)
    {
        // The header takes 44 bytes: 12 for RIFF, 24 for the format chunk and 8 for the data
        // chunk's head.
        var wav = new byte[44 + data.Length];
        "RIFF"u8.CopyTo(wav);
        // The RIFF size leaves out its own first 8 bytes, hence 36 rather than 44.
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(4), 36 + data.Length);
        "WAVEfmt "u8.CopyTo(wav.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(20), (short)format);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(24), rate);
        // Bytes per second, then bytes per frame: 44100 Hz stereo at 16 bits gives 176400 and 4.
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(28), rate * channels * bits / 8);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(32), (short)(channels * bits / 8));
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(34), (short)bits);
        "data"u8.CopyTo(wav.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(40), data.Length);
        data.CopyTo(wav, 44);
        return wav;
    }
}
