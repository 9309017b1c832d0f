/*
 * Defines two sections of tournaments, one plain and one foldable, which choose cards the same way
 * but build different frames. Each Template method returns a builder that fills the new section's
 * fields with the parts SectionParts creates, before the section is attached to its root.
 * GetTemplate answers for one entry by passing both currency templates to CardsByFee.For.
 */
using Feltrise.Api.Models;
using Feltrise.Screens.Competitions.Calendar;
using Feltrise.Screens.Competitions.Sections;

namespace Feltrise.Screens.Competitions.Tournaments;

/// <summary>A plain section of tournaments, for the home screen: each card is made by the fee's currency.</summary>
public sealed class TournamentCategoryView : CategoryView<ITournament, TournamentView>
{
    /// <summary>
    /// Holding a template builds no card: its builder runs only on Instantiate, so a section can
    /// keep one for each currency.
    /// </summary>
    private readonly IItemTemplate<TournamentView> cashTournamentTemplate = TournamentView.Template(CurrencyType.cash);
    private readonly IItemTemplate<TournamentView> tokensTournamentTemplate = TournamentView.Template(CurrencyType.tokens);

    protected override IItemTemplate<TournamentView> GetTemplate(ITournament entry) =>
        CardsByFee.For(entry, cashTournamentTemplate, tokensTournamentTemplate, "tournament");

    public static ItemTemplate<TournamentCategoryView> Template() => ItemTemplate.Build<TournamentCategoryView>(view =>
    {
        view.emptyCellViewTemplate = EmptyCellView.Template(SectionParts.EmptyTerm);
        return SectionParts.Plain(out view.titleLabel, out view.container);
    });
}

/// <summary>A foldable section of tournaments, for the rooms screen.</summary>
public sealed class FoldableTournamentCategoryView : FoldableCategoryView<ITournament, TournamentView>
{
    private readonly IItemTemplate<TournamentView> cashTournamentTemplate = TournamentView.Template(CurrencyType.cash);
    private readonly IItemTemplate<TournamentView> tokensTournamentTemplate = TournamentView.Template(CurrencyType.tokens);

    protected override IItemTemplate<TournamentView> GetTemplate(ITournament entry) =>
        CardsByFee.For(entry, cashTournamentTemplate, tokensTournamentTemplate, "tournament");

    public static ItemTemplate<FoldableTournamentCategoryView> Template() => ItemTemplate.Build<FoldableTournamentCategoryView>(view =>
    {
        view.emptyCellViewTemplate = EmptyCellView.Template(SectionParts.EmptyTerm);
        // Unlike the plain frame, this one also hands out its header, which SectionParts creates
        // folded.
        return SectionParts.Foldable(out view.foldoutButton, out view.titleLabel, out view.container);
    });
}
