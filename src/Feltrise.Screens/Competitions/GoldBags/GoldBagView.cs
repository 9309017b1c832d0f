/*
 * Drives a gold bag's card through three states: before the league, during it and after it.
 * SetState picks the state from the bag's dates and passes itself to the countdown as its
 * callback, with a token that the next SetState cancels. The fee's type is written both when the
 * fee is set and when the bag reports a change to it. Details open from the bag already held,
 * while the ranking is first fetched from the backend.
 */
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Engine.Tasks;
using Feltrise.Screens.Competitions.Calendar;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Requests;
using Newtonsoft.Json.Linq;

namespace Feltrise.Screens.Competitions.GoldBags;

/// <summary>
/// The row of one gold bag: its card, and a line that counts down to the league's start, then to its end. The
/// ranking button shows the first places of the bag's current instance to a player inscribed in it.
/// </summary>
public sealed partial class GoldBagView : LeagueEntryView<IGoldBag>
{
    public const string FeeTypeParameter = "FeeType";

    /// <summary>How many places the ranking asks for, from the first.</summary>
    public const int RankingSize = 100;

    private GoldBagViewController goldBagDetailsView = null!;
    private GoldBagRankingViewController goldBagRankingView = null!;

    protected override bool Subscribed => model?.Subscribed == true;

    public override void SetState()
    {
        // Taken before the model is checked, so a card without a bag still cancels its earlier
        // countdown.
        var token = states.Next();
        if (model is not { } bag)
            return;
        // A bag with no league date fails this test even if it has not started, and the null check
        // in the next branch then shows it as finalized.
        if (!bag.HasStarted() && bag.LeagueDate is { } league)
        {
            ShowRanking(false);
            line.CountTo("Room/Label/Gold Bag/Start", league.Start, SetState, token);
        }
        else if (bag.HasEnded() || bag.LeagueDate is null)
        {
            ShowRanking(bag.Subscribed);
            line.Show("Room/Label/Gold Bag/Finalized");
            detailsButton.SetActive(false);
        }
        else
        {
            ShowRanking(bag.Subscribed);
            // LeagueDate cannot be null here, since the branch above takes that case.
            line.CountTo("Room/Label/Gold Bag/End", bag.LeagueDate.End, SetState, token);
        }
    }

    public override void RequestDetails()
    {
        if (model is not null)
            goldBagDetailsView.Present(model);
    }

    public override void RequestRanking() => GoldBagRanking().Forget("asking for a gold bag's ranking");

    protected override void SetFee(bool type, bool amount)
    {
        // The two flags cover only the type and amount, so the third parameter of this card's fee
        // term is filled separately below.
        base.SetFee(type, amount);
        if (model is not null)
            feeLabel.SetParameterValue(FeeTypeParameter, model.FeeType.ToFriendlyString());
    }

    protected override void OnPropertyChanged(object sender, PropertyChangedArgs e)
    {
        base.OnPropertyChanged(sender, e);
        if (model is not null && e.PropertyName == nameof(IGoldBag.FeeType))
            feeLabel.SetParameterValue(FeeTypeParameter, model.FeeType.ToFriendlyString());
    }

    private Task GoldBagRanking() => requests.Run(async token =>
    {
        if (model is not { } bag)
            return;
        // Without an instance the request fails here, before the backend is called.
        var instance = bag.Instance ?? throw new InvalidOperationException("The gold bag has no instance.");
        var reply = await LobbyController.GoldBagRanking(bag.Id, instance, 0, RankingSize, token).EnsureSuccess(token);
        // Data that is not a JSON object becomes null through the cast, so the page opens on an
        // empty model instead of failing.
        var ranking = (reply.Data as JObject)?.ToObject<GoldBagRankingModel>() ?? new GoldBagRankingModel();
        goldBagRankingView.Present(ranking);
    });
}
