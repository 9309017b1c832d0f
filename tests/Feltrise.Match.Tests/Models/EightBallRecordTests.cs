/*
 * Covers the 8-ball records that are sent, copied or read from JSON: the snapshot's table, log
 * text and copy, the shot's copy, and the preferences drawn from a game record. Sample hands each
 * snapshot test a fresh snapshot with known values. LocalActorNumber is static, so an override
 * would outlive its test; the class saves the delegate when it is constructed and puts it back in
 * Dispose.
 */
using System.Numerics;
using Feltrise.Api.Models;
using Feltrise.Match.Models;
using Feltrise.Match.Network;
using Feltrise.Match.RuleSets;
using Newtonsoft.Json.Linq;

namespace Feltrise.Match.Tests.Models;

public sealed class EightBallRecordTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test, so this reads the delegate before the test
    /// body can replace it.
    /// </summary>
    private readonly Func<int> actorBefore = EightBallSnapshot.LocalActorNumber;

    public void Dispose() => EightBallSnapshot.LocalActorNumber = actorBefore;

    /// <summary>
    /// IsGameOver is left out and stays false, which the log text test relies on. The second
    /// position has a negative and a fractional part, so that sign and decimals show in the text.
    /// </summary>
    private static EightBallSnapshot Sample() => new()
    {
        Owner = 4,
        IsBreakShot = false,
        IsOpenTable = false,
        IsFault = true,
        KeepTurn = true,
        HostGroup = EightBallGroup.solid,
        ClientGroup = EightBallGroup.stripped,
        BallsPositions = [new(1, 2, 0), new(-3.5f, 0.25f, 0)],
        BallsPocketed = [false, true],
    };

    [Fact]
    public void A_snapshot_comes_back_from_its_table_field_by_field()
    {
        var sent = Sample();
        var table = sent.ToHashtable();

        // The keys are compared in sequence, so adding, renaming or reordering an entry in
        // ToHashtable breaks this line.
        Assert.Equal(["Owner", "IsBreakShot", "IsOpenTable", "IsFault", "IsGameOver", "KeepTurn", "HostGroup", "ClientGroup", "BallsPositions", "BallsPocketed"], table.Keys);
        // The group is sent as a plain int, here 2 for solid; a boxed enum value would not equal
        // it.
        Assert.Equal(2, table["HostGroup"]);
        var back = EightBallSnapshot.FromHashtable(table);

        // Comparing the two log texts checks the flags, owner and groups in one go. Positions are
        // rounded to two decimals there, so the arrays are checked by reference below.
        Assert.Equal(sent.ToString(), back.ToString());
        Assert.Same(sent.BallsPositions, back.BallsPositions);
        Assert.Same(sent.BallsPocketed, back.BallsPocketed);
    }

    [Fact]
    public void A_table_without_a_scalar_or_with_an_array_of_another_type_is_refused()
    {
        var missing = Sample().ToHashtable();
        missing.Remove("Owner");
        Assert.Throws<KeyNotFoundException>(() => EightBallSnapshot.FromHashtable(missing));

        var wrong = Sample().ToHashtable();
        // An int array does not pass for a bool array, even though 1 and 0 could be read as flags.
        wrong["BallsPocketed"] = new[] { 1, 0 };
        Assert.Throws<InvalidCastException>(() => EightBallSnapshot.FromHashtable(wrong));

        var bare = Sample().ToHashtable();
        // A missing array is tolerated where a missing scalar throws, and the other array is still
        // read.
        bare.Remove("BallsPositions");
        Assert.Equal([false, true], EightBallSnapshot.FromHashtable(bare).BallsPocketed);
    }

    [Fact]
    public void The_log_text_ends_with_the_owner_the_flags_and_the_groups_by_name()
    {
        var text = Sample().ToString();

        Assert.StartsWith("IsFault: True\nIsGameOver: False\nKeepTurn: True\nBallsPocketed: [0]: False,[1]: True\n", text);
        Assert.EndsWith(
            "BallsPositions: [0]: (1.00, 2.00, 0.00),[1]: (-3.50, 0.25, 0.00)\n"
            + "Owner: 4\nIsBreakShot: False\nIsOpenTable: False\nHostGroup: solid\nClientGroup: stripped\n",
            text);
    }

    [Fact]
    public void A_copy_belongs_to_the_device_that_made_it_and_shares_the_arrays()
    {
        EightBallSnapshot.LocalActorNumber = () => 9;
        var source = Sample();

        var copy = new EightBallSnapshot(source);

        // Owner is the one value not taken from the source: the copy asks LocalActorNumber and
        // gets 9, where the sample has 4.
        Assert.Equal(9, copy.Owner);
        Assert.Equal((source.HostGroup, source.ClientGroup, source.IsFault), (copy.HostGroup, copy.ClientGroup, copy.IsFault));
        Assert.Same(source.BallsPocketed, copy.BallsPocketed);
    }

    [Fact]
    public void A_copied_shot_carries_a_new_call_naming_the_same_ball()
    {
        var call = new ShotCalledModel { IsSafetyShot = true };
        var shot = new EightBallShot { Direction = Vector2.UnitY, Effect = new(0.5f, -1), Power = 120, ShootCalled = call };

        var copy = new EightBallShot(shot);

        Assert.Equal((shot.Direction, shot.Effect, shot.Power), (copy.Direction, copy.Effect, copy.Power));
        // The call is copied along with the shot, so a later change to one shot's call leaves the
        // other's alone.
        Assert.NotSame(call, copy.ShootCalled);
        Assert.True(copy.ShootCalled.IsSafetyShot);
        // A shot made without a call still has one, with no ball named, so ShootCalled can be read
        // without a null check.
        Assert.Null(new EightBallShot().ShootCalled.Ball);
    }

    /// <summary>
    /// Each row holds the JSON, then the expected WPA, time and variation. Numbers written as
    /// strings are converted, as "0" to false and "30" to 30. If either rules or array_float is
    /// absent, the result is true, 45 and 0; with empty rules the first two fall back while the
    /// variation is still read.
    /// </summary>
    public static TheoryData<string, bool, float, float> Records => new()
    {
        { """{ "rules": { "WPA": false, "time": 60 }, "array_float": [0.5, 0.1] }""", false, 60, 0.5f },
        { """{ "rules": { "WPA": "0", "time": "30" }, "array_float": [] }""", false, 30, 0 },
        { """{ "rules": { "WPA": false, "time": 60 } }""", true, 45, 0 },
        { """{ "array_float": [0.5] }""", true, 45, 0 },
        { """{ "rules": {}, "array_float": [0.25] }""", true, 45, 0.25f },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void The_preferences_read_the_rules_only_from_a_record_with_its_drawn_numbers(string json, bool wpa, float time, float variation)
    {
        var game = JObject.Parse(json).ToObject<GameModel>();
        var rules = new EightBallRuleSet(new EightBallSnapshot());

        var preferences = new EightballPreferences(game, rules);

        Assert.Equal((wpa, time, variation), (preferences.WPA, preferences.Time, preferences.Variation));
        Assert.Same(rules, preferences.RuleSet);
        // A null game is accepted and gives the same WPA default as an incomplete record.
        Assert.True(new EightballPreferences(null, rules).WPA);
    }
}
