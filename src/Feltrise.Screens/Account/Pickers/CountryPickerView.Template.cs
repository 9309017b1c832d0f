/*
 * Builds the country picker's element tree and fills the view's content, scroller,
 * cellViewTemplate and canvasGroup fields, which Present and Dismiss use without a null check. The
 * tree is a header over a recycling list in a centred card, laid in a dialog overlay. The list
 * starts without rows: Present connects it to the cell factory and sets its count.
 */
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Dialogs;
using Feltrise.Shell.Icons;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Account.Pickers;

public sealed partial class CountryPickerView
{
    private const float RowHeight = 48;

    /// <summary>A card with the title and the list; the close button and Escape close it without a choice.</summary>
    public static ViewTemplate<CountryPickerView> Template(Orientation orientation, CountryPickerViewController owner) =>
        Build<CountryPickerView>(view =>
        {
            var frame = new CenteredCard(maxWidth: 480, maxHeight: orientation == Orientation.Portrait ? 760 : 620);
            view.content = frame.Card;
            frame.Card.Add(PickerParts.Header(Texts.Get("Picker/Country/Title"), owner.Dismiss));
            view.scroller = new RecyclingList(name: "Countries")
            {
                RowExtent = RowHeight,
                FlexibleHeight = 1,
                EmptyState = new EmptyState(Icon.Info, Texts.Get("Picker/Country/Empty")).Stretch(),
            };
            // Shown and RowAt recognise a row by this exact cell type, so changing it here alone
            // would leave rows blank.
            view.cellViewTemplate = () => new ScrollerCellView<CountryView>(new CountryView(), RowHeight);
            frame.Card.Add(view.scroller);
            return new DialogOverlay(Layers.Dialogs, out view.canvasGroup, back: owner.Dismiss, scrim: Theme.Scrim) { frame };
        });
}
