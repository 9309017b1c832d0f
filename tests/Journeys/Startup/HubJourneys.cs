/*
 * Checks the hub from a guest's side, each test in a world of its own. EnterAsGuest takes a new
 * device past the terms and the advert to the room list; the tests then push notices or sign out,
 * and compare the screen with the device's clock or the server's players.
 */
using Feltrise.Harness.Remote;
using Feltrise.Journeys.Devices;

namespace Feltrise.Journeys.Startup;

public sealed class HubJourneys
{
    private static RemoteDevice EnterAsGuest(World world)
    {
        var device = world.Start();
        device.Tap("Play as guest");
        device.Tap("Accept");
        device.TapIcon("Close");
        device.ScrollTo("Corner Club");
        return device;
    }

    [Fact]
    public async Task Two_push_notices_show_one_after_the_other_for_four_seconds_each()
    {
        await using var world = await World.Begin();
        using var ana = EnterAsGuest(world);
        ana.WaitForPushes();

        await world.Push("Your match starts in 5 minutes.");
        await world.Push("Your prize has been paid.");

        ana.Sees("Your match starts in 5 minutes.");
        var first = ana.Seconds;
        Assert.DoesNotContain("Your prize has been paid.", ana.Texts());
        ana.Sees("Your prize has been paid.");
        var second = ana.Seconds;
        Assert.DoesNotContain("Your match starts in 5 minutes.", ana.Texts());
        // Both times are read as a notice appears, so their difference is the first one's stay:
        // 10.0 and 14.1 give 4.1, in range.
        Assert.InRange(second - first, 3.9, 4.5);
        ana.Loses("Your prize has been paid.");
    }

    [Fact]
    public async Task Signing_out_from_the_menu_returns_to_the_launch_screen_and_the_next_guest_is_new()
    {
        await using var world = await World.Begin();
        using var ana = EnterAsGuest(world);
        ana.TapIcon("Menu");
        ana.Tap("Sign out");
        ana.Sees("Play as guest");
        Assert.DoesNotContain("Corner Club", ana.Texts());

        ana.Tap("Play as guest");
        ana.Sees("Terms of use");
        // The second guest counts already, though its terms are still unanswered.
        Assert.Equal(2, (await world.Players()).Count);
    }
}
