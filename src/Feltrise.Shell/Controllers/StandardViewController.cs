namespace Feltrise.Shell.Controllers;

/// <summary>
/// Every screen without arguments: the launch, sign-in and sign-up screens, the hub's sections, the histories, the
/// live-match list, the sidebar, the help screen and the busy overlay.
/// </summary>
public class StandardViewController : ExtendedViewController;
