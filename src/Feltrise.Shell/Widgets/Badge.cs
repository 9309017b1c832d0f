using Feltrise.Engine.Text;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using SkiaSharp;

namespace Feltrise.Shell.Widgets;

/// <summary>A small count on a round coloured pill, as on a tab with news: the accent by default.</summary>
public class Badge : Panel
{
    public Badge(string text, SKColor? color = null) : base(nameof(Badge))
    {
        var fill = color ?? Theme.Accent;
        Fill = fill;
        CornerRadius = 10;
        MinWidth = 20;
        MinHeight = 20;
        Layout = new LinearLayout(0) { Padding = new Padding(8, 0), ChildAlignment = Alignment.MiddleCenter };
        var ink = fill == Theme.Accent ? Theme.OnAccent : Theme.Text;
        Add(TextLabel = new Label(text, new TextStyle(Theme.TextSize.Caption, FontWeight.Bold, ink))
        {
            Wrap = false,
            Alignment = Alignment.MiddleCenter,
        });
    }

    public Label TextLabel { get; }
}
