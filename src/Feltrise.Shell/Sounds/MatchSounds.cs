using Feltrise.Engine.Audio.Synthesis;
using static Feltrise.Shell.Sounds.Partials;

namespace Feltrise.Shell.Sounds;

/// <summary>
/// The table's sounds. Each is made at full strength; whoever plays one scales its volume by how hard the hit was.
/// </summary>
public static class MatchSounds
{
    /// <summary>The tip meeting the cue ball: a woody tock over a short low push.</summary>
    public static SoundDesign CueStrike { get; } = new(SoundNames.CueStrike, 0.09f, 1, 0.6f, buffer =>
    {
        Knock(buffer, 0f, 1800f, 0.03f, 0.6f, seed: 41);
        Thump(buffer, 0f, 230f, 140f, 0.07f, 0.5f);
        NoiseBand(buffer, 0f, Envelope.Percussive(0.001f, 0.02f), 700f, 700f, 0.3f, seed: 42, q: 0.7f);
    });

    /// <summary>Ball on ball, bright and short; three takes, so a run of clicks does not sound copied.</summary>
    public static IReadOnlyList<SoundDesign> BallClicks { get; } =
    [
        BallClick(1, 3300f, 41),
        BallClick(2, 3650f, 43),
        BallClick(3, 3050f, 47),
    ];

    /// <summary>A ball into a cushion: low and soft.</summary>
    public static SoundDesign CushionThud { get; } = new(SoundNames.CushionThud, 0.24f, 1, 0.6f, buffer =>
    {
        Thump(buffer, 0f, 115f, 68f, 0.18f, 0.8f);
        NoiseBand(buffer, 0f, Envelope.Percussive(0.002f, 0.06f), 380f, 250f, 0.45f, seed: 51, q: 0.8f);
    });

    /// <summary>A ball rattling in the jaws, then dropping into the pocket and rolling off.</summary>
    public static SoundDesign PocketDrop { get; } = new(SoundNames.PocketDrop, 0.95f, 1, 0.6f, buffer =>
    {
        var noise = new Noise(61);
        var at = 0f;
        for (var hit = 0; hit < 7; hit++)
        {
            var strength = 1f - hit * 0.1f;
            Knock(buffer, at, noise.Range(1300f, 2600f), 0.02f, 1.1f * strength, seed: (uint)(62 + hit));
            at += 0.026f + hit * 0.006f + noise.Range(0f, 0.01f);
        }
        var drop = at + 0.04f;
        Thump(buffer, drop, 160f, 90f, 0.22f, 0.9f);
        Knock(buffer, drop, 650f, 0.05f, 0.35f, seed: 70);
        NoiseBand(buffer, drop + 0.05f, new Envelope(0.08f, 0.4f), 320f, 180f, 0.35f, seed: 71, q: 0.9f);
    });

    /// <summary>One notch of the fine-aim wheel: a tiny, quiet tick.</summary>
    public static SoundDesign FineAimTick { get; } = new(SoundNames.FineAimTick, 0.015f, 1, 0.28f, buffer =>
    {
        Tone(buffer, 0f, 2600f, Envelope.Percussive(0.0004f, 0.009f), 0.6f);
        Knock(buffer, 0f, 5200f, 0.004f, 0.2f, seed: 81);
    });

    private static SoundDesign BallClick(int take, float frequency, uint seed) =>
        new($"{SoundNames.BallClick}{take}", 0.03f, 1, 0.65f, buffer =>
        {
            Tone(buffer, 0f, frequency, Envelope.Percussive(0.0003f, 0.02f), 0.6f);
            Tone(buffer, 0f, frequency * 1.53f, Envelope.Percussive(0.0003f, 0.011f), 0.3f);
            Knock(buffer, 0f, 6000f, 0.004f, 0.3f, seed);
        });
}
