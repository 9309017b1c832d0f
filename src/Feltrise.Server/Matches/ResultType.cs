namespace Feltrise.Server.Matches;

/// <summary>How a match ended, by the reporting device's account; the names are the wire's.</summary>
#pragma warning disable IDE1006
public enum ResultType
{
    rival_disconnect,
    self_disconnect,
    rival_inactivity,
    self_inactivity,
    ok,
}
#pragma warning restore IDE1006
