using Feltrise.Harness.Remote;

namespace Feltrise.Journeys.Devices;

public static class GuestEntry
{
    /// <summary>
    /// From the launch screen into the hub as a new guest: the terms accepted, the lobby shown, the advert that opens
    /// every entry closed, and a moment for the lobby to settle.
    /// </summary>
    public static void EnterAsGuest(this RemoteDevice device)
    {
        device.Tap("Play as guest");
        device.Tap("Accept");
        device.Sees("Home");
        device.TapIcon("Close");
        device.Wait(0.5);
    }
}
