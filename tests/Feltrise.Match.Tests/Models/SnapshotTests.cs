/*
 * Tests the log text and the copy constructor that SnapshotModel gives its subclasses. It does so
 * through a small private subclass whose ToHashtable returns an empty table, as no test here sends
 * one.
 */
using System.Numerics;
using Feltrise.Match.Models;
using Feltrise.Match.Network;

namespace Feltrise.Match.Tests.Models;

public sealed class SnapshotTests
{
    private sealed class Snapshot : SnapshotModel
    {
        public Snapshot() { }

        public Snapshot(SnapshotModel source) : base(source) { }

        public override Hashtable ToHashtable() => [];
    }

    [Fact]
    public void The_log_text_has_the_flags_then_each_ball_pocketed_and_placed()
    {
        var snapshot = new Snapshot { BallsPositions = [Vector3.Zero, new(1, 2, 0)], BallsPocketed = [false, false] };

        Assert.Equal(
            "IsFault: False\nIsGameOver: False\nKeepTurn: False\n"
            + "BallsPocketed: [0]: False,[1]: False\n"
            + "BallsPositions: [0]: (0.00, 0.00, 0.00),[1]: (1.00, 2.00, 0.00)\n",
            snapshot.ToString());
    }

    [Fact]
    public void The_log_text_writes_numbers_the_same_in_every_culture()
    {
        // The current culture outlives the test body, so it is saved here and restored in the
        // finally block even when an assertion fails. Spanish writes a decimal comma, so text
        // formatted by the current culture would read 1,25 instead of 1.25.
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("es-ES");
        try
        {
            var snapshot = new Snapshot { IsFault = true, BallsPositions = [new(1.25f, -0.4f, 0)], BallsPocketed = [true] };
            Assert.Contains("[0]: (1.25, -0.40, 0.00)", snapshot.ToString());
            Assert.StartsWith("IsFault: True\n", snapshot.ToString());
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void A_copy_shares_its_arrays_with_its_source()
    {
        var source = new Snapshot { KeepTurn = true, BallsPositions = [Vector3.Zero], BallsPocketed = [false] };
        var copy = new Snapshot(source);

        // One write goes through the copy and one through the source, and each is then read from
        // the other side. Code that changes a snapshot's array therefore changes it for each copy
        // too.
        copy.BallsPocketed[0] = true;
        source.BallsPositions[0] = Vector3.One;

        Assert.True(copy.KeepTurn);
        Assert.True(source.BallsPocketed[0]);
        Assert.Equal(Vector3.One, copy.BallsPositions[0]);
    }
}
