using Feltrise.Api.Configs;
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Engine.Device;
using Feltrise.Engine.Logging;
using Feltrise.Engine.Tasks;
using Feltrise.Services;
using Feltrise.Shell.Display;
using Feltrise.Shell.Startup;
using Quillon.Http;
using Quillon.Utilities;

namespace Feltrise.Shell.Controllers;

public sealed partial class App
{
    /// <summary>The whole start-up of one entry of the scene, fire and forget; a retry runs it again.</summary>
    public void Initialize() => InitializeAsync().Forget("starting the app");

    private async Task InitializeAsync()
    {
        try
        {
            if (!loadingView.IsPresented)
                loadingView.Present();
            if (!IsInitialized)
                await StartApp();
            else if (HostedServices.Auth.CurrentUser is not null)
                await ContinueWithFetchGameData();
            // The scene was left meanwhile: nothing of this entry may open now.
            if (IsDestroyed)
                return;
            OpenFirstScreen(Session.Instance[Constants.Keywords.User] as IUser);
        }
        catch (Exception) when (IsDestroyed)
        {
        }
        catch (OperationCanceledException)
        {
        }
        catch (WebRequestException failure)
        {
            HandleException(failure, Initialize);
        }
        catch (UpdateRequiredException refusal)
        {
            updateView.Present(() => OpenStore(refusal.StoreUrl));
        }
        catch (Exception failure)
        {
            HandleException(failure);
        }
        finally
        {
            loadingView.Dismiss();
        }
    }

    private void OpenFirstScreen(IUser? user)
    {
        if (user is null)
        {
            launchScreen.Present();
            onStart.Invoke();
        }
        else if (user.HasAcceptedEula)
        {
            onContinue.Invoke();
            mainView.Present(user);
        }
        else
        {
            eulaView.Present(() =>
            {
                eulaView.Dismiss();
                onContinue.Invoke();
                mainView.Present(user);
            });
        }
    }

    /// <summary>The first start of the process: services, version check, kept sign-in, data.</summary>
    public async Task StartApp()
    {
        if (DevelopmentBuild.IsActive)
            FPSDisplay.Instance.Init();
        await CheckAndFixDependencies();
        Screen.SleepTimeout = GlobalGameConfig.Instance.SleepTimeout;
        audioController.Initialize();
        qualityController.Initialize();
        deepLinkHandler.Initialize();
        notificationController.Initialize();

        var reply = (await SystemDataController.FetchGameDetails(Lifetime)).EnsureSuccess();
        if (Lifetime.IsCancellationRequested)
            return;
        var details = reply.DataAs<IGameDetails>();
        var version = Version.Parse(AppIdentity.AppVersion);
        if (details.MinAppVersion is { } minimum && minimum > version)
            throw new UpdateRequiredException(details.StoreUrl);
        IsInitialized = true;
        Preferences.SetString(Constants.Keywords.MinAppVersion, details.MinAppVersion?.ToString() ?? "");
        if (!AuthController.QuickSigIn())
            return;
        await ContinueWithFetchGameData();
    }

    /// <summary>
    /// Brings the hosted sign-in service and Google's sign-in up with the release options. On a desktop the services
    /// are clients of the configured address, so the check is that the options name one.
    /// </summary>
    public Task CheckAndFixDependencies()
    {
        var config = GlobalGameConfig.Instance;
        var options = config.AuthServiceConfig;
        if (!Uri.TryCreate(options.DatabaseUrl, UriKind.Absolute, out _))
        {
            Log.Error($"Could not resolve all the sign-in service's dependencies: no service address in \"{options.DatabaseUrl}\"");
            throw new InvalidOperationException("The sign-in service's dependencies are unresolved.");
        }
        _ = HostedServices.Auth;
        Log.Info($"<color=green>Sign-in service ready for {options.ProjectId} ({options.AndroidAppId})</color>");
        HostedServices.Google.Options = new(config.WebClientId ?? "", RequestEmail: true, RequestIdToken: true, UseGameSignIn: false);
        Log.Info("<color=green>Google sign-in configured</color>");
        return Task.CompletedTask;
    }

    /// <summary>The data load with this entry's lifetime: a scene left meanwhile stores nothing.</summary>
    public Task ContinueWithFetchGameData() => SystemDataController.ContinueWithFetchGameData(Lifetime);
}
