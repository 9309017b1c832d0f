/*
 * Shows one wallet movement at a time and follows it while shown. LoadData subscribes to the entry
 * and fills each part of the row; PropertyChanged then refreshes single parts, and UnloadData
 * unsubscribes and blanks the row so that the list can bind it to another entry. The Set methods
 * and LoadIcon read economicRegistry without a null check, so they need an entry loaded.
 */
using System.Globalization;
using Feltrise.Api.Models;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions.History;
using Feltrise.Shell.Controls;

namespace Feltrise.Screens.Account.Histories;

/// <summary>The row of one wallet movement: its id, description, date, the amount moved and the balance after it.</summary>
public sealed partial class EconomicRegistryView : Component
{
    private Label idLabel = null!;
    private Label descriptionLabel = null!;
    private Label creationDateLabel = null!;
    private Label outcomeLabel = null!;
    private Label balanceLabel = null!;
    private Label currencyLabel = null!;
    private RemoteImage appIcon = null!;

    private IEconomicRegistry? economicRegistry;

    public IEconomicRegistry? Registry => economicRegistry;

    /// <summary>
    /// Unsubscribes, since the entry can outlive the row and would go on calling it.
    /// </summary>
    protected override void OnDestroyed() => UnloadData();

    public void LoadData(IEconomicRegistry entry)
    {
        // A row still bound to an earlier entry must let it go first, or that entry's changes
        // would keep redrawing this row. Loading the same entry twice also leaves a single
        // subscription.
        UnloadData();
        economicRegistry = entry;
        entry.PropertyChanged += PropertyChanged;
        SetId();
        SetDescription();
        SetDate();
        SetOutcome();
        SetBalance();
        LoadIcon();
    }

    /// <summary>
    /// Works without an entry too: the labels and the picture are cleared either way, so it can be
    /// called repeatedly.
    /// </summary>
    public void UnloadData()
    {
        if (economicRegistry is not null)
        {
            economicRegistry.PropertyChanged -= PropertyChanged;
            economicRegistry = null;
        }
        idLabel.Text = descriptionLabel.Text = creationDateLabel.Text = "";
        outcomeLabel.Text = balanceLabel.Text = currencyLabel.Text = "";
        appIcon.Unload();
    }

    /// <summary>Redoes only the part of the row that shows the changed property.</summary>
    public void PropertyChanged(object sender, PropertyChangedArgs change)
    {
        switch (change.PropertyName)
        {
            case nameof(IEconomicRegistry.Outcome): SetOutcome(); break;
            case nameof(IEconomicRegistry.Balance): SetBalance(); break;
            case nameof(IEconomicRegistry.AppIcon): LoadIcon(); break;
            case nameof(IEconomicRegistry.Description): SetDescription(); break;
            case nameof(IEconomicRegistry.CreationDate): SetDate(); break;
            case nameof(IEconomicRegistry.Id): SetId(); break;
        }
    }

    private void SetId() =>
        idLabel.Text = Texts.Get(GameRegistryView.IdTerm, economicRegistry!.Id.ToString(CultureInfo.InvariantCulture));

    private void SetDescription() => descriptionLabel.Text = economicRegistry!.Description ?? "";

    private void SetDate() => creationDateLabel.Text = GameRegistryView.FormatDate(economicRegistry!.CreationDate);

    /// <summary>
    /// Without an outcome both labels go blank.
    /// </summary>
    private void SetOutcome()
    {
        var outcome = economicRegistry!.Outcome;
        outcomeLabel.Text = outcome?.ToString(GameRegistryView.AmountFormat) ?? "";
        currencyLabel.Text = outcome?.Type.ToSpriteAsset() ?? "";
    }

    /// <summary>
    /// A missing balance goes into the term as an empty text, so the term's own words stay.
    /// </summary>
    private void SetBalance() =>
        balanceLabel.Text = Texts.Get(BalanceTerm, economicRegistry!.Balance?.ToString(GameRegistryView.AmountFormat) ?? "");

    /// <summary>
    /// Not awaited: the row's texts show without waiting for the picture.
    /// </summary>
    private void LoadIcon() => appIcon.Load(economicRegistry!.AppIcon).Forget("loading a movement's picture");
}
