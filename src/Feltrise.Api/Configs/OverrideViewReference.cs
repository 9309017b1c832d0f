using Quillon.Toolkits.Stagework;

namespace Feltrise.Api.Configs;

/// <summary>
/// A screen whose view is replaced: the first pair naming a controller wins. A pair without a template shows no
/// view at all for that screen.
/// </summary>
public sealed class OverrideViewReference
{
    public ViewControllerBase? ViewController { get; set; }

    public IViewTemplate<IBaseView>? ViewBehaviour { get; set; }
}
