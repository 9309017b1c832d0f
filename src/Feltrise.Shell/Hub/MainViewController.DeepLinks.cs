using System.Globalization;
using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Engine.Tasks;
using Feltrise.Shell.Links;
using Quillon.Utilities;

namespace Feltrise.Shell.Hub;

// Links into the app: "tournament" with a decimal "id" opens that lobby tournament's details. Anything else, or a
// tournament the lobby does not list, is ignored without a word.
public partial class MainViewController
{
    public const string PathKey = "path";
    public const string IdKey = "id";
    public const string TournamentPath = "tournament";

    /// <summary>A link followed while the hub is shown is no longer pending, so the next presentation does not open it again.</summary>
    private void OnDeepLinkReceived(object sender, IReadOnlyDictionary<string, object> link)
    {
        if (!IsPresented)
            return;
        if (ReferenceEquals(DeepLinkHandler.PendingDeepLink, link))
            DeepLinkHandler.ConsumePendingDeepLink();
        ProcessDeepLink(link).Forget("opening a link");
    }

    public async Task ProcessDeepLink(IReadOnlyDictionary<string, object> link)
    {
        if (!link.TryGetValue(PathKey, out var path) || path is not TournamentPath)
            return;
        if (!link.TryGetValue(IdKey, out var idText) || idText is not string text
            || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            return;
        if (Session.Instance[Constants.Keywords.Lobby] is not ILobby lobby)
            return;
        var tournament = lobby.Tournaments.SelectMany(category => category.Entries).FirstOrDefault(t => t.Id == id);
        if (tournament is not null)
            await TournamentDetailsView.PresentAsync(tournament);
    }
}
