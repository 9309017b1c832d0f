using Feltrise.Engine.Logging;
using Feltrise.Engine.Scenes;

namespace Feltrise.Shell.Controls;

/// <summary>
/// Switches of which turning one on turns the others off. Unless <see cref="AllowSwitchOff"/>, one stays on: the
/// group turns its first member on when it starts with none on, and a switch cannot leave the group with none.
/// </summary>
public sealed class SwitchGroup : Component
{
    private readonly List<Switch> switches = [];

    public bool AllowSwitchOff { get; set; }

    /// <summary>The members, in the order they joined.</summary>
    public IReadOnlyList<Switch> Switches => switches;

    public void RegisterSwitch(Switch member)
    {
        if (!switches.Contains(member))
            switches.Add(member);
    }

    public void UnregisterSwitch(Switch member) => switches.Remove(member);

    /// <summary>Turns every member but <paramref name="member"/> off, in order.</summary>
    public void NotifySwitchOn(Switch? member, bool sendCallback)
    {
        if (member is null || !switches.Contains(member))
            Log.Error(string.Format("Switch {0} is not part of SwitchGroup {1}", member, SceneObject?.Name ?? nameof(SwitchGroup)));
        foreach (var other in switches.ToArray())
            if (other != member)
                other.Set(false, sendCallback);
    }

    public bool AnySwitchOn() => switches.Any(member => member.IsSelected);

    protected override void OnStarted() => EnsureValidState();

    /// <summary>Turns the first member on, with its callbacks, when none is on and the group needs one.</summary>
    public void EnsureValidState()
    {
        if (AllowSwitchOff || AnySwitchOn() || switches.Count == 0)
            return;
        var first = switches[0];
        first.Set(true, sendCallback: true);
        NotifySwitchOn(first, sendCallback: true);
    }

    /// <summary>Every member off, silently, whatever the group allows.</summary>
    public void SetAllSwitchOff()
    {
        var allowed = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var member in switches.ToArray())
            member.Set(false, sendCallback: false);
        AllowSwitchOff = allowed;
    }
}
