using Feltrise.Journeys.Devices;

namespace Feltrise.Journeys.Matches;

/// <summary>A player whose tokens run short taps Play: the backend's refusal, and its OK leads to the shop.</summary>
public sealed class ShortBalanceJourney
{
    [Fact]
    public async Task A_short_balance_is_told_and_its_ok_opens_the_shop()
    {
        await using var world = await World.Begin();
        using var ana = world.Start("ana");
        ana.Tap("Play as guest");
        ana.Tap("Accept");
        ana.TapIcon("Close");
        // Five tokens left: the Corner Club's entry is ten.
        await world.TakeTokens((await world.Players()).Single().Id, 995_00);
        ana.ScrollTo("Corner Club");
        ana.Run("tapin Corner Club | Play");
        ana.Sees("You do not have enough balance for this room.");
        ana.Tap("OK");
        ana.Sees("Top-ups");
        ana.Sees("Bonuses");
        Assert.DoesNotContain("Finding a rival", ana.Texts());
    }
}
