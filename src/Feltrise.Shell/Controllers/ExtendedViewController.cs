using Feltrise.Api.Models;
using Feltrise.Shell.Views;
using Newtonsoft.Json;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Controllers;

/// <summary>
/// The base of every screen record of the app, over the toolkit's controller: it picks the template by the
/// overrides and the orientation, refuses players without the required roles in favour of a fallback screen, and
/// dismisses itself when every screen is told to go (a scene change, a sign-out). The forms with one to three
/// presentation arguments behave alike.
/// </summary>
public abstract class ExtendedViewController : ViewController
{
    /// <summary>Used when the screen is not in a landscape orientation.</summary>
    [JsonIgnore] public IViewTemplate<ViewBehaviour>? PortraitViewTemplate { get; set; }

    [JsonIgnore] public IViewTemplate<ViewBehaviour>? LandscapeViewTemplate { get; set; }

    /// <summary>Roles the player must hold; none opens the screen to anyone.</summary>
    [JsonProperty("_Permissions")] public Permissions Permissions { get; set; }

    /// <summary>Presented instead when the roles are missing; always a screen without arguments.</summary>
    [JsonProperty("_fallback")] public ExtendedViewController? Fallback { get; set; }

    protected override IViewTemplate<ViewBehaviour>? ViewTemplate => RoleGate.Choose(this, PortraitViewTemplate, LandscapeViewTemplate);

    public override Task PresentAsync()
    {
        if (!RoleGate.Admits(Permissions))
            return RoleGate.PresentFallback(this, Fallback);
        // Made on every admitted call, also when already presented; each dismissal removes one.
        ViewManager.OnDispose += Dismiss;
        return base.PresentAsync();
    }

    public override Task DismissAsync()
    {
        ViewManager.OnDispose -= Dismiss;
        return base.DismissAsync();
    }
}
