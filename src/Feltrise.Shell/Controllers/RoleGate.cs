using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Engine.Device;
using Quillon.Toolkits.Stagework;
using Quillon.Utilities;

namespace Feltrise.Shell.Controllers;

/// <summary>
/// What every form of <see cref="ExtendedViewController"/> decides alike: which template a presentation copies, and
/// whether the player's roles let the screen open or send the presentation to the fallback.
/// </summary>
internal static class RoleGate
{
    // The controllers whose refusal is being handed to their fallbacks right now: a chain of fallbacks that comes
    // back to one of them would otherwise recurse without end.
    private static readonly HashSet<ViewControllerBase> refusing = [];

    /// <summary>
    /// The first override naming this very record wins in both orientations (none when its template is of other
    /// arguments or missing); otherwise the landscape template in a landscape orientation, else the portrait one.
    /// </summary>
    public static TTemplate? Choose<TTemplate>(ViewControllerBase controller, TTemplate? portrait, TTemplate? landscape)
        where TTemplate : class
    {
        foreach (var pair in GlobalGameConfig.Instance.ViewOverrides)
            if (ReferenceEquals(pair.ViewController, controller))
                return pair.ViewBehaviour as TTemplate;
        return Screen.IsLandscape ? landscape : portrait;
    }

    /// <summary>Whether the stored roles hold every required flag; a missing or foreign value holds none.</summary>
    public static bool Admits(Permissions required)
    {
        if (required == Permissions.none)
            return true;
        var held = Session.Instance[Constants.Keywords.Permissions] is Permissions roles ? roles : Permissions.none;
        return (required & ~held) == 0;
    }

    /// <summary>
    /// Presents the fallback, without arguments, in place of a refused controller. A record set up without a
    /// fallback, or with fallbacks that lead back to it, fails its presentation (and is logged when not awaited).
    /// </summary>
    public static Task PresentFallback(ViewControllerBase refused, ExtendedViewController? fallback)
    {
        if (fallback is null)
            return Task.FromException(new InvalidOperationException($"{refused.Name} requires roles but names no fallback screen."));
        if (!refusing.Add(refused))
            return Task.FromException(new InvalidOperationException($"The fallback screens of {refused.Name} lead back to it."));
        try
        {
            return fallback.PresentAsync();
        }
        finally
        {
            refusing.Remove(refused);
        }
    }
}
