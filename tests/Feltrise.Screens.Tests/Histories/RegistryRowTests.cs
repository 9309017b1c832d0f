/*
 * Checks how game and money history rows show their record, follow its changes and empty
 * themselves. A row is made from the template for a currency, filled by LoadData and read back
 * through the texts of its labels. It listens to its model until UnloadData, so tests alter the
 * model after loading and look at the same row again. No backend replies are queued, because the
 * rows are filled directly.
 */
using Feltrise.Api.Models;
using Feltrise.Api.Tests;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Account.Histories;
using Feltrise.Screens.Competitions.History;
using Feltrise.Shell.Tests;

namespace Feltrise.Screens.Tests.Histories;

public sealed class RegistryRowTests : IDisposable
{
    private readonly BackendWorld world = new();

    public void Dispose() => world.Dispose();

    private static readonly DateTime Played = new(2026, 12, 1, 18, 30, 0);

    private static GameRegistryModel Game(CurrencyType type, double amount) => new()
    {
        Id = 42,
        Description = "Corner Club",
        CreationDate = Played,
        Outcome = new CurrencyModel { Type = type, Amount = amount },
    };

    /// <summary>
    /// Gives the row a holder of its own in the active scene; the caller still has to load data
    /// into it.
    /// </summary>
    private static T Row<T>(Competitions.Sections.IItemTemplate<T> template) where T : class
    {
        var holder = SceneManager.ActiveScene.Add(new Column(padding: 20).Stretch());
        return template.Instantiate(holder);
    }

    /// <summary>
    /// Leaves out labels that are inactive or inside an inactive parent, so a hidden amount adds no
    /// text. The order is that of the hierarchy, which the comparisons rely on.
    /// </summary>
    private static List<string> Texts(Component row) =>
        [.. row.SceneObject.SelfAndDescendants().OfType<Label>().Where(label => label.ActiveInHierarchy).Select(label => label.Text)];

    /// <summary>
    /// Found by name, so renaming the element in a template, or giving a second one the same name,
    /// makes Single throw.
    /// </summary>
    private static Element AmountLayout(Component row) =>
        row.SceneObject.SelfAndDescendants().OfType<Element>().Single(e => e.Name == "Amount");

    /// <summary>
    /// Amounts keep two decimals with a Spanish comma, and the sprite follows the currency: 1 for
    /// tokens, 0 for cash. A negative amount is still an amount; zero hides the part.
    /// </summary>
    public static TheoryData<CurrencyType, double, string, bool> Outcomes() => new()
    {
        { CurrencyType.tokens, 90, "90,00 <sprite=1>", true },
        { CurrencyType.cash, -2.5, "-2,50 <sprite=0>", true },
        { CurrencyType.tokens, 0, "", false },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void A_game_row_shows_its_record_in_the_interface_culture_and_its_amount_only_when_there_is_one(CurrencyType type, double amount, string outcome, bool shown)
    {
        // Set before the row is made and filled, because the date and amount are expected in this
        // culture: day before month, and a comma.
        ShippedFiles.UseLanguage("es");
        var row = Row(GameRegistryView.Template(type));
        row.LoadData(Game(type, amount));

        Assert.Equal(shown, AmountLayout(row).ActiveSelf);
        var texts = Texts(row);
        Assert.Equal(["Corner Club", "ID: 42", "1/12/2026 18:30"], texts[..3]);
        // The first three labels are description, id and date. Whatever is left is amount and
        // sprite, or nothing at all when the amount is hidden.
        Assert.Equal(outcome, string.Join(" ", texts[3..]));
    }

    [Fact]
    public void A_change_notice_redoes_its_part_and_releasing_the_row_empties_it()
    {
        var row = Row(GameRegistryView.Template(CurrencyType.tokens));
        // Starts at zero so that the amount is hidden at first and the new outcome has to bring it
        // up. The new currency is cash, so the sprite changes to 0 although the row came from the
        // tokens template.
        var game = Game(CurrencyType.tokens, 0);
        row.LoadData(game);

        game.Outcome = new CurrencyModel { Type = CurrencyType.cash, Amount = 3.6 };
        game.Description = "High Table";
        Assert.True(AmountLayout(row).ActiveSelf);
        Assert.Contains("3.60", Texts(row));
        Assert.Contains("<sprite=0>", Texts(row));
        Assert.Contains("High Table", Texts(row));

        row.UnloadData();
        // Changed after the release: if the row still listened, this text would reappear in its
        // label and break the last check, which covers hidden labels too.
        game.Description = "Ignored";
        Assert.Null(row.Registry);
        Assert.False(AmountLayout(row).ActiveSelf);
        Assert.All(row.SceneObject.SelfAndDescendants().OfType<Label>(), label => Assert.Equal("", label.Text));
    }

    [Fact]
    public void A_money_row_shows_the_amount_and_the_balance_after_it_and_follows_its_entry()
    {
        var row = Row(EconomicRegistryView.Template(CurrencyType.cash));
        var entry = new EconomicRegistryModel
        {
            Id = 7,
            Description = "Deposit",
            CreationDate = Played,
            Outcome = new CurrencyModel { Type = CurrencyType.cash, Amount = 10 },
            Balance = new CurrencyModel { Type = CurrencyType.cash, Amount = 22.5 },
        };
        row.LoadData(entry);
        // The date is the one text with a slash; dropping it keeps this comparison free of the
        // date format.
        Assert.Equal(["Deposit", "ID: 7", "10.00", "<sprite=0>", "Balance 22.50"], Texts(row).Where(t => !t.Contains('/')));

        // A new balance object replaces the old one, and the label has to follow without LoadData
        // being called again.
        entry.Balance = new CurrencyModel { Type = CurrencyType.cash, Amount = 30 };
        Assert.Contains("Balance 30.00", Texts(row));

        row.UnloadData();
        Assert.All(row.SceneObject.SelfAndDescendants().OfType<Label>(), label => Assert.Equal("", label.Text));
    }
}
