/*
 * Checks which view template StandardViewController uses: the first entry of GlobalGameConfig's
 * ViewOverrides for that controller, or else the template for the current orientation. It also
 * checks that ViewManager.Dispose dismisses what is on show.
 */
using Feltrise.Api.Configs;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Views;

namespace Feltrise.Shell.Tests.Controllers;

public sealed class TemplateChoiceTests : IDisposable
{
    private readonly ShellWorld world = new();
    private readonly StandardViewController shop = Probes.Screen("shop");

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The text is read while the screen is still up. Dismissing it afterwards makes the next call
    /// a new presentation, which chooses its template afresh.
    /// </summary>
    private string? PresentAndLook()
    {
        world.Loop.Await(shop.PresentAsync());
        var shown = shop.Shown();
        world.Loop.Await(shop.DismissAsync());
        return shown;
    }

    [Fact]
    public void The_orientation_picks_the_template_at_each_presentation_and_a_rotation_leaves_a_shown_screen_alone()
    {
        Assert.Equal("shop landscape!", PresentAndLook());
        ShellWorld.Shape(540, 960);
        Assert.Equal("shop portrait!", PresentAndLook());

        // The screen stays presented this time, so the turn to landscape meets a view in use; both
        // the view object and its portrait text must remain.
        world.Loop.Await(shop.PresentAsync());
        var view = shop.View;
        ShellWorld.Shape(1280, 720);
        world.Loop.Frame();
        Assert.Same(view, shop.View);
        Assert.Equal("shop portrait!", shop.Shown());
    }

    [Fact]
    public void The_first_override_naming_the_record_wins_in_both_orientations()
    {
        var overrides = GlobalGameConfig.Instance.ViewOverrides;
        // The twin has the same name but is another object, so its entry must be passed over
        // although it comes first.
        overrides.Add(new OverrideViewReference { ViewController = Probes.Screen("shop"), ViewBehaviour = ProbeScreen.Template("a twin's!") });
        overrides.Add(new OverrideViewReference { ViewController = shop, ViewBehaviour = ProbeScreen.Template("first!") });
        overrides.Add(new OverrideViewReference { ViewController = shop, ViewBehaviour = ProbeScreen.Template("second!") });

        Assert.Equal("first!", PresentAndLook());
        ShellWorld.Shape(540, 960);
        Assert.Equal("first!", PresentAndLook());
    }

    [Fact]
    public void An_override_of_other_arguments_or_without_a_template_gives_no_view()
    {
        var overrides = GlobalGameConfig.Instance.ViewOverrides;
        // This template takes other arguments than the shop's screen. The override still counts as
        // the choice, so presenting fails instead of going back to the shop's own template.
        overrides.Add(new OverrideViewReference { ViewController = shop, ViewBehaviour = ProbeTextScreen.Template() });
        var failure = Assert.Throws<InvalidOperationException>(() => world.Loop.Await(shop.PresentAsync()));
        Assert.Contains("no view template", failure.Message);

        var other = Probes.Screen("other");
        // An entry that names the controller but has no ViewBehaviour fails in the same way.
        overrides.Add(new OverrideViewReference { ViewController = other });
        Assert.Throws<InvalidOperationException>(() => world.Loop.Await(other.PresentAsync()));
    }

    [Fact]
    public void Disposing_dismisses_each_presented_screen_once_even_one_presented_twice()
    {
        var sidebar = Probes.Screen("sidebar");
        world.Loop.Await(shop.PresentAsync());
        // Presenting again while shown adds a second subscription, yet one Dispose may dismiss the
        // view only once. The view is fetched after this call, so the count belongs to the one on
        // show.
        world.Loop.Await(shop.PresentAsync());
        world.Loop.Await(sidebar.PresentAsync());
        var shopView = (ProbeScreen)shop.View!;

        ViewManager.Dispose();
        Assert.False(shop.IsPresented || sidebar.IsPresented);
        Assert.Equal(1, shopView.Dismissals);
        Assert.Equal(1, ((ProbeScreen)sidebar.View!).Dismissals);

        // The second subscription left by the double presentation finds nothing to dismiss.
        world.Loop.Await(sidebar.PresentAsync());
        ViewManager.Dispose();
        Assert.Equal(1, shopView.Dismissals);
        Assert.False(sidebar.IsPresented);
    }
}
