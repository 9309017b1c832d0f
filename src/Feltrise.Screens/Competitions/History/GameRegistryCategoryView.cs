using Feltrise.Api.Models;
using Feltrise.Screens.Competitions.Sections;

namespace Feltrise.Screens.Competitions.History;

/// <summary>A plain section of past games, for the home screen: each row is made by the outcome's currency.</summary>
public sealed class GameRegistryCategoryView : CategoryView<IGameRegistry, GameRegistryView>
{
    private readonly IItemTemplate<GameRegistryView> tokenGameRegistryTemplate = GameRegistryView.Template(CurrencyType.tokens);
    private readonly IItemTemplate<GameRegistryView> cashGameRegistryTemplate = GameRegistryView.Template(CurrencyType.cash);

    /// <summary>A game without an outcome is a token game.</summary>
    protected override IItemTemplate<GameRegistryView> GetTemplate(IGameRegistry entry) => (entry.Outcome?.Type ?? CurrencyType.tokens) switch
    {
        CurrencyType.tokens => tokenGameRegistryTemplate,
        CurrencyType.cash => cashGameRegistryTemplate,
        var other => throw new NotImplementedException($"No game row for the currency {other}."),
    };

    public static ItemTemplate<GameRegistryCategoryView> Template() => ItemTemplate.Build<GameRegistryCategoryView>(view =>
    {
        view.emptyCellViewTemplate = EmptyCellView.Template(SectionParts.EmptyTerm);
        var root = SectionParts.Plain(out view.titleLabel, out view.container);
        // Rows, not cards: one to a line, across the section.
        view.container.Layout = new Engine.Ui.Layout.LinearLayout(1) { Spacing = 8, ChildForceExpandWidth = true };
        return root;
    });
}
