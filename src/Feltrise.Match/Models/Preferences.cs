namespace Feltrise.Match.Models;

/// <summary>The settings of one match, built by its mode from the game record when the scene starts.</summary>
public abstract class Preferences
{
    /// <summary>Seconds that the mode's clock counts down.</summary>
    public float Time { get; set; } = 45;

    /// <summary>A per-match factor from the game record; each mode says how it uses it.</summary>
    public float Variation { get; set; }
}
