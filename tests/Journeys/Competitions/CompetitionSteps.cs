using System.Globalization;
using Feltrise.Harness.Remote;

namespace Feltrise.Journeys.Competitions;

/// <summary>What the competition journeys do alike on a device: enter, play a timed round, come back to the hub.</summary>
internal static class CompetitionSteps
{
    public const int StartingTokens = 1000;

    public static void EnterAsGuest(RemoteDevice device)
    {
        device.Tap("Play as guest");
        device.Tap("Accept");
        device.Sees("Home");
        device.TapIcon("Close");
        device.Wait(0.5);
    }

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

    public static string Tokens(decimal amount) => amount.ToString("0.00", CultureInfo.InvariantCulture);
}
