using Feltrise.Engine.Localisation;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Screens.Account.Settings;
using Feltrise.Screens.Competitions.Lobby;
using Feltrise.Shell;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Icons;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Account.Shop;

public sealed partial class ShopView
{
    public static ShopRecords Records { get; set; } = new();

    /// <summary>The two tabs over the sections; the deposit offers are chosen first.</summary>
    public static ViewTemplate<ShopView> Template(Orientation orientation) => Build<ShopView>(view =>
    {
        view.purchaseCategoryTemplate = PurchaseCategoryView.Template(Records);
        view.bonusCategoryTemplate = BonusCategoryView.Template(Records);
        var root = ScreenParts.Root(orientation, "Shop", out view.canvasGroup, out var scroll);
        view.container = scroll.Content;
        var tabs = new Row(spacing: 8) { Name = "Tabs", PreferredWidth = 420 };
        var group = new SwitchGroup();
        tabs.AddComponent(group);
        tabs.Add(view.purchaseTab = new SegmentSwitch(Texts.Get("Shop/Tab/Deposits"), group, view.ShowPurchases));
        tabs.Add(view.bonusTab = new SegmentSwitch(Texts.Get("Shop/Tab/Bonuses"), group, view.ShowBonuses));
        var line = new Row(alignment: Alignment.MiddleLeft) { Name = "TabLine" };
        line.Add(tabs);
        view.container.Add(line);
        root.Add(ScreenParts.Empty(orientation, Icon.Shop, "Shop/Label/Empty", out view.emptyState));
        return root;
    });
}
