using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Feltrise.Api.Models;

/// <summary>
/// Base of every backend data record. A property changes only through <see cref="SetField{T}"/>, which raises a
/// notice only on a real change, so a screen bound to a record that a refresh merged into hears only what changed.
/// Only members marked for JSON are read and written.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class BaseModel : IPropertyNotifier
{
    private readonly List<IPropertyNotifier> relayedChildren = [];
    private PropertyChangedHandler? propertyChanged;

    public virtual event PropertyChangedHandler? PropertyChanged
    {
        add => propertyChanged += value;
        remove => propertyChanged -= value;
    }

    /// <summary>Calls every handler with <paramref name="sender"/>: the model itself, or a relayed child.</summary>
    protected void OnPropertyChanged(object sender, string propertyName) =>
        propertyChanged?.Invoke(sender, new PropertyChangedArgs(propertyName));

    /// <summary>Stores <paramref name="value"/> and raises <paramref name="propertyName"/> when it differs.</summary>
    protected bool SetField<T>(ref T field, T value, [CallerMemberName] string propertyName = "")
    {
        if (FieldEquality.Same(field, value))
            return false;
        field = value;
        OnPropertyChanged(this, propertyName);
        return true;
    }

    /// <summary>
    /// As <see cref="SetField{T}"/> for a nested record whose own notices this model passes on, unchanged, with the
    /// child as sender.
    /// </summary>
    protected bool SetRelayed<T>(ref T field, T value, [CallerMemberName] string propertyName = "")
        where T : IPropertyNotifier?
    {
        var old = field;
        if (!SetField(ref field, value, propertyName))
            return false;
        if (old is not null && relayedChildren.Remove(old))
            old.PropertyChanged -= Relay;
        if (value is not null)
        {
            value.PropertyChanged += Relay;
            relayedChildren.Add(value);
        }
        return true;
    }

    private void Relay(object sender, PropertyChangedArgs e) => OnPropertyChanged(sender, e.PropertyName);

    /// <summary>Stops passing on the notices of the nested records; for a record that is thrown away.</summary>
    public virtual void Destroy()
    {
        foreach (var child in relayedChildren)
            child.PropertyChanged -= Relay;
        relayedChildren.Clear();
    }
}
