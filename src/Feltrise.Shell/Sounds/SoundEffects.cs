using Feltrise.Engine.Audio;
using Feltrise.Engine.Settings;
using Feltrise.Shell.Audio;

namespace Feltrise.Shell.Sounds;

/// <summary>
/// The shipped one-shot sounds by record name, and a way to play one that does nothing where the settings are not
/// loaded (a test of a screen, say).
/// </summary>
public static class SoundEffects
{
    public const string ButtonClick = "ButtonClick";
    public const string Toggle = "Toggle";
    public const string SheetOpen = "SheetOpen";
    public const string SheetClose = "SheetClose";
    public const string Notice = "Notice";
    public const string CountdownBeep = "CountdownBeep";
    public const string CountdownGo = "CountdownGo";
    public const string ErrorBuzz = "ErrorBuzz";
    public const string Prize = "Prize";

    public const string CueStrike = "CueStrike";
    public const string BallClick = "BallClick";
    public const string CushionThud = "CushionThud";
    public const string PocketDrop = "PocketDrop";
    public const string FineAimTick = "FineAimTick";

    /// <summary>Plays the sequence of that name, its volume scaled (by a hit's speed, say); null when there is none.</summary>
    public static AudioSource? Play(string name, float volumeScale = 1f) =>
        Resources.Load<AudioSequence>(name)?.Play(volumeScale);

    /// <summary>A volume scale from a speed: silent at rest, full at <paramref name="fullAt"/> and above, rising evenly in loudness.</summary>
    public static float ForSpeed(float speed, float fullAt)
    {
        if (!(speed > 0f) || fullAt <= 0f)
            return 0f;
        // The ear hears level in decibels: a square root keeps soft touches audible without making hard ones loud.
        return MathF.Sqrt(Math.Min(speed / fullAt, 1f));
    }
}
