namespace Feltrise.Api.Models;

/// <summary>Raised with the name of a property that changed; the sender is the record that holds it.</summary>
public delegate void PropertyChangedHandler(object sender, PropertyChangedArgs e);

/// <summary>A record that tells its listeners when one of its properties changes.</summary>
public interface IPropertyNotifier
{
    event PropertyChangedHandler? PropertyChanged;
}

public class PropertyChangedArgs(string propertyName) : EventArgs
{
    public string PropertyName { get; } = propertyName;
}
