/*
 * Lists gold bags in two kinds of section, one plain and one foldable, that differ in base class
 * and frame but choose their cards alike. Each section holds a cash card template and a tokens
 * card template, and GetTemplate picks between them for each entry. The static Template methods
 * build the sections and fill the fields that the base classes declare.
 */
using Feltrise.Api.Models;
using Feltrise.Screens.Competitions.Calendar;
using Feltrise.Screens.Competitions.Sections;

namespace Feltrise.Screens.Competitions.GoldBags;

/// <summary>A plain section of gold bags, for the home screen: each card is made by the fee's currency.</summary>
public sealed class GoldBagCategoryView : CategoryView<IGoldBag, GoldBagView>
{
    /// <summary>
    /// Both templates are made once with the section and reused for its entries, so GetTemplate
    /// only chooses and builds nothing.
    /// </summary>
    private readonly IItemTemplate<GoldBagView> cashGoldBagTemplate = GoldBagView.Template(CurrencyType.cash);
    private readonly IItemTemplate<GoldBagView> tokensGoldBagTemplate = GoldBagView.Template(CurrencyType.tokens);

    protected override IItemTemplate<GoldBagView> GetTemplate(IGoldBag entry) => CardsByFee.For(entry, cashGoldBagTemplate, tokensGoldBagTemplate, "gold bag");

    public static ItemTemplate<GoldBagCategoryView> Template() => ItemTemplate.Build<GoldBagCategoryView>(view =>
    {
        view.emptyCellViewTemplate = EmptyCellView.Template(SectionParts.EmptyTerm);
        return SectionParts.Plain(out view.titleLabel, out view.container);
    });
}

/// <summary>A foldable section of gold bags, for the rooms and leagues screens.</summary>
public sealed class FoldableGoldBagCategoryView : FoldableCategoryView<IGoldBag, GoldBagView>
{
    private readonly IItemTemplate<GoldBagView> cashGoldBagTemplate = GoldBagView.Template(CurrencyType.cash);
    private readonly IItemTemplate<GoldBagView> tokensGoldBagTemplate = GoldBagView.Template(CurrencyType.tokens);

    protected override IItemTemplate<GoldBagView> GetTemplate(IGoldBag entry) => CardsByFee.For(entry, cashGoldBagTemplate, tokensGoldBagTemplate, "gold bag");

    public static ItemTemplate<FoldableGoldBagCategoryView> Template() => ItemTemplate.Build<FoldableGoldBagCategoryView>(view =>
    {
        // Being a static member of the class, this lambda can reach the view's inherited fields,
        // and the out arguments below fill the rest of them as the frame is built.
        view.emptyCellViewTemplate = EmptyCellView.Template(SectionParts.EmptyTerm);
        return SectionParts.Foldable(out view.foldoutButton, out view.titleLabel, out view.container);
    });
}
