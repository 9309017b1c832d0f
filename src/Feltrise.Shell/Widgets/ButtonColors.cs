using Feltrise.Engine.Ui.Widgets;
using SkiaSharp;

namespace Feltrise.Shell.Widgets;

/// <summary>The fills of the theme's buttons by role, in each state.</summary>
public static class ButtonColors
{
    /// <summary>The one button of a card or a sheet that does the main thing.</summary>
    public static StateColors Primary { get; } = StateColors.From(Theme.Accent);

    /// <summary>Every other button.</summary>
    public static StateColors Secondary { get; } = StateColors.From(Theme.Raised);

    /// <summary>An action that loses something: leaving a match, signing out.</summary>
    public static StateColors Danger { get; } = StateColors.From(Theme.Danger);

    /// <summary>Nothing until the pointer comes: icon buttons on a bar or a card.</summary>
    public static StateColors Ghost { get; } = new(SKColors.Transparent, Theme.Raised,
        StateColors.Mix(Theme.Raised, SKColors.Black, 0.25f), SKColors.Transparent);
}
