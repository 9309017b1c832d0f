/*
 * Builds the widgets for lists and tables, which Visit adds to the page once they are filled. Each
 * item or cell gets its own column and a nested flow with its own text run; Walk fills it, and a
 * final Flush adds the text still being gathered. The nested flow keeps the form, so controls in a
 * cell or an item still belong to it. Lists and tables inside one another come back here through
 * Visit.
 */
using System.Globalization;
using AngleSharp.Dom;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Element = Feltrise.Engine.Ui.Element;

namespace Feltrise.Engine.Web.Pages;

// Lists (a marker beside each item's blocks) and tables (one row of equal cells per table row).
internal sealed partial class PageRenderer
{
    private const float MarkerWidth = 24;

    private Column List(IElement list, Flow flow)
    {
        var column = new Column(spacing: 6, name: list.LocalName);
        var ordered = list.LocalName == "ol";
        // Only an ordered list reads "start"; a missing or malformed one gives 1. With start="5"
        // the items read "5.", "6." and so on, and strays between them use up no number.
        var number = ordered && int.TryParse(list.GetAttribute("start"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var start) ? start : 1;
        foreach (var item in list.Children)
        {
            if (item.LocalName != "li")
            {
                // A nested list or stray content between items: shown at the list's own indent.
                var stray = flow.Nested(column);
                Visit(item, stray);
                Flush(stray);
                continue;
            }
            var marker = ordered ? (number++).ToString(CultureInfo.InvariantCulture) + "." : "•";
            // With no preferred width and the only flexible share, the body takes what the
            // marker's fixed width and the spacing leave, so long text wraps beside the marker,
            // not under it.
            var body = new Column(spacing: 6, name: "Item") { FlexibleWidth = 1, MinWidth = 0, PreferredWidth = 0 };
            var row = new Row(spacing: 8, alignment: Alignment.UpperLeft, name: "li")
            {
                new Label(marker, look.Marker)
                {
                    RichText = false,
                    Wrap = false,
                    Alignment = ordered ? Alignment.UpperRight : Alignment.UpperCenter,
                    MinWidth = MarkerWidth,
                    PreferredWidth = MarkerWidth,
                },
                body,
            };
            column.Add(row);
            var inner = flow.Nested(body);
            Walk(item, inner);
            Flush(inner);
        }
        return column;
    }

    private Column Table(IElement table, Flow flow)
    {
        var column = new Column(spacing: 2, name: "table");
        var index = 0;
        foreach (var row in Rows(table))
        {
            var cells = row.Children.Where(c => c.LocalName is "td" or "th").ToList();
            if (cells.Count == 0)
                continue;
            // A header row needs th in all its cells; a row that mixes th and td is striped like
            // the others.
            var header = cells.All(c => c.LocalName == "th");
            // The index advances only for rows that are not headers, so a header does not shift
            // the stripes: the first such row gets Surface, the next Background.
            var stripe = look.Stripe(header ? look.Theme.Raised : index++ % 2 == 0 ? look.Theme.Surface : look.Theme.Background);
            stripe.Layout = new LinearLayout(0) { Spacing = 12, Padding = new Padding(12, 8), ChildAlignment = Alignment.UpperLeft };
            foreach (var cell in cells)
            {
                // A missing or malformed colspan gives 1, and others are held to 1 to 50: "0"
                // becomes 1 and "80" becomes 50.
                var span = int.TryParse(cell.GetAttribute("colspan"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? Math.Clamp(n, 1, 50) : 1;
                // No preferred width: the row's width is shared out by span alone, so columns line up across rows.
                var box = new Column(spacing: 6, name: cell.LocalName) { FlexibleWidth = span, PreferredWidth = 0, MinWidth = 0 };
                stripe.Add(box);
                var inner = flow.Nested(box);
                // The run belongs to this cell alone and is not used after it, so the count need
                // not be lowered again.
                if (cell.LocalName == "th")
                    inner.Run.Bold++;
                Walk(cell, inner);
                Flush(inner);
            }
            column.Add(stripe);
        }
        if (table.Children.FirstOrDefault(c => c.LocalName == "caption") is { } caption)
        {
            // The caption is built last and then moved to the top: after three rows its paragraph
            // is child 3 and goes to 0. The count is compared because an empty caption adds
            // nothing, and the last row would be moved instead.
            var before = column.Children.Count;
            var above = flow.Nested(column, look.Marker);
            Walk(caption, above);
            Flush(above);
            if (column.Children.Count > before)
                column.Children[^1].SetSiblingIndex(0);
        }
        return column;
    }

    /// <summary>The table's rows in order, whether they sit in its sections or directly in it.</summary>
    private static IEnumerable<IElement> Rows(IElement table)
    {
        // Only the table's children and its sections' children are looked at, so rows of a table
        // nested in a cell are left to that table.
        foreach (var child in table.Children)
        {
            if (child.LocalName == "tr")
                yield return child;
            else if (child.LocalName is "thead" or "tbody" or "tfoot")
                foreach (var row in child.Children.Where(r => r.LocalName == "tr"))
                    yield return row;
        }
    }

}
