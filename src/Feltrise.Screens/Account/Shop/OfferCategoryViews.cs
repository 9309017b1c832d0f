using Feltrise.Api.Models;
using Feltrise.Screens.Competitions.Sections;

namespace Feltrise.Screens.Account.Shop;

/// <summary>A category of deposit offers; every entry takes the one offer card.</summary>
public sealed class PurchaseCategoryView : CategoryView<IPurchase, PurchaseView>
{
    internal IItemTemplate<PurchaseView> purchaseTemplate = null!;

    protected override IItemTemplate<PurchaseView> GetTemplate(IPurchase entry) => purchaseTemplate;

    public static ItemTemplate<PurchaseCategoryView> Template(ShopRecords records) => ItemTemplate.Build<PurchaseCategoryView>(view =>
    {
        view.purchaseTemplate = PurchaseView.Template(records);
        view.emptyCellViewTemplate = EmptyCellView.Template(SectionParts.EmptyTerm);
        return SectionParts.Plain(out view.titleLabel, out view.container);
    });
}

/// <summary>A category of bonus offers.</summary>
public sealed class BonusCategoryView : CategoryView<IBonus, BonusView>
{
    internal IItemTemplate<BonusView> bonusTemplate = null!;

    protected override IItemTemplate<BonusView> GetTemplate(IBonus entry) => bonusTemplate;

    public static ItemTemplate<BonusCategoryView> Template(ShopRecords records) => ItemTemplate.Build<BonusCategoryView>(view =>
    {
        view.bonusTemplate = BonusView.Template(records);
        view.emptyCellViewTemplate = EmptyCellView.Template(SectionParts.EmptyTerm);
        return SectionParts.Plain(out view.titleLabel, out view.container);
    });
}
