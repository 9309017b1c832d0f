/*
 * Constants that give a sound one spelling in code and in the settings files, so a changed value
 * has to change in both.
 */
namespace Feltrise.Shell.Sounds;

/// <summary>The names of the game's sounds in the clip library, as the settings files give them.</summary>
public static class SoundNames
{
    /// <summary>
    /// A clip name, not a record name: SoundEffects.Play looks up records such as "ButtonClick",
    /// which carry no "Interface/" prefix.
    /// </summary>
    public const string Click = "Interface/Click";
    public const string Toggle = "Interface/Toggle";
    public const string SheetOpen = "Interface/SheetOpen";
    public const string SheetClose = "Interface/SheetClose";
    public const string Notice = "Interface/Notice";
    public const string CountdownBeep = "Interface/CountdownBeep";
    public const string CountdownGo = "Interface/CountdownGo";
    public const string Error = "Interface/Error";
    public const string Prize = "Interface/Prize";

    public const string CueStrike = "Match/CueStrike";
    public const string BallClick = "Match/BallClick";
    public const string CushionThud = "Match/CushionThud";
    public const string PocketDrop = "Match/PocketDrop";
    public const string FineAimTick = "Match/FineAimTick";

    /// <summary>
    /// MusicTracks gives this to a MusicLoop, whose Design passes it on as the rendered clip's
    /// name.
    /// </summary>
    public const string MusicLounge = "Music/Lounge";
    public const string MusicDusk = "Music/Dusk";
    public const string MusicHarbour = "Music/Harbour";
}
