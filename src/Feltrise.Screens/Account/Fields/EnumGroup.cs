using Feltrise.Engine.Logging;
using Feltrise.Engine.Scenes;

namespace Feltrise.Screens.Account.Fields;

/// <summary>
/// Choices of which turning one on turns the others off. Unless <see cref="AllowSwitchOff"/>, one stays on: at its
/// first frame the group turns its first member on when none is, with that member's notice.
/// </summary>
public sealed class EnumGroup : Component
{
    private readonly List<EnumField> enumfields = [];
    private bool allowSwitchOff;

    public EnumGroup(bool allowSwitchOff = false) => this.allowSwitchOff = allowSwitchOff;

    public bool AllowSwitchOff => allowSwitchOff;

    /// <summary>The active members, in the order they joined.</summary>
    public IReadOnlyList<EnumField> EnumFields => enumfields;

    public void RegisterEnumField(EnumField field)
    {
        if (!enumfields.Contains(field))
            enumfields.Add(field);
    }

    public void UnregisterEnumField(EnumField field) => enumfields.Remove(field);

    /// <summary>Turns every member but <paramref name="field"/> off, in order; a stranger is logged and still served.</summary>
    public void NotifyEnumFieldOn(EnumField? field)
    {
        if (field is null || !enumfields.Contains(field))
            Log.Error(string.Format("EnumField {0} is not part of EnumGroup {1}", field?.Name, SceneObject?.Name ?? nameof(EnumGroup)));
        foreach (var member in enumfields.ToArray())
            if (member != field)
                member.SetState(false);
    }

    public bool AnyEnumFieldsOn() => enumfields.Any(field => field.IsSelected);

    public void EnsureValidState()
    {
        if (allowSwitchOff || AnyEnumFieldsOn() || enumfields.Count == 0)
            return;
        var first = enumfields[0];
        first.SetState(true);
        NotifyEnumFieldOn(first);
    }

    /// <summary>Every member off, whatever the group allows.</summary>
    public void SetAllEnumFieldsOff()
    {
        var allowed = allowSwitchOff;
        allowSwitchOff = true;
        foreach (var member in enumfields.ToArray())
            member.SetState(false);
        allowSwitchOff = allowed;
    }

    protected override void OnStarted() => EnsureValidState();
}
