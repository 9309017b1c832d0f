using SkiaSharp;

namespace Feltrise.Engine.Ui.Widgets;

/// <summary>A control's fill in each of its states; the theme names these by role (accent, plain, danger).</summary>
public sealed record StateColors(SKColor Normal, SKColor Hovered, SKColor Pressed, SKColor Disabled)
{
    /// <summary>A quiet default: the raised surface, lighter on hover, darker when pressed.</summary>
    public static StateColors Default { get; } = From(new SKColor(0x1E, 0x2F, 0x43));

    /// <summary>Hover and pressed shades made from one colour; disabled is the colour greyed.</summary>
    public static StateColors From(SKColor color) =>
        new(color, Mix(color, SKColors.White, 0.12f), Mix(color, SKColors.Black, 0.22f),
            Mix(color, new SKColor(0x5A, 0x66, 0x73), 0.6f));

    public SKColor For(PressState state) => state switch
    {
        PressState.Hovered => Hovered,
        PressState.Pressed => Pressed,
        PressState.Disabled => Disabled,
        _ => Normal,
    };

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), a.Alpha);
}
