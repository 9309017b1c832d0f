namespace Feltrise.Engine.Settings;

/// <summary>
/// A named record of settings that lives for the whole process: shipped with the app as data, found through
/// <see cref="Resources"/>, or made in code. Screen controllers, events and shared values are records too.
/// </summary>
public abstract class SettingsRecord
{
    protected SettingsRecord() => Name = GetType().Name;

    /// <summary>The record's name; for a shipped record, its file name without extension.</summary>
    public string Name { get; set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Takes the record out of the resources; lookups that remembered it look again.</summary>
    public void Destroy()
    {
        IsDestroyed = true;
        Resources.Remove(this);
    }

    /// <summary>Runs after the record's values are read or changed; checks and completes them.</summary>
    public virtual void OnValidate() { }

    public override string ToString() => Name;
}
