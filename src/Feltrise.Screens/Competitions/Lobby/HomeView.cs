/*
 * Supplies the CategoryScreen base with the session key and the three category lists of the home
 * data. OnCreated makes the lists; the base then builds them in Present and updates them on the
 * model's notices.
 */
using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Screens.Competitions.Sections;

namespace Feltrise.Screens.Competitions.Lobby;

/// <summary>The home section: the home data's tournaments, gold bags and recent games, by category.</summary>
public sealed partial class HomeView : CategoryScreen<IHome>
{
    private IItemTemplate<IDataHolder<ICategory<ITournament>>>? tournamentCategoryTemplate;
    private IItemTemplate<IDataHolder<ICategory<IGoldBag>>>? goldBagCategoryTemplate;
    private IItemTemplate<IDataHolder<ICategory<IGameRegistry>>>? registryCategoryTemplate;

    private CategoryList<ITournament> tournamentCategoryViews = null!;
    private CategoryList<IGoldBag> goldBagCategoryViews = null!;
    private CategoryList<IGameRegistry> registryCategoryViews = null!;
    private ICategoryList[] lists = [];

    protected override string SessionKey => Constants.Keywords.Home;

    protected override IReadOnlyList<ICategoryList> Lists => lists;

    /// <summary>
    /// Only the recent games are rebuilt when the session's home value is replaced.
    /// </summary>
    protected override ICategoryList ListOnSessionReplaced => registryCategoryViews;

    protected override void OnCreated()
    {
        // The name must equal the model's property name, which ModelChanged compares with its
        // notice. The delegate reads model when called, so the list can be made before Present
        // binds one.
        tournamentCategoryViews = new(nameof(IHome.Tournaments), () => model?.Tournaments ?? [], tournamentCategoryTemplate);
        goldBagCategoryViews = new(nameof(IHome.GoldBags), () => model?.GoldBags ?? [], goldBagCategoryTemplate);
        registryCategoryViews = new(nameof(IHome.Registries), () => model?.Registries ?? [], registryCategoryTemplate);
        lists = [tournamentCategoryViews, goldBagCategoryViews, registryCategoryViews];
    }
}
