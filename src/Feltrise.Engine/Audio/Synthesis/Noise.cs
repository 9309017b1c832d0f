namespace Feltrise.Engine.Audio.Synthesis;

/// <summary>
/// Seeded noise, so a sound renders the same every time: white (flat), and pink (softer, each octave as loud as the
/// next), which makes a gentler whoosh or rattle than white.
/// </summary>
public struct Noise(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;
    private float b0, b1, b2, b3, b4, b5, b6;

    /// <summary>−1 to 1, flat spectrum.</summary>
    public float White()
    {
        // xorshift32
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>About −1 to 1, falling 3 dB per octave.</summary>
    public float Pink()
    {
        // A sum of one-pole filters that approximates a −3 dB/octave slope across the audible range.
        var white = White();
        b0 = 0.99886f * b0 + white * 0.0555179f;
        b1 = 0.99332f * b1 + white * 0.0750759f;
        b2 = 0.96900f * b2 + white * 0.1538520f;
        b3 = 0.86650f * b3 + white * 0.3104856f;
        b4 = 0.55000f * b4 + white * 0.5329522f;
        b5 = -0.7616f * b5 - white * 0.0168980f;
        var pink = b0 + b1 + b2 + b3 + b4 + b5 + b6 + white * 0.5362f;
        b6 = white * 0.115926f;
        return pink * 0.11f;
    }

    /// <summary>Uniform from <paramref name="min"/> to <paramref name="max"/>, for humanising times and levels.</summary>
    public float Range(float min, float max) => min + (White() * 0.5f + 0.5f) * (max - min);
}
