using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions.Sections;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Requests;

namespace Feltrise.Screens.Account.Shop;

/// <summary>
/// A deposit offer: its name, what it brings and what it costs. Its button runs the payment: the backend registers
/// the deposit, the payment page takes the payer, and a paid deposit refreshes the player's data. A guest is
/// offered to link the account first, since money needs a verified player.
/// </summary>
public partial class PurchaseView : Component, IDataHolder<IPurchase>
{
    protected Label nameLabel = null!;
    protected Label descriptionLabel = null!;
    protected Label depositLabel = null!;

    protected ShopRecords records = null!;
    protected RequestRunner requests = null!;

    protected IPurchase? model;

    public IPurchase? Model => model;

    protected override void OnCreated() => requests = new RequestRunner(Lifetime);

    public virtual void LoadData(IPurchase data)
    {
        model = data;
        model.PropertyChanged += PropertyChanged;
        Fill();
    }

    public virtual void UnloadData()
    {
        if (model is not null)
            model.PropertyChanged -= PropertyChanged;
        model = null;
        nameLabel.Text = descriptionLabel.Text = depositLabel.Text = "";
    }

    /// <summary>The entry's button.</summary>
    public void Buy()
    {
        if (model is null)
            return;
        if (!records.MayPay())
            records.LinkAccount().Present();
        else
            RequestPurchaseUrl().Forget("paying an offer");
    }

    /// <summary>The payment; a connection failure's retry makes a new deposit and a new page.</summary>
    public Task RequestPurchaseUrl() => requests.Run(async token =>
    {
        if (model is not { } offer)
            return;
        var reply = await AccountDataController.Deposit(offer.Id, offer.Type, token).EnsureSuccess(token);
        if (!await PaymentExchange.Run(reply, records.WebView))
            return;
        await IncomingTournamentMatch.RefreshAndCheck(token, records.Hub().MatchmakingView, records.Hub().WaitingRoomView);
    });

    protected virtual void Fill()
    {
        if (model is null)
            return;
        nameLabel.Text = model.Name ?? "";
        descriptionLabel.Text = model.Description ?? "";
        depositLabel.Text = model.Deposit.ToCurrencyString(CurrencyType.cash, "N0");
    }

    protected virtual void PropertyChanged(object sender, PropertyChangedArgs e)
    {
        if (e.PropertyName is nameof(IPurchase.Deposit) or nameof(IPurchase.Name) or nameof(IPurchase.Description))
            Fill();
    }

    protected override void OnDestroyed() => UnloadData();
}
