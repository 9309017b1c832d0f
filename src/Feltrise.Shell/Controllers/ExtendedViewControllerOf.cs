using Feltrise.Api.Models;
using Feltrise.Shell.Views;
using Newtonsoft.Json;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Controllers;

/// <summary>A screen record whose screen takes one presentation argument; see <see cref="ExtendedViewController"/>.</summary>
public abstract class ExtendedViewController<T0> : ViewController<T0>
{
    [JsonIgnore] public IViewTemplate<ViewBehaviour<T0>>? PortraitViewTemplate { get; set; }

    [JsonIgnore] public IViewTemplate<ViewBehaviour<T0>>? LandscapeViewTemplate { get; set; }

    [JsonProperty("_Permissions")] public Permissions Permissions { get; set; }

    /// <summary>Presented without arguments when the roles are missing; the arguments are dropped.</summary>
    [JsonProperty("_fallback")] public ExtendedViewController? Fallback { get; set; }

    protected override IViewTemplate<ViewBehaviour<T0>>? ViewTemplate => RoleGate.Choose(this, PortraitViewTemplate, LandscapeViewTemplate);

    public override Task PresentAsync(T0 T0Value)
    {
        if (!RoleGate.Admits(Permissions))
            return RoleGate.PresentFallback(this, Fallback);
        ViewManager.OnDispose += Dismiss;
        return base.PresentAsync(T0Value);
    }

    public override Task DismissAsync()
    {
        ViewManager.OnDispose -= Dismiss;
        return base.DismissAsync();
    }
}

/// <summary>A screen record whose screen takes two presentation arguments; see <see cref="ExtendedViewController"/>.</summary>
public abstract class ExtendedViewController<T0, T1> : ViewController<T0, T1>
{
    [JsonIgnore] public IViewTemplate<ViewBehaviour<T0, T1>>? PortraitViewTemplate { get; set; }

    [JsonIgnore] public IViewTemplate<ViewBehaviour<T0, T1>>? LandscapeViewTemplate { get; set; }

    [JsonProperty("_Permissions")] public Permissions Permissions { get; set; }

    /// <summary>Presented without arguments when the roles are missing; the arguments are dropped.</summary>
    [JsonProperty("_fallback")] public ExtendedViewController? Fallback { get; set; }

    protected override IViewTemplate<ViewBehaviour<T0, T1>>? ViewTemplate => RoleGate.Choose(this, PortraitViewTemplate, LandscapeViewTemplate);

    public override Task PresentAsync(T0 T0Value, T1 T1Value)
    {
        if (!RoleGate.Admits(Permissions))
            return RoleGate.PresentFallback(this, Fallback);
        ViewManager.OnDispose += Dismiss;
        return base.PresentAsync(T0Value, T1Value);
    }

    public override Task DismissAsync()
    {
        ViewManager.OnDispose -= Dismiss;
        return base.DismissAsync();
    }
}

/// <summary>A screen record whose screen takes three presentation arguments; see <see cref="ExtendedViewController"/>.</summary>
public abstract class ExtendedViewController<T0, T1, T2> : ViewController<T0, T1, T2>
{
    [JsonIgnore] public IViewTemplate<ViewBehaviour<T0, T1, T2>>? PortraitViewTemplate { get; set; }

    [JsonIgnore] public IViewTemplate<ViewBehaviour<T0, T1, T2>>? LandscapeViewTemplate { get; set; }

    [JsonProperty("_Permissions")] public Permissions Permissions { get; set; }

    /// <summary>Presented without arguments when the roles are missing; the arguments are dropped.</summary>
    [JsonProperty("_fallback")] public ExtendedViewController? Fallback { get; set; }

    protected override IViewTemplate<ViewBehaviour<T0, T1, T2>>? ViewTemplate => RoleGate.Choose(this, PortraitViewTemplate, LandscapeViewTemplate);

    public override Task PresentAsync(T0 T0Value, T1 T1Value, T2 T2Value)
    {
        if (!RoleGate.Admits(Permissions))
            return RoleGate.PresentFallback(this, Fallback);
        ViewManager.OnDispose += Dismiss;
        return base.PresentAsync(T0Value, T1Value, T2Value);
    }

    public override Task DismissAsync()
    {
        ViewManager.OnDispose -= Dismiss;
        return base.DismissAsync();
    }
}
