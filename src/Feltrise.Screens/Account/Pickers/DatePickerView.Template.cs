/*
 * Builds the date picker's element tree and fills the view's content, canvasGroup and three
 * scroller fields, which Present needs before it can load the wheels. The confirm button goes
 * through the view's Submit, which only hands over the date, while the other ways out call the
 * owner's Dismiss and leave the callback alone.
 */
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Account.Pickers;

public sealed partial class DatePickerView
{
    /// <summary>A sheet rising from the bottom with the three wheels; Cancel, the close button and Escape close it unchanged.</summary>
    public static ViewTemplate<DatePickerView> Template(Orientation orientation, DatePickerViewController owner) =>
        Build<DatePickerView>(view =>
        {
            var overlay = new DialogOverlay(Layers.Dialogs, out view.canvasGroup, back: owner.Dismiss, scrim: Theme.Scrim);
            var sheet = PickerParts.BottomSheet(orientation, out view.content);
            sheet.Add(PickerParts.Header(Texts.Get("Picker/Date/Title"), owner.Dismiss));
            sheet.Add(Wheels(view));
            sheet.Add(DialogParts.Answers(
                new PrimaryButton(Texts.Get("Picker/Confirm"), view.Submit),
                new SecondaryButton(Texts.Get("Common/Label/Cancel"), owner.Dismiss)));
            // The overlay takes the window-sized content rather than the sheet inside it, since
            // content is what Present and Dismiss move.
            overlay.Add(view.content);
            return overlay;
        });

    /// <summary>Day, month and year side by side over the band that marks the chosen row, fading out above and below.</summary>
    private static Element Wheels(DatePickerView view)
    {
        // Five rows of 40 make 200, so the chosen row spans 80 to 120. Order matters here: the
        // band goes in before the columns to lie under the numbers, and the fades after them to
        // lie on top.
        var wheels = new Element("Wheels") { PreferredHeight = DateScroller.RowHeight * DateScroller.VisibleRows };
        var band = new Panel("Chosen") { Fill = Theme.Raised, CornerRadius = Theme.ControlRadius, BlocksPointer = false };
        band.AnchorMin = new(0, 0.5f);
        band.AnchorMax = new(1, 0.5f);
        band.Size = new(0, DateScroller.RowHeight);
        wheels.Add(band);
        var columns = new Row(spacing: 8, name: "Columns") { ChildForceExpandHeight = true };
        columns.Stretch();
        columns.Add(view.dayScroller = Column(DateCellType.day, 1));
        columns.Add(view.monthScroller = Column(DateCellType.month, 2.2f));
        columns.Add(view.yearScroller = Column(DateCellType.year, 1.4f));
        wheels.Add(columns);
        // Each fade is 64 high, less than the 80 above or below the chosen row, which therefore
        // stays clear.
        wheels.Add(new EdgeFade(Theme.Surface, fromTop: true) { Height = DateScroller.RowHeight * 1.6f });
        wheels.Add(new EdgeFade(Theme.Surface, fromTop: false) { Height = DateScroller.RowHeight * 1.6f });
        return wheels;
    }

    /// <summary>
    /// With no preferred width, columns share the room by weight alone: 1, 2.2 and 1.4 of 4.6, so
    /// the month names get nearly half.
    /// </summary>
    private static DateScroller Column(DateCellType type, float share) => new(type) { PreferredWidth = 0, FlexibleWidth = share };
}
