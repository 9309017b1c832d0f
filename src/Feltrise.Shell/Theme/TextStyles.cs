using Feltrise.Engine.Text;

namespace Feltrise.Shell;

/// <summary>
/// The text styles by role. Take one as it is, or change its colour with <c>with { Color = … }</c>; sizes stay on the
/// theme's scale so that every screen reads alike.
/// </summary>
public static class TextStyles
{
    /// <summary>A screen's or a sheet's title.</summary>
    public static TextStyle Title { get; } = new(Theme.TextSize.Title, FontWeight.Bold, Theme.Text);

    /// <summary>A section of a list: "Tournaments", "8-ball".</summary>
    public static TextStyle Heading { get; } = new(Theme.TextSize.Heading, FontWeight.Bold, Theme.Text);

    /// <summary>A card's name and the player's name in the header.</summary>
    public static TextStyle Subheading { get; } = new(Theme.TextSize.Subheading, FontWeight.SemiBold, Theme.Text);

    /// <summary>A money figure in a card or a pill.</summary>
    public static TextStyle Figure { get; } = new(Theme.TextSize.Subheading, FontWeight.Bold, Theme.Text);

    public static TextStyle Body { get; } = new(Theme.TextSize.Body, FontWeight.Regular, Theme.Text);

    /// <summary>The words on a button.</summary>
    public static TextStyle Button { get; } = new(Theme.TextSize.Body, FontWeight.SemiBold, Theme.Text);

    /// <summary>A line under a name: a room's rules, a countdown.</summary>
    public static TextStyle Secondary { get; } = new(Theme.TextSize.Small, FontWeight.Regular, Theme.MutedText);

    /// <summary>A tab's name and other short quiet labels.</summary>
    public static TextStyle Label { get; } = new(Theme.TextSize.Small, FontWeight.SemiBold, Theme.MutedText);

    /// <summary>The word over a figure: "Prize", "Entry".</summary>
    public static TextStyle Caption { get; } = new(Theme.TextSize.Caption, FontWeight.Medium, Theme.MutedText);
}
