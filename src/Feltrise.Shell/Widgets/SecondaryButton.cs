using Feltrise.Engine.Graphics;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Shell.Widgets;

/// <summary>A quiet button on the raised colour, for everything but a card's or a sheet's main action.</summary>
public class SecondaryButton : Button
{
    public SecondaryButton(string text, Action? onClick = null, SpriteCell? icon = null)
        : base(text, onClick, TextStyles.Button, icon, nameof(SecondaryButton))
    {
        Colors = ButtonColors.Secondary;
        CornerRadius = Theme.ControlRadius;
        MinHeight = Theme.ControlHeight;
        FocusColor = Theme.Accent;
    }
}
