using Feltrise.Api.Controllers;

namespace Feltrise.Backend.Journeys;

/// <summary>The first steps of a newcomer, as the app takes them.</summary>
public static class SignInSteps
{
    /// <summary>A fresh install that plays as a guest: signed in anonymously, its data loaded, the terms accepted.</summary>
    public static AppDevice SignedInGuest(this BackendWorld world, string name)
    {
        var device = world.Install(name);
        world.On(device, AuthController.SignInAnonymously);
        world.LoadData(device);
        world.On(device, () => AccountDataController.EulaAcceptance(CancellationToken.None)).EnsureSuccess();
        return device;
    }

    /// <summary>The data load that follows every sign-in: the bootstrap, into the session store.</summary>
    public static void LoadData(this BackendWorld world, AppDevice device) =>
        world.On(device, () => SystemDataController.ContinueWithFetchGameData(CancellationToken.None));

    public static void Refresh(this BackendWorld world, AppDevice device) =>
        world.On(device, () => SystemDataController.RefreshGameData(CancellationToken.None));
}
