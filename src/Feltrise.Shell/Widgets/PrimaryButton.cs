/*
 * A button styled from the theme that draws its normal look through the base class, then lays a
 * translucent white gradient over it unless it is pressed or disabled.
 */
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using SkiaSharp;

namespace Feltrise.Shell.Widgets;

/// <summary>The accent button, with the dark text that reads on the accent and a faint light along its top.</summary>
public class PrimaryButton : Button
{
    public PrimaryButton(string text, Action? onClick = null, SpriteCell? icon = null)
        : base(text, onClick, TextStyles.Button with { Color = Theme.OnAccent }, icon, nameof(PrimaryButton))
    {
        Colors = ButtonColors.Primary;
        CornerRadius = Theme.ControlRadius;
        MinHeight = Theme.ControlHeight;
        FocusColor = Theme.Text;
    }

    protected override void OnDraw(DrawContext context)
    {
        base.OnDraw(context);
        if (State == PressState.Disabled || State == PressState.Pressed)
            return;
        // White at alpha 34 of 255, about 13%, fades to nothing at 0.9 of the height, so at 45 on
        // a button 50 high; Clamp keeps the rest clear.
        using var sheen = SKShader.CreateLinearGradient(new SKPoint(0, Bounds.Top), new SKPoint(0, Bounds.Bottom),
            [context.Fade(SKColors.White.WithAlpha(34)), SKColors.Transparent], [0, 0.9f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = sheen };
        context.Canvas.DrawRoundRect(Bounds, CornerRadius, CornerRadius, paint);
    }
}
