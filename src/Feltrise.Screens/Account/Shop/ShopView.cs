using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Screens.Competitions.Lobby;
using Feltrise.Screens.Competitions.Sections;
using Feltrise.Shell.Controls;
using Quillon.Utilities;

namespace Feltrise.Screens.Account.Shop;

/// <summary>
/// The shop section of the hub: the session's bonus offers and deposit offers, by category, behind two tabs. Only
/// the chosen tab's sections show, also those that a refresh adds or builds anew while the shop is open.
/// </summary>
public sealed partial class ShopView : CategoryScreen<IShop>
{
    private IItemTemplate<IDataHolder<ICategory<IPurchase>>> purchaseCategoryTemplate = null!;
    private IItemTemplate<IDataHolder<ICategory<IBonus>>> bonusCategoryTemplate = null!;
    private Switch bonusTab = null!;
    private Switch purchaseTab = null!;

    private CategoryList<IBonus> bonusCategoryViews = null!;
    private CategoryList<IPurchase> purchaseCategoryViews = null!;
    private ICategoryList[] lists = [];
    private IShop? followed;

    protected override string SessionKey => Constants.Keywords.Shop;

    protected override IReadOnlyList<ICategoryList> Lists => lists;

    protected override ICategoryList ListOnSessionReplaced => purchaseCategoryViews;

    /// <summary>Whether the bonus offers are the ones shown.</summary>
    public bool ShowsBonuses => bonusTab.IsSelected;

    protected override void OnCreated()
    {
        bonusCategoryViews = new(nameof(IShop.Bonuses), () => model?.Bonuses ?? [], bonusCategoryTemplate);
        purchaseCategoryViews = new(nameof(IShop.Purchases), () => model?.Purchases ?? [], purchaseCategoryTemplate);
        lists = [bonusCategoryViews, purchaseCategoryViews];
    }

    public override Task Present()
    {
        // The deposit offers come first. A switch joins its group once it is in the scene, so it is chosen here
        // rather than in the template.
        if (!bonusTab.IsSelected)
            purchaseTab.SetIsOnWithoutNotify(true);
        var entry = base.Present();
        if (model is not null)
        {
            followed = model;
            followed.PropertyChanged += KeepTab;
            followed.CollectionChanged += KeepTab;
            Session.Instance.PropertyChanged += KeepTab;
        }
        ShowTab();
        return entry;
    }

    public override Task Dismiss()
    {
        Unfollow();
        return base.Dismiss();
    }

    public void ShowBonuses() => Show(bonuses: true);

    public void ShowPurchases() => Show(bonuses: false);

    private void ShowTab() => Show(ShowsBonuses);

    private void Show(bool bonuses)
    {
        SetShown(bonusCategoryViews.Sections.Select(pair => pair.Section), bonuses);
        SetShown(purchaseCategoryViews.Sections.Select(pair => pair.Section), !bonuses);
    }

    private static void SetShown<T>(IEnumerable<T> sections, bool shown)
    {
        foreach (var section in sections)
            if (section is Component { SceneObject: { } root })
                root.SetActive(shown);
    }

    // Runs after the screen's own handlers have made or dropped the sections.
    private void KeepTab(object? sender, object e) => ShowTab();

    private void Unfollow()
    {
        if (followed is null)
            return;
        followed.PropertyChanged -= KeepTab;
        followed.CollectionChanged -= KeepTab;
        Session.Instance.PropertyChanged -= KeepTab;
        followed = null;
    }

    protected override void OnDestroyed()
    {
        Unfollow();
        base.OnDestroyed();
    }
}
