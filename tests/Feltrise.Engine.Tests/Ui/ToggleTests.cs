/*
 * Checks when a Toggle changes and reports it, and how a ToggleGroup keeps its members in step.
 * The constructor puts a stretched root in the active scene, Add places toggles on it in separate
 * slots, and Click presses the middle of one through UiInput.
 */
using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Engine.Tests.Ui;

public sealed class ToggleTests : IDisposable
{
    private readonly TestLoop loop = new();
    private readonly Element root = new("root");

    public ToggleTests()
    {
        root.Stretch();
        SceneManager.ActiveScene.Add(root);
    }

    public void Dispose() => loop.Dispose();

    private Toggle Add(Toggle toggle, int slot)
    {
        // Slots are 50 units apart and toggles 40 tall, so neighbours never overlap and a click
        // meets one toggle.
        toggle.Pin(0, 0, new Vector2(10, 10 + slot * 50));
        toggle.Size = new Vector2(120, 40);
        root.Add(toggle);
        return toggle;
    }

    private static void Click(Toggle toggle)
    {
        // The result is dropped. The call comes before Bounds is read because Add runs no layout
        // pass of its own.
        UiInput.HitTest(Vector2.Zero);
        var point = new Vector2(toggle.Bounds.MidX, toggle.Bounds.MidY);
        UiInput.PointerDown(point);
        UiInput.PointerUp(point);
    }

    [Fact]
    public void A_click_flips_it_and_raises_Changed_unless_set_quietly()
    {
        var toggle = Add(new Toggle("Sound"), 0);
        var seen = new List<bool>();
        toggle.Changed += seen.Add;
        Click(toggle);
        Click(toggle);
        // The quiet change raises nothing, and setting IsOn to the value it already has raises
        // nothing either, so the two clicks are all that is seen.
        toggle.SetIsOnWithoutNotify(true);
        toggle.IsOn = true;
        Assert.Equal([true, false], seen);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void In_a_group_exactly_one_is_on()
    {
        var group = new ToggleGroup();
        // ToArray creates the toggles once; a lazy query would make new ones on each pass. The
        // first to join is switched on by the group.
        var tabs = Enumerable.Range(0, 3).Select(i => Add(new Toggle($"Tab {i}", look: ToggleLook.Tab, group: group), i)).ToArray();
        var active = new List<Toggle?>();
        group.ActiveChanged += active.Add;
        Assert.Same(tabs[0], group.Active);

        Click(tabs[2]);
        // A second click on the active tab neither switches it off nor raises ActiveChanged again.
        Click(tabs[2]);
        Assert.Equal([false, false, true], tabs.Select(t => t.IsOn));
        Assert.Equal([tabs[2]], active);

        tabs[1].IsOn = true;
        Assert.Equal([false, true, false], tabs.Select(t => t.IsOn));

        // A toggle that joins already on takes over.
        var late = Add(new Toggle(isOn: true, group: group), 3);
        Assert.Same(late, group.Active);
        Assert.Single(group.Toggles, t => t.IsOn);
    }

    [Fact]
    public void A_group_that_allows_switching_off_may_have_none_on()
    {
        var group = new ToggleGroup { AllowSwitchOff = true };
        var a = Add(new Toggle(group: group), 0);
        var b = Add(new Toggle(group: group), 1);
        Assert.Null(group.Active);
        Click(a);
        Click(b);
        Assert.Same(b, group.Active);
        Assert.False(a.IsOn);
        Click(b);
        Assert.Null(group.Active);
    }

    [Fact]
    public void Leaving_the_group_hands_on_to_the_next()
    {
        var group = new ToggleGroup();
        var a = Add(new Toggle(group: group), 0);
        var b = Add(new Toggle(group: group), 1);
        // Destroying the active toggle passes the role on at once, with no frame run in between.
        a.Destroy();
        Assert.Same(b, group.Active);
    }
}
