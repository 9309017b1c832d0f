namespace Feltrise.Engine.Ui.Widgets;

/// <summary>Which characters a text input takes.</summary>
public enum ContentFilter
{
    None,
    Digits,

    /// <summary>Digits and one decimal separator, a point or a comma.</summary>
    Decimal,
}
