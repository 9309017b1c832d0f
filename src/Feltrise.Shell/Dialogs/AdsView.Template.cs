using System.Numerics;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Icons;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;
using SkiaSharp;

namespace Feltrise.Shell.Dialogs;

public sealed partial class AdsView
{
    private const float Inset = 8;

    // The picture is the button: no fill of its own, a faint light on hover and a shade when pressed.
    private static readonly StateColors PictureColors =
        new(SKColors.Transparent, new SKColor(255, 255, 255, 12), new SKColor(0, 0, 0, 40), SKColors.Transparent);

    /// <summary>
    /// The wide picture, as large as the window allows, with the close button over its corner; Escape closes
    /// too, once closing is allowed.
    /// </summary>
    public static ViewTemplate<AdsView> Template(Orientation orientation, AdsViewController owner) => Build<AdsView>(view =>
    {
        view.content = new Panel("Advert")
        {
            Fill = Theme.Surface,
            Border = Theme.Line,
            BorderWidth = 1,
            CornerRadius = Theme.CardRadius,
            Size = Design(orientation),
            Layout = new LinearLayout(1) { Padding = new Padding(Inset), ChildForceExpandWidth = true, ChildForceExpandHeight = true },
        }.Pin(0.5f, 0.5f);
        view.content.Add(new FitInWindow(Design(orientation), margin: 20));
        var link = new Button(view.OpenAdLink, "AdLink") { Colors = PictureColors, CornerRadius = Theme.CardRadius - Inset };
        link.Add((view.remoteImage = new RemoteImage { PictureFit = ImageFit.Contain, CornerRadius = Theme.CardRadius - Inset }).Stretch());
        view.content.Add(link);
        // On the raised colour, so that it shows over any picture.
        view.closeButton = new IconButton(Icon.Close, owner.Dismiss) { Interactable = false, IgnoreLayout = true, Colors = ButtonColors.Secondary };
        view.content.Add(view.closeButton.Pin(1, 0, new Vector2(-16, 16)));
        return new DialogOverlay(Layers.Advert, out view.canvasGroup, back: () => { if (view.CanClose) owner.Dismiss(); }, scrim: Theme.Scrim)
        {
            view.content,
        };
    });

    /// <summary>The panel's size in a window of good size: the picture's wide shape, smaller when the window is tall.</summary>
    private static Vector2 Design(Orientation orientation) =>
        orientation == Orientation.Landscape ? new Vector2(760, 428) : new Vector2(500, 288);

    public static AdsViewController Record(string name)
    {
        var record = new AdsViewController { Name = name };
        record.PortraitViewTemplate = Template(Orientation.Portrait, record);
        record.LandscapeViewTemplate = Template(Orientation.Landscape, record);
        return record;
    }
}
