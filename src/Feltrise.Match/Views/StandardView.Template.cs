using Feltrise.Engine.Localisation;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell;
using Feltrise.Shell.Dialogs;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Match.Views;

public sealed partial class StandardView
{
    /// <summary>A card in the middle of the dimmed table with a spinner and the text of <paramref name="term"/>.</summary>
    public static ViewTemplate<StandardView> Template(string term) => Build<StandardView>(view =>
    {
        var card = new Card(spacing: 16, padding: new Padding(28, 24)) { FitWidth = true, FitHeight = true };
        card.Column.ChildAlignment = Alignment.MiddleCenter;
        card.Column.ChildForceExpandWidth = false;
        card.Add(new Spinner(36));
        card.Add(new Label(Texts.Get(term), TextStyles.Subheading) { Wrap = false, Overflow = TextOverflow.Shrink });
        card.Pin(0.5f, 0.5f);
        return new DialogOverlay(Layers.Screens, out view.canvasGroup, scrim: Theme.Scrim.WithAlpha(0x80)) { card };
    });

    /// <summary>A sheet over the dimmed table with a title and a text, and no answer: the rules of a trial, gone by themselves.</summary>
    public static ViewTemplate<StandardView> RulesTemplate(string titleTerm, string textTerm) => Build<StandardView>(view =>
        new DialogOverlay(Layers.Screens, out view.canvasGroup)
        {
            new Sheet(Texts.Get(titleTerm)) { DialogParts.Text(Texts.Get(textTerm)) },
        });
}
