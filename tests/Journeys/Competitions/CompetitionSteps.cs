using System.Globalization;
using Feltrise.Harness.Remote;
using Feltrise.Journeys.Devices;

namespace Feltrise.Journeys.Competitions;

/// <summary>What the competition journeys do alike on a device: enter, play a timed round, come back to the hub.</summary>
internal static class CompetitionSteps
{
    public const int StartingTokens = 1000;

    public static void EnterAsGuest(RemoteDevice device) => device.EnterAsGuest();

    /// <summary>From the table on screen: a shot through the real controls, then the menu's leave, to the result.</summary>
    public static void ShootAndLeave(RemoteDevice device)
    {
        device.Run("waitshot");
        device.Run("shoot");
        device.Run("waitshot");
        device.TapIcon("Menu");
        device.Tap("Leave the match");
        device.Tap("Leave");
        device.Sees("Back to the lobby");
    }

    /// <summary>From the result screen back to the hub, past the advert that every entry of the hub shows.</summary>
    public static void BackToHub(RemoteDevice device)
    {
        device.Tap("Back to the lobby");
        device.TapIcon("Close");
        device.Wait(0.5);
    }

    /// <summary>The leagues tab shows the first bag; the others unfold from the section's head.</summary>
    public static void ShowBag(RemoteDevice device, string bag)
    {
        // The hub comes back on the tab it left, whose button is then greyed.
        if (!device.Texts().Contains("Gold bags"))
            device.Tap("Leagues");
        device.Sees("Gold bags");
        device.Wait(1);
        if (!device.Texts().Contains(bag))
        {
            device.TapIcon("ChevronDown");
            device.Wait(1);
        }
        device.ScrollTo(bag);
    }

    /// <summary>From the leagues tab: the bag's details, sign up, and the round that follows the inscription.</summary>
    public static void InscribeAndPlay(RemoteDevice device, string bag)
    {
        ShowBag(device, bag);
        device.Run($"tapin {bag} | Details");
        device.Sees("Sign up");
        device.Tap("Sign up");
        device.Sees("You're in!");
        device.Tap("OK");
        ShootAndLeave(device);
    }
    public static void ShowTournaments(RemoteDevice device)
    {
        // The hub comes back on the tab it left, whose button is then greyed.
        var shown = device.Texts();
        if (!shown.Contains("Enter a code") && !shown.Contains("Tournaments"))
            device.Tap("Rooms");
        device.Sees("Tournaments");
        device.Wait(1);
        if (device.Texts().Count(text => text == "Score cup") == 0)
        {
            device.Tap("Tournaments");
            device.Wait(1);
        }
    }

    public static void OpenDetails(RemoteDevice device, string tournament)
    {
        ShowTournaments(device);
        device.ScrollTo(tournament);
        device.Run($"tapin {tournament} | Details");
        device.Sees("Sign up");
    }

    public static string Tokens(decimal amount) => amount.ToString("0.00", CultureInfo.InvariantCulture);
}
