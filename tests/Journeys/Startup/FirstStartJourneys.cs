/*
 * Takes a newcomer in as a guest and then starts a second time in the same world, to check that
 * the nickname, balance and accepted terms carry over.
 */
using Feltrise.Journeys.Devices;

namespace Feltrise.Journeys.Startup;

public sealed class FirstStartJourneys
{
    [Fact]
    public async Task A_newcomer_enters_as_a_guest_accepts_the_terms_browses_the_lobby_and_comes_back_as_the_same_guest()
    {
        await using var world = await World.Begin();
        string nickname;
        using (var ana = world.Start())
        {
            ana.Tap("Play as guest");
            ana.Sees("Terms of use");
            ana.Tap("Accept");
            ana.TapIcon("Close");
            ana.ScrollTo("Corner Club");
            ana.Tap("Home");
            ana.Tap("Rooms");
            ana.ScrollTo("Corner Club");
            nickname = (await world.Players()).Single().Nickname;
            ana.Sees(nickname);
            ana.Sees("1000.00");
        }

        // The first device is disposed by now, so this start knows the guest only from what
        // outlived it.
        using var again = world.Start();
        again.Tap("Play as guest");
        again.Sees(nickname);
        again.Sees("1000.00");
        Assert.DoesNotContain("Terms of use", again.Texts());
        Assert.Single(await world.Players());
    }
}
