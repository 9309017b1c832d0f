/*
 * Checks how players queue for a room, when the fee is taken and who is refused entry. A player
 * polls by repeating the play call: code 11 means still waiting, and success carries the match.
 * The fee leaves the balance when the match is made, not on joining the queue. Cash rooms are
 * refused with code 33, both on asking for access and on trying to play.
 */
namespace Feltrise.Server.Tests.Matches;

public sealed class PairingTests
{
    [Fact]
    public async Task Two_players_are_paired_and_pay_their_fees_when_the_match_is_made()
    {
        await using var world = await ServerWorld.Begin();
        var (ana, ben) = (await world.Guest(), await world.Guest());
        var wait = await ana.Play(Rooms.CornerClub);
        Assert.Equal(11, wait.ErrorCode);
        Assert.False(wait.IsSuccess);
        Assert.Equal(1000, await ana.Tokens());

        // The second player's call makes the match and gets it at once, while the first learns of
        // it on the next poll.
        var guest = (await ben.Play(Rooms.CornerClub)).AssertSuccess().Data;
        var host = (await ana.Play(Rooms.CornerClub, 2)).AssertSuccess().Data;
        Assert.Equal(host.GetProperty("id").GetInt32(), guest.GetProperty("id").GetInt32());
        Assert.True(host.GetProperty("photon").GetProperty("host").GetBoolean());
        Assert.False(guest.GetProperty("photon").GetProperty("host").GetBoolean());
        Assert.Equal(host.GetProperty("photon").GetProperty("name").GetString(), guest.GetProperty("photon").GetProperty("name").GetString());
        Assert.Equal("1vs1", host.GetProperty("game_mode").GetString());
        Assert.False(host.GetProperty("rules").GetProperty("WPA").GetBoolean());
        Assert.NotEmpty(host.GetProperty("array_float").EnumerateArray());
        // The player who queued first is the host and comes first in the list.
        Assert.Equal([ana.PlayerId, ben.PlayerId], host.GetProperty("players").EnumerateArray().Select(p => p.GetProperty("id").GetInt32()));
        Assert.Equal(990, await ana.Tokens());
        Assert.Equal(990, await ben.Tokens());

        // Asking again straight away answers the same game and takes nothing more.
        var repeat = (await ben.Play(Rooms.CornerClub, 2)).AssertSuccess().Data;
        Assert.Equal(guest.GetProperty("id").GetInt32(), repeat.GetProperty("id").GetInt32());
        Assert.Equal(990, await ben.Tokens());
    }

    [Fact]
    public async Task Leaving_the_queue_is_free_and_a_place_lapses_when_its_polls_stop()
    {
        await using var world = await ServerWorld.Begin();
        var (ana, ben) = (await world.Guest(), await world.Guest());
        Assert.Equal(11, (await ana.Play(Rooms.CornerClub)).ErrorCode);
        await world.Pass(world.Options.QueueLapse + TimeSpan.FromSeconds(1));
        // Had the first player's place still counted, this call would have made a match. Code 11
        // shows that it lapsed, and the full balances show that waiting cost nothing.
        Assert.Equal(11, (await ben.Play(Rooms.CornerClub)).ErrorCode);
        Assert.Equal(1000, await ana.Tokens());
        Assert.Equal(1000, await ben.Tokens());
    }

    [Fact]
    public async Task Room_access_is_refused_with_code_33_for_cash_without_the_player_role_or_the_balance()
    {
        await using var world = await ServerWorld.Begin();
        var guest = await world.Guest();
        var player = await world.VerifiedPlayer("ana@example.com");
        (await guest.Call("/player-access-room", ("id", Rooms.CornerClub.ToString()))).AssertSuccess();
        // The guest lacks the player role, while the verified player has it but not the cash. Each
        // is tried on both calls, so neither way in skips the check.
        foreach (var refused in new[]
        {
            await guest.Call("/player-access-room", ("id", Rooms.GoldenTable.ToString())),
            await guest.Play(Rooms.GoldenTable),
            await player.Call("/player-access-room", ("id", Rooms.GoldenTable.ToString())),
            await player.Play(Rooms.GoldenTable),
        })
        {
            Assert.False(refused.IsSuccess);
            Assert.Equal(33, refused.ErrorCode);
            Assert.False(string.IsNullOrEmpty(refused.Message));
        }
        // An unknown room is refused as well, with no particular code required.
        Assert.False((await guest.Call("/player-access-room", ("id", "999"))).IsSuccess);
    }
}
