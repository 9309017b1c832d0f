using Feltrise.Engine.Settings;
using Feltrise.Shell.Audio;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Hub;

namespace Feltrise.Screens.Account.Settings;

/// <summary>What the settings screen opens and changes: its own records, the settings records and the dialogs.</summary>
public sealed class SettingsRecords
{
    /// <summary>The settings of a signed-in player, opened from the menu.</summary>
    public StandardViewController Settings { get; init; } = new() { Name = "Settings" };

    /// <summary>The device settings alone, opened from the launch screen.</summary>
    public StandardViewController LaunchSettings { get; init; } = new() { Name = "LaunchSettings" };

    /// <summary>Where a guest turns the guest account into a real one before linking.</summary>
    public StandardViewController LinkAccount { get; init; } = new() { Name = "LinkAccount" };

    public Dialog1ViewController DeleteConsent { get; init; } = null!;

    public Func<AudioController> Audio { get; init; } = () => Resources.LoadAll<AudioController>().FirstOrDefault() ?? new AudioController();

    public Func<QualityController> Quality { get; init; } = () => Resources.LoadAll<QualityController>().FirstOrDefault() ?? new QualityController();

    /// <summary>The hub, whose matchmaking and waiting room the check for a due tournament match opens.</summary>
    public Func<MainViewController> Hub { get; init; } = () => Competitions.CompetitionRecords.Hub;
}
