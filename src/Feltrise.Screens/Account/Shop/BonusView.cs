using Feltrise.Api.Models;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Screens.Account.Shop;

/// <summary>A bonus offer: a deposit that brings an extra amount, shown large; it pays as a deposit offer does.</summary>
public sealed partial class BonusView : PurchaseView
{
    private Label amountLabel = null!;

    public override void UnloadData()
    {
        base.UnloadData();
        amountLabel.Text = "";
    }

    protected override void Fill()
    {
        base.Fill();
        if (model is IBonus bonus)
            amountLabel.Text = "+" + bonus.Amount.ToCurrencyString(CurrencyType.cash, "N0");
    }

    protected override void PropertyChanged(object sender, PropertyChangedArgs e)
    {
        if (e.PropertyName == nameof(IBonus.Amount))
            Fill();
        else
            base.PropertyChanged(sender, e);
    }
}
