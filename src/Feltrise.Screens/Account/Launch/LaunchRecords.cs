using Feltrise.Shell.Controllers;

namespace Feltrise.Screens.Account.Launch;

/// <summary>What the launch screen opens: the busy overlay, the terms dialog, the hub and the dialogs of its failures.</summary>
public sealed class LaunchRecords
{
    public required StandardViewController Loading { get; init; }
    public required Dialog1ViewController Eula { get; init; }
    public required UserViewController Main { get; init; }
    public required StringViewController Message { get; init; }
    public required Dialog1ViewController NetError { get; init; }

    /// <summary>The ways to an account and to the settings; a way without a screen behind it is not shown.</summary>
    public StandardViewController? SignIn { get; init; }
    public StandardViewController? SignUp { get; init; }
    public StandardViewController? Settings { get; init; }

    /// <summary>The way to the live matches, open to anyone; none, no way shown.</summary>
    public Action? Watch { get; init; }
}
