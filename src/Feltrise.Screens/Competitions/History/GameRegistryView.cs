using System.Globalization;
using Feltrise.Api.Models;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions.Sections;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Requests;

namespace Feltrise.Screens.Competitions.History;

/// <summary>
/// The row of one past game: its id, description, date and outcome, kept up to date from the record's notices. A tap
/// asks the backend for the game's details and opens them.
/// </summary>
public sealed partial class GameRegistryView : Component, IDataHolder<IGameRegistry>
{
    public const string IdTerm = "History/Label/Id";
    public const string AmountFormat = "0.00";

    private Label idLabel = null!;
    private Label descriptionLabel = null!;
    private Label creationDateLabel = null!;
    private Label outcomeLabel = null!;
    private Label currencyLabel = null!;
    private Element currencyLayout = null!;
    private RemoteImage icon = null!;
    private MatchDetailsViewController matchDetailsView = null!;
    private RequestRunner requests = null!;

    private IGameRegistry? gameRegistry;

    public IGameRegistry? Registry => gameRegistry;

    /// <summary>The standard failures, except that a server error shows the whole failure, body included.</summary>
    public static RequestPolicy Policy { get; } = RequestPolicy.Standard with { OnServerError = ServerFailure.AsGeneral };

    protected override void OnCreated() => requests = new RequestRunner(Lifetime, Policy);

    protected override void OnDestroyed() => UnloadData();

    public void LoadData(IGameRegistry data)
    {
        UnloadData();
        gameRegistry = data;
        data.PropertyChanged += OnPropertyChanged;
        SetId();
        SetDescription();
        SetDate();
        outcomeLabel.SetActive(true);
        currencyLabel.SetActive(true);
        SetOutcome();
        LoadIcon();
    }

    public void UnloadData()
    {
        if (gameRegistry is not null)
        {
            gameRegistry.PropertyChanged -= OnPropertyChanged;
            gameRegistry = null;
        }
        idLabel.Text = descriptionLabel.Text = creationDateLabel.Text = "";
        currencyLayout.SetActive(false);
        outcomeLabel.Text = currencyLabel.Text = "";
        icon.Unload();
    }

    /// <summary>The row's tap; a drag of the list is no tap and never gets here.</summary>
    public void RequestMatchDetails()
    {
        if (gameRegistry is { } registry)
            MatchDetails(registry).Forget("asking for a game's details");
    }

    /// <summary>Date and time in the interface language's short patterns, as the server wrote them.</summary>
    public static string FormatDate(DateTime date)
    {
        var format = Texts.CurrentCulture.DateTimeFormat;
        return date.ToString(format.ShortDatePattern + " " + format.ShortTimePattern, Texts.CurrentCulture);
    }

    private void OnPropertyChanged(object sender, PropertyChangedArgs e)
    {
        switch (e.PropertyName)
        {
            case nameof(IGameRegistry.Outcome): SetOutcome(); break;
            case nameof(IGameRegistry.Icon): LoadIcon(); break;
            case nameof(IGameRegistry.Description): SetDescription(); break;
            case nameof(IGameRegistry.CreationDate): SetDate(); break;
            case nameof(IGameRegistry.Id): SetId(); break;
        }
    }

    private void SetId() => idLabel.Text = Texts.Get(IdTerm, gameRegistry!.Id.ToString(CultureInfo.InvariantCulture));

    private void SetDescription() => descriptionLabel.Text = gameRegistry!.Description ?? "";

    private void SetDate() => creationDateLabel.Text = FormatDate(gameRegistry!.CreationDate);

    private void SetOutcome()
    {
        var outcome = gameRegistry!.Outcome;
        outcomeLabel.Text = outcome?.ToString(AmountFormat) ?? "";
        currencyLabel.Text = outcome?.Type.ToSpriteAsset() ?? "";
        currencyLayout.SetActive(outcome is { Amount: not 0 });
    }

    private void LoadIcon() => icon.Load(gameRegistry!.Icon).Forget("loading a game's picture");
}
