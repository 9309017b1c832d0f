/*
 * Checks how a switch group keeps its choice, which callbacks it raises on the way, and how tabs
 * show theirs. Most tests build their scene through Group, which runs one frame so that the group
 * has started, and whose callbacks write into the shared events list. They then compare the on/off
 * states as a string of digits together with the joined events, and clear the list between steps
 * so that a later check sees only its own step.
 */
using Feltrise.Api.Tests;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controls;

namespace Feltrise.Shell.Tests.Controls;

public sealed class SwitchTests : IDisposable
{
    private readonly ShellWorld world = new();
    private readonly List<string> events = [];

    public void Dispose() => world.Dispose();

    /// <summary>A group of switches in the scene, named a, b, c…, recording every event they raise.</summary>
    private (SwitchGroup Group, Switch[] Switches) Group(bool allowSwitchOff, params bool[] on)
    {
        var group = new SwitchGroup { AllowSwitchOff = allowSwitchOff };
        var root = new Element("Switches") { group };
        // The lambda also adds each switch to the root, so ToArray has to run it exactly once; a
        // lazy sequence would create new switches each time it was read.
        var switches = on.Select((isOn, i) =>
        {
            var name = ((char)('a' + i)).ToString();
            var member = new Switch(new Panel(), isOn, group, name);
            // Subscribed after the constructor has taken the initial state, so the list holds only
            // what is raised from here on, including during the first frame.
            member.OnSwitchOn += state => events.Add($"{name} on");
            member.OnSwitchOff += state => events.Add($"{name} off");
            root.Add(member);
            return member;
        }).ToArray();
        SceneManager.ActiveScene.Add(root);
        // The group applies its rule when it starts, so a group that needs one on has already
        // switched its first member on when this returns.
        world.Loop.Frame();
        return (group, switches);
    }

    /// <summary>
    /// One digit per switch in creation order: "010" means that only b is on.
    /// </summary>
    private static string States(Switch[] switches) => string.Concat(switches.Select(s => s.IsSelected ? "1" : "0"));

    [Fact]
    public void Clicking_the_only_switch_on_keeps_it_on_and_clicking_another_moves_the_choice_silently_for_the_first()
    {
        var (_, switches) = Group(allowSwitchOff: false, true, false, false);
        // With switching off forbidden, the click leaves a on but still reports "a on" once more.
        switches[0].Click();
        Assert.Equal(("100", "a on"), (States(switches), string.Join(", ", events)));

        events.Clear();
        switches[2].Click();
        // Switch a has gone off, yet no "a off" is recorded: a click tells only the newly chosen
        // switch.
        Assert.Equal(("001", "c on"), (States(switches), string.Join(", ", events)));
    }

    [Fact]
    public void A_group_that_needs_one_on_turns_its_first_member_on_when_it_starts()
    {
        var (_, switches) = Group(allowSwitchOff: false, false, false);
        Assert.Equal(("10", "a on"), (States(switches), string.Join(", ", events)));

        events.Clear();
        // A second group in the same scene writes into the same list, which must stay empty
        // because this group may have none on.
        var (_, free) = Group(allowSwitchOff: true, false, false);
        Assert.Equal("00", States(free));
        Assert.Empty(events);
    }

    [Fact]
    public void Without_notice_the_others_still_go_off_and_all_off_is_silent_and_leaves_the_rule_as_it_was()
    {
        var (group, switches) = Group(allowSwitchOff: false, true, false, false);
        switches[1].SetIsOnWithoutNotify(true);
        Assert.Equal("010", States(switches));

        // Goes below the one-on rule without changing it: the states become "000" while
        // AllowSwitchOff is still false.
        group.SetAllSwitchOff();
        Assert.Equal("000", States(switches));
        Assert.False(group.AllowSwitchOff);
        Assert.Empty(events);

        // The fill takes time to change, so the loop runs before each colour is compared. An off
        // switch ends in the Disabled colour and an on switch in Normal.
        world.Loop.Run(0.2);
        Assert.Equal(ColorBlock.Switch.Disabled, switches[1].TargetGraphic!.Fill);
        switches[1].SetIsOnWithoutNotify(true);
        world.Loop.Run(0.2);
        Assert.Equal(ColorBlock.Switch.Normal, switches[1].TargetGraphic!.Fill);
    }

    [Fact]
    public void A_hidden_switch_leaves_its_group_and_coming_back_on_turns_the_others_off_with_their_callbacks()
    {
        var (group, switches) = Group(allowSwitchOff: true, true, false);
        switches[0].SetActive(false);
        // By name: a scene object is a sequence of its children, and would compare as one.
        Assert.Equal(["b"], group.Switches.Select(s => s.Name));
        // Switch a is no longer a member, so turning b on does not reach it and both read as on.
        switches[1].IsSelected = true;
        Assert.Equal("11", States(switches));

        events.Clear();
        // On its return a is still on and wins over b. Unlike a click, this raises "b off", and a
        // itself reports nothing.
        switches[0].SetActive(true);
        Assert.Equal(("10", "b off"), (States(switches), string.Join(", ", events)));
        // Sorted, so the test does not depend on the place a gets when it rejoins.
        Assert.Equal(["a", "b"], group.Switches.Select(s => s.Name).Order());
    }

    [Fact]
    public void A_switch_the_group_does_not_list_is_logged_and_still_turns_the_members_off()
    {
        using var log = new LogRecorder();
        var (group, switches) = Group(allowSwitchOff: true, true, true);
        // Built without a group, so the group does not list it; the notification is logged as an
        // error and both members go off all the same.
        var stranger = new Switch(name: "stranger");
        group.NotifySwitchOn(stranger, sendCallback: false);
        Assert.Equal("00", States(switches));
        Assert.Contains(log.Lines, line => line == $"Error: Switch stranger is not part of SwitchGroup Switches");
    }

    [Fact]
    public void A_chosen_tab_reaches_further_down_in_the_selected_colour()
    {
        var group = new SwitchGroup();
        var tabs = Enumerable.Range(0, 2).Select(i => new TabSwitch(new Panel(), i == 0, group) { Size = new(120, 40) }).ToArray();
        SceneManager.ActiveScene.Add(new Element("Tabs") { group, tabs[0], tabs[1] });
        // Gives the tabs time to reach their final height and colour; the layout after it brings
        // the bounds up to date.
        world.Loop.Run(0.3);
        UiRoot.Layout();
        Assert.Equal((50f, 40f), (tabs[0].TargetGraphic!.Bounds.Height, tabs[1].TargetGraphic!.Bounds.Height));
        // The tops are level, so the 10 extra units of the chosen tab (50 against 40) all lie at
        // its lower edge.
        Assert.Equal(tabs[0].Bounds.Top, tabs[0].TargetGraphic!.Bounds.Top);
        Assert.Equal((ColorBlock.Tab.Selected, ColorBlock.Tab.Normal), (tabs[0].TargetGraphic!.Fill, tabs[1].TargetGraphic!.Fill));

        tabs[1].Click();
        world.Loop.Run(0.3);
        UiRoot.Layout();
        Assert.Equal((40f, 50f), (tabs[0].TargetGraphic!.Bounds.Height, tabs[1].TargetGraphic!.Bounds.Height));
    }
}
