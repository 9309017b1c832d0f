using Feltrise.Api.Configs;
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Engine.Logging;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Account.SignIn;
using Feltrise.Services.SignIn;
using Feltrise.Shell.Controllers;
using Quillon.Utilities;

namespace Feltrise.Screens.Account.Settings;

public enum ProvidersType
{
    Apple = 0,
    Google = 1,
}

/// <summary>
/// Links one more sign-in identity to the player's account. A guest is sent to the screen that turns the guest
/// account into a real one first. Once linked, the button stays non-interactive.
/// </summary>
public sealed class ProviderButton(ProvidersType type, string text) : Button(text, name: nameof(ProviderButton))
{
    /// <summary>The busy overlay stays this long after the outcome, so that it never flickers.</summary>
    public static readonly TimeSpan OverlayHold = TimeSpan.FromMilliseconds(1500);

    public ProvidersType Type { get; } = type;
    public StringViewController MessageView { get; init; } = ShellRecords.Message;
    public StandardViewController LoadingView { get; init; } = ShellRecords.Loading;
    public required StandardViewController LinkAccountView { get; init; }

    /// <summary>Stands in for the sign-in service's link calls in tests.</summary>
    public Func<ProvidersType, Task<IAuthUser?>> Link { get; init; } = type => type switch
    {
        ProvidersType.Google => AuthController.LinkWithGoogle(),
        ProvidersType.Apple => AuthController.LinkWithApple(),
        _ => throw new NotSupportedException($"No linking with {type}"),
    };

    protected override void Activate()
    {
        if (!IsInteractable || Session.Instance[Constants.Keywords.Permissions] is not Permissions roles)
            return;
        if (!roles.HasFlag(Permissions.player))
        {
            LinkAccountView.Present();
            return;
        }
        AuthRequest(Link(Type)).Forget("linking an account");
    }

    /// <summary>Awaits the link and tells its outcome; it makes no backend call, so there is nothing to retry.</summary>
    public async Task AuthRequest(Task<IAuthUser?> link)
    {
        if (!LoadingView.IsPresented)
            LoadingView.Present();
        try
        {
            _ = await link ?? throw new AuthServiceException(AuthError.Failure, "No user was linked");
            Tell(ScriptLocalizations.Settings.Label.Success);
            Interactable = false;
        }
        catch (Exception failure)
        {
            Log.Exception(failure, "linking an account");
            Tell(SignInFailure.Text(failure));
        }
        finally
        {
            await Wait.Delay(OverlayHold);
            LoadingView.Dismiss();
        }
    }

    private void Tell(string text) => MessageView.Present(text, MessageView.Dismiss);
}
