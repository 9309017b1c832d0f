using System.Text.Json;
using Feltrise.Server.Matches;

namespace Feltrise.Server.Tests.Matches;

/// <summary>The catalogue's rooms that the tests play in, and the steps of a match.</summary>
public static class Rooms
{
    public const int FreeTimeAttack = 101;
    public const int CornerClub = 201; // 8-ball for 10 tokens, prize 18
    public const int GoldenTable = 301; // 8-ball for 1.00 cash
    public const int ScoreDuel = 401; // two players, 20 tokens, prize 36
    public const int TableOfFour = 402; // four players, 10 tokens, prize 36

    /// <summary>Both devices poll until the match is made: the first waits, the second finds it.</summary>
    public static async Task<(JsonElement Host, JsonElement Guest)> Pair(Device first, Device second, int room = CornerClub)
    {
        Assert.Equal(11, (await first.Play(room)).ErrorCode);
        var guest = (await second.Play(room)).AssertSuccess().Data;
        var host = (await first.Play(room, 2)).AssertSuccess().Data;
        return (host, guest);
    }

    /// <summary>Completes when the next score post starts waiting for its rival's.</summary>
    public static Task NextWait(this ServerWorld world)
    {
        var waiting = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var waits = world.Get<ReportWaits>();
        void Handler(int _)
        {
            waits.Waiting -= Handler;
            waiting.TrySetResult();
        }
        waits.Waiting += Handler;
        return waiting.Task;
    }

    public static string State(this Reply verdict) => verdict.AssertSuccess().Data.GetProperty("state").GetString()!;
}
