using Feltrise.Engine;

namespace Feltrise.Services.SignIn;

/// <summary>Where the sign-in service is, where this device keeps its sign-in, and how it shows a consent page.</summary>
public sealed record AuthClientOptions
{
    /// <summary>The service's root, such as http://127.0.0.1:5310/.</summary>
    public required Uri Address { get; init; }

    /// <summary>The file of the kept sign-in, in the profile's data folder.</summary>
    public required string KeptSignInFile { get; init; }

    /// <summary>Decides when an ID token is due for renewal.</summary>
    public TimeProvider Time { get; init; } = Clock.Provider;

    /// <summary>Opens a provider's consent page in the browser; answers false when it cannot. None: no federated sign-in.</summary>
    public Func<string, bool>? OpenPage { get; init; }
}
