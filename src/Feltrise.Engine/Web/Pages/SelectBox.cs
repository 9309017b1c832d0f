/*
 * Shows a page's select element as a button with the chosen text and, below it, a column of option
 * buttons. Clicking the box toggles that column; clicking an option goes through Choose, which
 * updates the selection and the shown text and hides the column. Selected is the only record of
 * the choice, and the form reads Value from it when it needs it. Whether the list is open is held
 * by the column's active flag alone.
 */
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Engine.Web.Pages;

/// <summary>
/// A page's drop-down list: a box that shows the chosen option and, clicked, opens the options under it, pushing the
/// page down; choosing one closes it again.
/// </summary>
internal sealed class SelectBox : Column
{
    private readonly IReadOnlyList<(string Value, string Text)> options;
    private readonly Label shown;
    private readonly Column list;

    public SelectBox(IReadOnlyList<(string Value, string Text)> options, int selected, PageLook look, string? name = null)
        : base(spacing: 4, name: name ?? "Select")
    {
        this.options = options;
        // The inner Max keeps the upper bound at 0 for an empty list, where Count - 1 is -1 and
        // Math.Clamp would throw. The selection must be set before the label below reads its text.
        Selected = Math.Clamp(selected, 0, Math.Max(0, options.Count - 1));
        var theme = look.Theme;
        var box = new Button(ToggleOpen)
        {
            Colors = StateColors.From(theme.Surface),
            Border = theme.Line,
            FocusColor = theme.Accent,
            MinHeight = 44,
            Layout = new LinearLayout(0) { Spacing = 8, Padding = new Padding(12, 8), ChildAlignment = Alignment.MiddleLeft },
        };
        box.Add(shown = new Label(TextOf(Selected), new TextStyle(16, FontWeight.Regular, theme.Text)) { RichText = false, Wrap = false, Overflow = TextOverflow.Ellipsis, FlexibleWidth = 1, MinWidth = 0 });
        box.Add(new Image(PageIcons.Down(theme.Muted)) { PreferredWidth = 18, PreferredHeight = 18 });
        Add(box);
        Add(list = new Column(spacing: 2, name: "Options"));
        for (var i = 0; i < options.Count; i++)
        {
            // Each handler needs its own copy: the loop variable is shared, so capturing it would
            // make every option choose options.Count.
            var index = i;
            var option = look.Button(options[i].Text, primary: false, () => Choose(index));
            option.TextLabel!.Alignment = Alignment.MiddleLeft;
            option.Linear().ChildAlignment = Alignment.MiddleLeft;
            list.Add(option);
        }
        list.SetActive(false);
    }

    public int Selected { get; private set; }
    public bool IsOpen => list.ActiveSelf;

    /// <summary>The chosen option's value; null for a list without options.</summary>
    public string? Value => options.Count > 0 ? options[Selected].Value : null;

    /// <summary>The option buttons, in the page's order.</summary>
    public IReadOnlyList<Button> OptionButtons => list.Children.OfType<Button>().ToList();

    public void Choose(int index)
    {
        // An index out of range is moved to the nearest option: with three options, 7 chooses
        // index 2 and -1 chooses 0.
        Selected = Math.Clamp(index, 0, Math.Max(0, options.Count - 1));
        shown.Text = TextOf(Selected);
        list.SetActive(false);
        Invalidate();
    }

    private void ToggleOpen()
    {
        list.SetActive(!list.ActiveSelf);
        Invalidate();
    }

    /// <summary>
    /// Selected is 0 even without options, so the count is checked and an empty list shows no text.
    /// </summary>
    private string TextOf(int index) => options.Count > index ? options[index].Text : "";
}
