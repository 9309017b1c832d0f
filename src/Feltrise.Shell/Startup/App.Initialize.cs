using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Engine.Tasks;
using Feltrise.Services;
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
            // Coming back from the live matches with nobody signed in: there is no account whose data could be
            // loaded, and asking would only earn a refusal and a sign-out message. An anonymous player still loads.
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
}
