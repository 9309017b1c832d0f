using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions.Rooms;
using Feltrise.Screens.Competitions.Sections;
using Feltrise.Screens.Controls;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Requests;
using Feltrise.Shell.Widgets;

namespace Feltrise.Screens.Competitions.Calendar;

/// <summary>
/// What the gold bag and tournament rows share: the card (name, size, entry fee, total prize, picture) kept up to
/// date from the model's notices, a date line that counts down to the next date of the league, and the ranking and
/// details buttons that the state shows or hides.
/// </summary>
public abstract class LeagueEntryView<T> : Component, IDataHolder<T> where T : class, IRoom, IHasLeagueDates
{
    protected internal Label nameLabel = null!;
    protected internal Label sizeLabel = null!;
    protected internal Label descriptionLabel = null!;
    protected internal Label descriptionParam = null!;
    protected internal TermLabel feeLabel = null!;
    protected internal TermLabel totalPrizeLabel = null!;
    protected internal RemoteImage icon = null!;
    protected internal BallBadge badge = null!;
    protected internal Button rankingButton = null!;
    protected internal Button detailsButton = null!;

    protected RequestRunner requests = null!;
    protected StateTokens states = null!;
    protected DateLine line = null!;
    protected T? model;

    public T? Model => model;

    /// <summary>The state's term, as the date line shows it.</summary>
    public string StateTerm => line.Term;

    public bool RankingShown => rankingButton.ActiveSelf;

    public bool DetailsShown => detailsButton.ActiveSelf;

    protected virtual RequestPolicy Policy => RequestPolicy.Standard;

    protected override void OnCreated()
    {
        requests = new RequestRunner(Lifetime, Policy);
        states = new StateTokens(Lifetime);
        line = new DateLine(descriptionLabel, descriptionParam);
    }

    public void LoadData(T data)
    {
        UnloadData();
        model = data;
        model.PropertyChanged += OnPropertyChanged;
        badge.Number = RoomView.BallFor(model);
        nameLabel.Text = model.Name ?? "";
        sizeLabel.Text = model.SizeToBSpriteAsset();
        SetFee(type: true, amount: true);
        SetPrize(type: true, amount: true);
        icon.Load(model.Icon).Forget("loading a competition's picture");
        SetState();
    }

    public void UnloadData()
    {
        if (model is not null)
            model.PropertyChanged -= OnPropertyChanged;
        model = null;
        states.Cancel();
    }

    /// <summary>The state by the dates against the current UTC time: the line's term, its countdown and the buttons.</summary>
    public abstract void SetState();

    public abstract void RequestDetails();

    public abstract void RequestRanking();

    protected abstract bool Subscribed { get; }

    protected void ShowRanking(bool shown) => rankingButton.SetActive(shown);

    protected virtual void SetFee(bool type, bool amount) => RoomView.SetMoneyParameters(feeLabel, model?.Fee, type, amount);

    private void SetPrize(bool type, bool amount) => RoomView.SetMoneyParameters(totalPrizeLabel, model?.Prize, type, amount);

    protected virtual void OnPropertyChanged(object sender, PropertyChangedArgs e)
    {
        if (model is null)
            return;
        switch (e.PropertyName)
        {
            case nameof(IRoom.Name): nameLabel.Text = model.Name ?? ""; break;
            case nameof(IRoom.Size): sizeLabel.Text = model.SizeToBSpriteAsset(); break;
            case nameof(IRoom.Prize): SetPrize(type: true, amount: true); break;
            case nameof(IRoom.Fee): SetFee(type: true, amount: true); break;
            // The fee and the prize relay their own notices: the row cannot tell which one changed.
            case nameof(ICurrency.Type):
                SetPrize(type: true, amount: false);
                SetFee(type: true, amount: false);
                break;
            case nameof(ICurrency.Amount):
                SetPrize(type: false, amount: true);
                SetFee(type: false, amount: true);
                break;
            case nameof(IRoom.Icon): icon.Load(model.Icon).Forget("loading a competition's picture"); break;
            case "Subscribed": ShowRanking(Subscribed); break;
            case nameof(IHasLeagueDates.LeagueDate) or nameof(IHasLeagueDates.InscriptionDate)
                or nameof(IDateRange.Start) or nameof(IDateRange.End):
                SetState();
                break;
        }
    }

    protected override void OnDestroyed()
    {
        UnloadData();
        states.Dispose();
    }
}
