/*
 * Runs each 8-ball judgement case through Evaluate and checks the snapshot and message that come
 * back. The test builds its rules with EightBallTable.Rules, then sets the previous snapshot, the
 * pocketed balls and the shot records, and only then passes the events made by EventsOf. Groups
 * are written from the shooter's view and mapped to host or client at both ends, so one case
 * serves both sides. LocalActorNumber is static and replaced for each run, so Dispose must put it
 * back.
 */
using Feltrise.Match.Models;
using Feltrise.Match.RuleSets;
using Feltrise.Match.Tests.Support;

namespace Feltrise.Match.Tests.RuleSets;

public sealed class JudgementTests : IDisposable
{
    private const int HostActor = 1, ClientActor = 2;
    private readonly Func<int> actorBefore = EightBallSnapshot.LocalActorNumber;

    public void Dispose() => EightBallSnapshot.LocalActorNumber = actorBefore;

    [Theory]
    [MemberData(nameof(JudgementCases.Names), MemberType = typeof(JudgementCases))]
    public void Every_shot_is_judged_by_the_phase_it_was_played_in(string name, bool host)
    {
        var c = JudgementCases.All.Single(x => x.Name == name);
        EightBallSnapshot.LocalActorNumber = () => host ? HostActor : ClientActor;
        using var table = new TableFixture();
        var rules = EightBallTable.Rules(table, host, c.WPA);
        // Groups before the shot, the shooter's first. Break and open play fall to the default,
        // where neither side has one.
        var (mine, rival) = c.Phase switch
        {
            Phase.Closed => (EightBallGroup.solid, EightBallGroup.stripped),
            Phase.Last => (EightBallGroup.black, EightBallGroup.stripped),
            _ => (EightBallGroup.none, EightBallGroup.none),
        };
        var previous = rules.DefaultSnapshot;
        // The previous owner is the other side, so the Owner check below cannot pass on a value
        // merely carried over.
        previous.Owner = host ? ClientActor : HostActor;
        previous.IsBreakShot = c.Phase == Phase.Break;
        previous.IsOpenTable = c.Phase is Phase.Break or Phase.Open;
        previous.HostGroup = host ? mine : rival;
        previous.ClientGroup = host ? rival : mine;
        rules.PreviousSnapshot = previous;

        // A shooter on the black has cleared the solids, so balls 1 to 7 go down besides those the
        // case names.
        var down = c.Phase == Phase.Last ? c.Down.Concat(Enumerable.Range(1, 7)) : c.Down;
        // Potted balls are marked down before Evaluate as well as reported as events, because
        // BallsPocketed is compared with the table's own states.
        foreach (var number in down.Concat(c.Pots))
            table.Ball(number).IsPocketed = true;
        var shot = (EightBallShot)table.Match.Records.Shot.Value!;
        shot.ShootCalled = new ShotCalledModel { IsSafetyShot = c.Safety };
        if (c.Call is { } call)
            (shot.ShootCalled.Ball, shot.ShootCalled.Pocket) = (table.Ball(call.Ball), table.Match.Pockets[call.Pocket]);
        table.Match.Records.ContactPredicted.Value = c.Predicted is { } predicted ? table.Ball(predicted) : null;

        var result = rules.Evaluate(EventsOf(c, table));

        var s = Assert.IsType<EightBallSnapshot>(result.Snapshot);
        var then = (s.IsFault ? Then.Fault : 0) | (s.KeepTurn ? Then.Keep : 0) | (s.IsGameOver ? Then.Over : 0)
            | (s.IsBreakShot ? Then.Break : 0) | (s.IsOpenTable ? Then.Open : 0);
        Assert.Equal(c.Then, then);
        // A case that leaves Mine or Rival null expects that group to stay as it was before the
        // shot.
        Assert.Equal((c.Mine ?? mine, c.Rival ?? rival), host ? (s.HostGroup, s.ClientGroup) : (s.ClientGroup, s.HostGroup));
        Assert.Equal(c.Message, result.Message?.Term);
        Assert.Equal(host ? HostActor : ClientActor, s.Owner);
        Assert.Equal(table.Table.GetStates(), s.BallsPocketed);
        Assert.Equal(c.Phase is Phase.Closed or Phase.Last ? mine : EightBallGroup.none, rules.GetMyBallGroup());
    }

    /// <summary>The events in the order a shot raises them: cushions before the first contact, the contact, cushions after, pots.</summary>
    private static List<PlayEventModel> EventsOf(JudgementCase c, TableFixture table)
    {
        var events = new List<PlayEventModel>();
        events.AddRange(c.RailsBefore.Select(n => new RailContactPlayEvent(table.Ball(n))));
        // Without a First ball no contact event is raised, which plays a shot that touches
        // nothing.
        if (c.First is { } first)
            events.Add(new BallsContactPlayEvent(table.Cue, table.Ball(first)));
        events.AddRange(c.Rails.Select(n => new RailContactPlayEvent(table.Ball(n))));
        events.AddRange(c.Pots.Select(n => new BallPocketedPlayEvent(table.Ball(n), table.Match.Pockets[0])));
        return events;
    }
}

/// <summary>An 8-ball rule set on a test table, wired to its records, for one side of the room.</summary>
public static class EightBallTable
{
    public static EightBallRuleSet Rules(TableFixture table, bool host = true, bool wpa = false)
    {
        var records = table.Match.Records;
        records.Shot.Value = new EightBallShot();
        var rules = EightBallRuleSet.ForTable(table.Table);
        rules.IsMasterClient = () => host;
        // The rules get the same record objects the table holds, so values a test sets on the
        // table later reach them.
        rules._Shot = records.Shot;
        rules._ContactPredicted = records.ContactPredicted;
        rules.Init(new EightballPreferences(null, rules) { WPA = wpa });
        return rules;
    }
}
