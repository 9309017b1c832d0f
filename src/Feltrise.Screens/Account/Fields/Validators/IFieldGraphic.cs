using SkiaSharp;

namespace Feltrise.Screens.Account.Fields.Validators;

/// <summary>What a validator paints: the field's frame in the state's colour, and the reason while it is invalid.</summary>
public interface IFieldGraphic
{
    /// <summary><paramref name="reason"/> is empty unless the field is invalid.</summary>
    void Show(SKColor color, string reason);
}
