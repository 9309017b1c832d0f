using Feltrise.Api.Configs;
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Engine.Device;
using Feltrise.Engine.Logging;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Web;
using Feltrise.Shell.Display;
using Quillon.Http;
using Quillon.Toolkits.Stagework;
using SceneLoads = Feltrise.Shell.Scenes.Extensions;

namespace Feltrise.Shell.Controllers;

public sealed partial class StreamApp
{
    /// <summary>The whole start-up of one entry of the scene, fire and forget; a retry runs it again.</summary>
    public void Initialize() => InitializeAsync().Forget("starting the watching scene");

    private async Task InitializeAsync()
    {
        try
        {
            if (!loadingView.IsPresented)
                loadingView.Present();
            await StartApp();
            if (IsDestroyed)
                return;
            onStart.Invoke();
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
        catch (Exception failure)
        {
            HandleException(failure);
        }
        finally
        {
            loadingView.Dismiss();
        }
    }

    /// <summary>The device settings, the sound and the quality, then the app details and the version check.</summary>
    public async Task StartApp()
    {
        if (DevelopmentBuild.IsActive)
            FPSDisplay.Instance.Init();
        Screen.SleepTimeout = GlobalGameConfig.Instance.SleepTimeout;
        audioController.Initialize();
        qualityController.Initialize();
        var reply = (await SystemDataController.FetchGameDetails(Lifetime)).EnsureSuccess();
        if (Lifetime.IsCancellationRequested)
            return;
        var details = reply.DataAs<IGameDetails>();
        if (details.MinAppVersion is { } minimum && minimum > Version.Parse(AppIdentity.AppVersion))
            throw new InvalidOperationException(UpdateMessage);
    }

    /// <summary>
    /// A failed web request: the retry dialog after a connection error; otherwise the error text, whose button quits
    /// after an HTTP 500 and only closes the box after any other status. Nobody is signed out. This scene has nothing
    /// under the retry dialog, so closing it without trying again goes back where the player came from.
    /// </summary>
    public void HandleException(WebRequestException failure, Action retry)
    {
        Log.Exception(failure, "starting the watching scene");
        if (failure.Result == WebRequestResult.ConnectionError)
        {
            Log.Warning("Connection error: " + failure.Message);
            var retried = false;
            void Closed(object? sender, ViewStateEventArgs change)
            {
                if (change.State)
                    return;
                netErrorView.OnStateChanged -= Closed;
                if (!retried && !IsDestroyed)
                    SceneLoads.LoadUIScene().Forget("leaving the live matches");
            }
            netErrorView.OnStateChanged += Closed;
            netErrorView.Present(() =>
            {
                retried = true;
                retry();
            });
            return;
        }
        var quits = failure.ResponseCode == 500;
        messageView.Present(failure.Error ?? "", quits ? Application.Quit : messageView.Dismiss);
    }

    /// <summary>Any other failure, the version refusal included: its message, and a button that quits.</summary>
    public void HandleException(Exception failure)
    {
        Log.Exception(failure, "starting the watching scene");
        messageView.Present(failure.Message, Application.Quit);
    }
}
