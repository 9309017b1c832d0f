using Feltrise.Engine.Localisation;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell;
using Feltrise.Shell.Widgets;

namespace Feltrise.Screens.Competitions.Lobby;

/// <summary>
/// What an empty hub section shows: a card with the section's icon on a lit disc, a line that says why it is empty
/// and, where there is one, the accent button that leads on.
/// </summary>
public sealed class SectionEmptyCard : Card
{
    public SectionEmptyCard(int icon, string term, string? actionTerm = null, Action? onAction = null)
        : base(spacing: 16, padding: new Padding(32, 32, 32, 28))
    {
        Name = nameof(SectionEmptyCard);
        Column.ChildAlignment = Alignment.UpperCenter;
        Column.ChildForceExpandWidth = false;
        var disc = new Panel("Disc")
        {
            Fill = Theme.AccentDeep,
            Border = Theme.Accent.WithAlpha(90),
            BorderWidth = 1,
            CornerRadius = 36,
            PreferredWidth = 72,
            PreferredHeight = 72,
        };
        disc.Add(new IconImage(icon, 36, Theme.Accent).Pin(0.5f, 0.5f));
        Add(disc);
        Add(TextLabel = new Label(Texts.Get(term), TextStyles.Body with { Color = Theme.MutedText })
        {
            Alignment = Alignment.UpperCenter,
            FlexibleWidth = 1,
        });
        if (actionTerm is not null)
            Add(ActionButton = new PrimaryButton(Texts.Get(actionTerm), onAction) { PreferredWidth = 220 });
    }

    public Label TextLabel { get; }
    public PrimaryButton? ActionButton { get; }
}
