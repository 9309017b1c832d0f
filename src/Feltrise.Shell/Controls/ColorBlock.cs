using SkiaSharp;

namespace Feltrise.Shell.Controls;

/// <summary>The colours a selectable control's graphic takes, by role.</summary>
public sealed record ColorBlock(SKColor Normal, SKColor Highlighted, SKColor Selected, SKColor Disabled)
{
    /// <summary>A switch: the accent when on, the raised colour when off.</summary>
    public static ColorBlock Switch { get; } = new(Theme.Accent, Engine.Ui.Widgets.StateColors.Mix(Theme.Accent, SKColors.White, 0.12f), Theme.Accent, Theme.Raised);

    /// <summary>A tab: raised when off, the accent when chosen.</summary>
    public static ColorBlock Tab { get; } = new(Theme.Raised, Theme.Line, Theme.Accent, Theme.Surface);
}
