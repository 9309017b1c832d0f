using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Shell.Requests;

namespace Feltrise.Screens.Competitions.History;

public sealed partial class GameRegistryView
{
    /// <summary>Asks for the game's details and opens them, titled with the game's description.</summary>
    private Task MatchDetails(IGameRegistry registry) => requests.Run(async token =>
    {
        var reply = await SystemDataController.FetchMatchDetails(registry.Id, token).EnsureSuccess(token);
        var (match, room) = MatchDetailsReading.Read(reply.Data);
        matchDetailsView.Present(registry.Description ?? "", match, room);
    });
}
