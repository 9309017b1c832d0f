using System.Numerics;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Icons;
using Feltrise.Shell.Widgets;

namespace Feltrise.Screens.Controls;

/// <summary>
/// A full screen of the account: a header with the back button and the title over the body, which is one centred
/// column in landscape and the full width in portrait. Escape goes back too.
/// </summary>
public static class ScreenFrame
{
    public const float HeaderHeight = 72;
    public const float ColumnWidth = 752;

    /// <summary>The frame with an empty body; the caller adds what fills it to <paramref name="content"/>.</summary>
    public static Element Root(string titleTerm, Action onBack, out CanvasGroup canvasGroup, out Element content)
    {
        var screen = new Element("Screen") { Layer = Layers.Screens };
        screen.Stretch();
        screen.Add(canvasGroup = new CanvasGroup { BlocksInput = false, Alpha = 0 });
        screen.Add(new BackKey(onBack));
        screen.Add(new Backdrop().Stretch());
        screen.Add(content = new Element("Content").Stretch());
        content.Add(Header(titleTerm, onBack));
        return screen;
    }

    /// <summary>The frame with a scrolling column of cards as its body.</summary>
    public static Element Build(Orientation orientation, string titleTerm, Action onBack, out CanvasGroup canvasGroup,
        out Element content, out Element column)
    {
        var screen = Root(titleTerm, onBack, out canvasGroup, out content);
        var scroll = new ScrollView("Body");
        scroll.Content.Layout = new LinearLayout(1)
        {
            Spacing = 16,
            Padding = orientation == Orientation.Landscape ? new Padding(16, 16, 16, 32) : new Padding(16, 12, 16, 24),
            ChildForceExpandWidth = true,
        };
        content.Add(Body(scroll, orientation));
        column = scroll.Content;
        return screen;
    }

    /// <summary>Places the body under the header: centred at <see cref="ColumnWidth"/> in landscape, else full width.</summary>
    public static T Body<T>(T body, Orientation orientation) where T : Element
    {
        if (orientation == Orientation.Landscape)
        {
            body.AnchorMin = new Vector2(0.5f, 0);
            body.AnchorMax = new Vector2(0.5f, 1);
            body.Pivot = new Vector2(0.5f, 0);
            body.Position = new Vector2(0, HeaderHeight);
            body.Size = new Vector2(ColumnWidth, -HeaderHeight);
        }
        else
            body.Stretch(new Padding(0, HeaderHeight, 0, 0));
        return body;
    }

    private static Element Header(string titleTerm, Action onBack)
    {
        var header = new Panel("Header") { Fill = Theme.Surface, Border = Theme.Line, Height = HeaderHeight };
        header.AnchorMin = Vector2.Zero;
        header.AnchorMax = new Vector2(1, 0);
        header.Pivot = Vector2.Zero;
        header.Add(new IconButton(Icon.Back, onBack).Pin(0, 0.5f, new Vector2(16, 0)));
        header.Add(new Label(Texts.Get(titleTerm), TextStyles.Title)
        {
            Alignment = Alignment.MiddleLeft,
            Wrap = false,
            Overflow = TextOverflow.Shrink,
            MinFontSize = 16,
        }.Stretch(new Padding(72, 0, 24, 0)));
        return header;
    }
}
