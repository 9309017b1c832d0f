/*
 * Builds the picture picker's element tree for one orientation and fills the fields that the
 * view's other methods rely on. The two source buttons start a load in the view, whose result
 * lands in the preview built here. Confirm runs the view's callback and leaves closing to the
 * caller, while the close button and Escape dismiss the owner without running it.
 */
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Feltrise.Shell.Icons;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Account.Pickers;

public sealed partial class PicturePickerView
{
    /// <summary>
    /// The preview over the two sources and the confirm; a line says that a dropped file is taken too. The close
    /// button and Escape close it without a choice.
    /// </summary>
    public static ViewTemplate<PicturePickerView> Template(Orientation orientation, PicturePickerViewController owner) =>
        Build<PicturePickerView>(view =>
        {
            view.messageView = ShellRecords.Message;
            var sheet = new Sheet(Texts.Get("Picker/Picture/Title"), onClose: owner.Dismiss, maxWidth: 460)
            {
                Preview(view, orientation == Orientation.Portrait ? 300 : 220),
                new Label(Texts.Get("Picker/Picture/Drop"), TextStyles.Secondary) { Alignment = Alignment.UpperCenter },
                Sources(view),
                new PrimaryButton(Texts.Get("Picker/Confirm"), view.ConfirmSelection),
            };
            // Present fades this frame in together with the canvas group from the overlay below;
            // both fields start as null, so they must be set before the view is presented.
            view.content = sheet.Frame();
            return new DialogOverlay(Layers.Dialogs, out view.canvasGroup, back: owner.Dismiss) { sheet };
        });

    /// <summary>The picture, whole and in its own shape, on a dark well; an icon and a line while there is none.</summary>
    private static Element Preview(PicturePickerView view, float height)
    {
        var well = new Panel("Preview") { Fill = Theme.Background, CornerRadius = Theme.ControlRadius, PreferredHeight = height };
        // Starts without a picture; the view's Show puts one in later. Contain fits the whole
        // picture inside the well, so a tall photo leaves the sides dark instead of being cropped.
        well.Add(view.preview = new Image(picture: null, name: "Picture") { Fit = ImageFit.Contain, CornerRadius = 8 });
        view.preview.Stretch(new Padding(8));
        var empty = new Column(spacing: 8, alignment: Alignment.MiddleCenter, name: "Empty") { ChildForceExpandWidth = false };
        empty.Add(new IconImage(Icon.Gallery, 40, Theme.MutedText));
        empty.Add(new Label(Texts.Get("Picker/Picture/Empty"), TextStyles.Secondary) { Alignment = Alignment.UpperCenter });
        empty.Stretch();
        // Show switches this column off with the first picture; later pictures only replace the
        // image.
        well.Add(view.emptyPreview = empty);
        return well;
    }

    private static Row Sources(PicturePickerView view)
    {
        var row = new Row(spacing: 12, name: "Sources") { ChildForceExpandWidth = true };
        // Equal flexible widths over a preferred width of 0 split the row evenly, whichever
        // caption is longer.
        row.Add(new SecondaryButton(Texts.Get("Picker/Picture/Camera"), view.TakePictureFromCamera, SpriteSheet.Icons[Icon.Camera]) { FlexibleWidth = 1, PreferredWidth = 0 });
        row.Add(new SecondaryButton(Texts.Get("Picker/Picture/Gallery"), view.TakePictureFromGallery, SpriteSheet.Icons[Icon.Gallery]) { FlexibleWidth = 1, PreferredWidth = 0 });
        return row;
    }
}
