namespace Feltrise.Engine.Ui.Widgets;

/// <summary>
/// Toggles of which at most one is on (tabs, choices). Unless <see cref="AllowSwitchOff"/>, exactly one is on: the
/// first member starts on when none is, and clicking the one that is on keeps it on.
/// </summary>
public sealed class ToggleGroup
{
    private readonly List<Toggle> toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? Active => toggles.FirstOrDefault(t => t.IsOn);

    /// <summary>Raised with the toggle that came on, or null when all went off.</summary>
    public event Action<Toggle?>? ActiveChanged;

    internal void Register(Toggle toggle)
    {
        if (toggles.Contains(toggle))
            return;
        toggles.Add(toggle);
        if (toggle.IsOn)
            NotifyOn(toggle, notify: false);
        EnsureValidState();
    }

    internal void Unregister(Toggle toggle)
    {
        if (!toggles.Remove(toggle))
            return;
        EnsureValidState();
    }

    /// <summary>Turns the others off after <paramref name="toggle"/> came on.</summary>
    internal void NotifyOn(Toggle toggle, bool notify)
    {
        foreach (var other in toggles.ToArray())
            if (other != toggle && other.IsOn)
                other.Set(false, notify);
        if (notify)
            ActiveChanged?.Invoke(toggle);
    }

    internal void NotifyOff(bool notify)
    {
        if (notify && Active is null)
            ActiveChanged?.Invoke(null);
    }

    internal bool MaySwitchOff(Toggle toggle) => AllowSwitchOff || !toggle.IsOn;

    /// <summary>Puts the group back to one toggle on when switching off is not allowed.</summary>
    public void EnsureValidState()
    {
        if (!AllowSwitchOff && Active is null && toggles.Count > 0)
            toggles[0].SetIsOnWithoutNotify(true);
    }
}
