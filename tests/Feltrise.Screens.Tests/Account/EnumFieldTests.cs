/*
 * Tests a group of radio choices through real taps and through direct changes of IsSelected.
 * Choices builds a row with the group on it, adds one field for each flag and runs the loop
 * briefly so that the group gets its first frame. Each field writes its value into heard, together
 * with how many other fields are on at that moment, which makes the order of notice and switch-off
 * visible.
 */
using Feltrise.Api.Tests;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Screens.Account.Fields;

namespace Feltrise.Screens.Tests.Account;

/// <summary>Radio choices: one on at a time, the notice before the others go off, and membership that follows activity.</summary>
public sealed class EnumFieldTests : IDisposable
{
    private readonly AccountWorld world = new();
    private readonly List<string> heard = [];

    public void Dispose() => world.Dispose();

    private (EnumGroup Group, EnumField[] Fields) Choices(bool allowSwitchOff, params bool[] selected)
    {
        var row = new Row(spacing: 8) { Width = 420, Height = 44 };
        row.Pin(0.5f, 0.5f);
        var group = row.AddComponent(new EnumGroup(allowSwitchOff));
        // Values start at 10, so the third choice reports 12. The handlers are attached before the
        // loop runs, so a choice the group turns on by itself is heard as well.
        var fields = selected.Select((on, i) => new EnumField($"Choice {i}", 10 + i, on, group) { FlexibleWidth = 1 }).ToArray();
        foreach (var field in fields)
        {
            row.Add(field);
            var watched = field;
            field.OnValueChanged += value => heard.Add($"{value} on, others on: {fields.Count(f => f != watched && f.IsSelected)}");
        }
        SceneManager.ActiveScene.Add(row);
        world.Loop.Run(0.2);
        return (group, fields);
    }

    [Fact]
    public void Turning_one_on_tells_its_value_before_the_one_before_goes_off()
    {
        var (_, fields) = Choices(false, false, true, false);

        Taps.Tap(fields[2]);

        // The count of 1 shows that the second choice was still on during the notice; the next
        // check shows it off afterwards.
        Assert.Equal(["12 on, others on: 1"], heard);
        Assert.Equal([false, false, true], fields.Select(f => f.IsSelected));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Tapping_the_one_that_is_on_keeps_it_on_unless_the_group_allows_none_and_says_nothing(bool allowSwitchOff, bool staysOn)
    {
        var (_, fields) = Choices(allowSwitchOff, true, false);

        Taps.Tap(fields[0]);

        // Neither case raises a notice, not even the one where the tap turns the choice off.
        Assert.Equal(staysOn, fields[0].IsSelected);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_group_that_needs_one_turns_its_first_on_at_its_first_frame_and_an_empty_group_stays_empty()
    {
        var (_, fields) = Choices(false, false, false);
        Assert.Equal([true, false], fields.Select(f => f.IsSelected));
        Assert.Equal(["10 on, others on: 0"], heard);

        // Without flags there is no field to turn on, and the first frame has to pass without a
        // selection.
        var (empty, _) = Choices(false);
        Assert.Empty(empty.EnumFields);
    }

    [Fact]
    public void An_inactive_choice_leaves_the_group_but_keeps_it_and_turning_it_on_is_logged_yet_still_served()
    {
        // A group that allows none: one that needs one would keep its last active member on.
        var (group, fields) = Choices(true, true, false, false);
        // Deactivating takes the field out of the member list, but its own reference to the group
        // remains.
        fields[2].SetActive(false);
        Assert.Equal([fields[0], fields[1]], group.EnumFields);
        Assert.Same(group, fields[2].Group);

        using var log = new LogRecorder();
        fields[2].IsSelected = true;

        Assert.Contains("EnumField EnumField is not part of EnumGroup Row", log.All);
        // Though it is no member, the field still makes the group turn the first choice off.
        Assert.Equal([false, false, true], fields.Select(f => f.IsSelected));

        fields[2].SetActive(true);
        Assert.Equal([fields[0], fields[1], fields[2]], group.EnumFields);
    }
}
