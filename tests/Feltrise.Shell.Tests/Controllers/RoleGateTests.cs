/*
 * Checks the role gate of StandardViewController: PresentAsync compares the roles it requires with
 * those stored in the Session and presents either the screen itself or its Fallback. ShellWorld
 * supplies the loop that the presentations run on.
 */
using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Views;
using Quillon.Utilities;

namespace Feltrise.Shell.Tests.Controllers;

public sealed class RoleGateTests : IDisposable
{
    private readonly ShellWorld world = new();
    private readonly StandardViewController launch = Probes.Screen("launch");

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The columns are the required roles, the value in the session and the screen that should
    /// appear. Holding player is not enough where all is required, and the string "guest" does not
    /// count as the role of that name.
    /// </summary>
    [Theory]
    [InlineData(Permissions.none, null, "wallet")]
    [InlineData(Permissions.player, null, "launch")]
    [InlineData(Permissions.player, Permissions.guest, "launch")]
    [InlineData(Permissions.player, Permissions.all, "wallet")]
    [InlineData(Permissions.all, Permissions.player, "launch")]
    [InlineData(Permissions.all, Permissions.all, "wallet")]
    [InlineData(Permissions.guest, "guest", "launch")]
    public void Missing_roles_present_the_fallback_instead(Permissions required, object? stored, string expected)
    {
        Session.Instance[Constants.Keywords.Permissions] = stored;
        var wallet = Probes.Screen("wallet", required, fallback: launch);

        world.Loop.Await(wallet.PresentAsync());

        var shown = wallet.IsPresented ? wallet : launch;
        Assert.Equal(expected, shown.Name);
        Assert.False(wallet.IsPresented && launch.IsPresented);
        Assert.Equal($"{expected} landscape!", shown.Shown());
    }

    [Fact]
    public void A_refused_presentation_is_the_fallbacks_and_hooks_only_the_fallback()
    {
        var slow = new StandardViewController { Name = "slow", LandscapeViewTemplate = ProbeScreen.Template("slow") };
        var gated = Probes.Screen("gated", Permissions.player, fallback: slow);

        // The test holds back the fallback's entry, so the gated task still being open after a
        // frame shows that it waits for the fallback to finish.
        var presenting = gated.PresentAsync();
        world.Loop.Frame();
        Assert.False(presenting.IsCompleted);
        ((ProbeScreen)slow.View!).Entry.SetResult();
        world.Loop.Await(presenting);

        Assert.False(gated.IsPresented);
        // ViewManager dismisses the screens hooked to it; that slow goes away shows that the
        // fallback was hooked although gated was asked for.
        ViewManager.Dispose();
        Assert.False(slow.IsPresented);
    }

    [Fact]
    public void A_gate_without_a_fallback_or_with_fallbacks_in_a_ring_fails_plainly()
    {
        var alone = Probes.Screen("alone", Permissions.player);
        Assert.Contains("no fallback", Assert.Throws<InvalidOperationException>(() => world.Loop.Await(alone.PresentAsync())).Message);

        var first = Probes.Screen("first", Permissions.player);
        var second = Probes.Screen("second", Permissions.guest, fallback: first);
        // The ring can only be closed once both screens exist. Neither role is held, so the gate
        // would go from first to second and back to first; it must throw and present neither.
        first.Fallback = second;
        Assert.Contains("lead back", Assert.Throws<InvalidOperationException>(() => world.Loop.Await(first.PresentAsync())).Message);
        Assert.False(first.IsPresented || second.IsPresented);
    }
}
