using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Screens.Competitions.Sections;

namespace Feltrise.Screens.Competitions.Lobby;

/// <summary>The leagues section: the lobby's gold bags, by foldable category.</summary>
public sealed partial class LeaguesView : CategoryScreen<ILobby>
{
    private IItemTemplate<IDataHolder<ICategory<IGoldBag>>>? categoryTemplate;

    private CategoryList<IGoldBag> categoryViews = null!;
    private ICategoryList[] lists = [];

    protected override string SessionKey => Constants.Keywords.Lobby;

    protected override IReadOnlyList<ICategoryList> Lists => lists;

    protected override ICategoryList ListOnSessionReplaced => categoryViews;

    /// <summary>The lobby's lists are merged in place, never replaced: only their additions and removals count.</summary>
    protected override bool FollowsModelProperties => false;

    protected override void OnCreated()
    {
        categoryViews = new(nameof(ILobby.Goldbags), () => model?.Goldbags ?? [], categoryTemplate);
        lists = [categoryViews];
    }
}
