/*
 * Passes state between two tables through ISyncHashtable: ReadValue on one side gives a Hashtable,
 * WriteValue on the other shows it. The first test merges the tables of the four controls and the
 * cue into one and hands that to each mirror target, which must find its own key. The second test
 * pins down how missing keys and wrong types are refused.
 */
using System.Numerics;
using Feltrise.Match.Network;
using Feltrise.Match.Tests.Support;

namespace Feltrise.Match.Tests.Controls;

/// <summary>What the shooter's controls read is what the rival's show, key by key; nothing else is changed.</summary>
public sealed class SyncValueTests
{
    [Fact]
    public void Every_control_and_the_cue_show_on_a_mirror_what_they_read_on_the_shooter()
    {
        using var shooter = new TableFixture();
        var controls = shooter.Match.Controls;
        controls.Direction.Enable(shooter.Cue);
        controls.Power.Enable();
        // Values that differ from a fresh table are set directly, so a mirror that ignored its
        // input could not pass.
        controls.Power.Fill = 0.42f;
        shooter.Match.Cue.SetPower(0.42f);
        controls.Precision.Offset = -0.3f;
        shooter.Match.Cue.Turn(0.7f);
        shooter.PlaceCue(new Vector2(-9, 2.5f));
        shooter.Match.Cue.Pivot = new Vector2(-9, 2.5f);
        var sources = new ISyncHashtable[] { controls.Placement, controls.Effect, controls.Power, controls.Precision, shooter.Match.Cue };
        // Merging works only while the sources use different keys; a shared key would leave fewer
        // than the five names checked below.
        var sent = sources.Select(source => source.ReadValue()).Aggregate(new Hashtable(), (all, one) => all.Merge(one));
        // Taken before the mirror exists, to show at the end that writing to the mirror leaves the
        // shooter's own shot alone.
        var shot = (shooter.Shot.Direction, shooter.Shot.Power, shooter.Shot.Effect);

        using var mirror = new TableFixture();
        var shown = mirror.Match.Controls;
        foreach (var target in new ISyncHashtable[] { shown.Placement, shown.Effect, shown.Power, shown.Precision, mirror.Match.Cue })
            target.WriteValue(sent);

        Assert.Equal(["cue", "effect", "placement", "power", "precision"], sent.Keys.Order());
        Assert.Equal(new Vector3(-9, 2.5f, 0), mirror.Cue.Position);
        Assert.Equal(0.42f, shown.Power.Fill);
        Assert.Equal(-0.3f, shown.Precision.Offset);
        Assert.True(mirror.Match.Cue.IsShown);
        Assert.Equal(shooter.Match.Cue.Pivot, mirror.Match.Cue.Pivot);
        // Compared to four decimals to allow for float rounding, while the pivot and the fill must
        // match exactly.
        Assert.Equal(shooter.Match.Cue.Forward.X, mirror.Match.Cue.Forward.X, 4);
        Assert.Equal(shooter.Match.Cue.Forward.Y, mirror.Match.Cue.Forward.Y, 4);
        Assert.Equal(shooter.Match.Cue.StickPosition.Z, mirror.Match.Cue.StickPosition.Z, 4);
        // The mirror shows a fill of 0.42 but its shot keeps zero power: shown values must not
        // reach the shot.
        Assert.Equal((Vector2.UnitX, 0f, Vector2.Zero), (mirror.Shot.Direction, mirror.Shot.Power, mirror.Shot.Effect));
        Assert.Equal(shot, (shooter.Shot.Direction, shooter.Shot.Power, shooter.Shot.Effect));
    }

    [Fact]
    public void A_value_without_its_key_or_of_another_type_is_refused()
    {
        using var table = new TableFixture();
        var controls = table.Match.Controls;
        var empty = new Hashtable();

        Assert.Throws<KeyNotFoundException>(() => controls.Power.WriteValue(empty));
        Assert.Throws<KeyNotFoundException>(() => controls.Placement.WriteValue(empty));
        Assert.Throws<KeyNotFoundException>(() => table.Match.Cue.WriteValue(empty));
        Assert.Throws<InvalidCastException>(() => controls.Effect.WriteValue(new Hashtable { ["effect"] = 1f }));
        // The literal 1.0 is a double, and a boxed double cannot be unboxed as a float, so no
        // silent conversion takes place.
        Assert.Throws<InvalidCastException>(() => controls.Precision.WriteValue(new Hashtable { ["precision"] = 1.0 }));
        Assert.Throws<InvalidCastException>(() => table.Match.Cue.WriteValue(new Hashtable { ["cue"] = new Vector3[2] }));
    }
}
