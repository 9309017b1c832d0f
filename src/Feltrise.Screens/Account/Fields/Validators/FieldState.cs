namespace Feltrise.Screens.Account.Fields.Validators;

/// <summary>What a validator makes of its field.</summary>
public enum FieldState
{
    /// <summary>Nothing to judge yet, such as an empty input.</summary>
    none = 0,
    valid = 1,
    invalid = 2,
}

/// <summary>Anything with a field state that a form or a group can combine: every validator, and groups of them.</summary>
public interface IFieldStateHandler
{
    /// <summary>Raised after every change of <see cref="State"/>, never for a write of the same state.</summary>
    event Action? OnStateChanged;

    FieldState State { get; set; }
}
