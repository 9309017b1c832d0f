using Feltrise.Shell.Controllers;

namespace Feltrise.Screens.Account.SignIn;

/// <summary>What the sign-in, sign-up and linking screens open: the hub, the terms, the dialogs and the other two.</summary>
public sealed class SignInRecords
{
    public required UserViewController Main { get; init; }
    public required Dialog1ViewController Eula { get; init; }
    public StandardViewController Loading { get; init; } = ShellRecords.Loading;
    public Dialog1ViewController NetError { get; init; } = ShellRecords.NetError;
    public StringViewController Message { get; init; } = ShellRecords.Message;
    public UriViewController WebView { get; init; } = ShellRecords.WebPage;

    public required StandardViewController SignIn { get; init; }
    public required StandardViewController SignUp { get; init; }

    /// <summary>The sign-up screen as a guest sees it: every way ends linked to the guest account.</summary>
    public required StandardViewController LinkAccount { get; init; }
}
