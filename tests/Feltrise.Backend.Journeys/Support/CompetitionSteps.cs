/*
 * Wraps the gold bag and tournament calls as extension methods on the world, each run as a named
 * device. The lookups refresh the lobby first and return the listed object, whose id the other
 * steps need. Steps whose refusal a test may want to see return the raw reply, while those that
 * return a model throw on failure. States flattens a bracket for comparison and leaves out a
 * third-place round that is null.
 */
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using static Feltrise.Api.Controllers.LobbyController;

namespace Feltrise.Backend.Journeys;

/// <summary>Gold bags and tournaments as the app reaches them: listed in the lobby, each call as its screen makes it.</summary>
public static class CompetitionSteps
{
    /// <summary>
    /// Single throws when the lobby lists no bag of that name, or more than one.
    /// </summary>
    public static IGoldBag GoldBag(this BackendWorld world, AppDevice device, string name)
    {
        world.Refresh(device);
        return device.Lobby.Goldbags.SelectMany(c => c.Entries).Single(b => b.Name == name);
    }

    public static ITournament Tournament(this BackendWorld world, AppDevice device, string name)
    {
        world.Refresh(device);
        // Several runs of one cup can be listed side by side, such as a cancelled one and its
        // successor; the highest id is taken as the latest. Throws if none is listed.
        return device.Lobby.Tournaments.SelectMany(c => c.Entries).Where(t => t.Name == name).OrderBy(t => t.Id).Last();
    }

    /// <summary>The bag's inscription, access and one game, as the details screen plays it.</summary>
    public static IGame PlayBag(this BackendWorld world, AppDevice device, IGoldBag bag)
    {
        // Access comes before matchmaking, and the bag must have an instance, or reading its value
        // throws.
        world.On(device, () => GoldBagAccess(bag.Id, bag.Instance!.Value, CancellationToken.None)).EnsureSuccess();
        return world.On(device, () => GoldBagMatchmaking(bag.Id, CancellationToken.None)).EnsureSuccess().DataAs<IGame>();
    }

    /// <summary>
    /// Posts a score for the device's own player only, as a bag is played without a rival.
    /// </summary>
    public static IApiResponse BagScore(this BackendWorld world, AppDevice device, IGame game, float score) =>
        world.On(device, () => GoldBagSendScore(new GoldBagMatchResultModel
        {
            Id = game.Id,
            Name = game.Name,
            ResultType = ResultType.ok,
            Scores = new Dictionary<int, float> { [device.PlayerId] = score },
        }, CancellationToken.None));

    public static IApiResponse Inscribe(this BackendWorld world, AppDevice device, ITournament tournament, string? code = null) =>
        world.On(device, () => TournamentInscribe(tournament.Id, code, CancellationToken.None));

    public static ITournamentBracket Bracket(this BackendWorld world, AppDevice device, ITournament tournament) =>
        world.On(device, () => TournamentBracket(tournament.Id, CancellationToken.None)).EnsureSuccess().DataAs<ITournamentBracket>();

    /// <summary>
    /// Unlike the poll for a room, this one sends no attempt number.
    /// </summary>
    public static IApiResponse Poll(this BackendWorld world, AppDevice device, ITournament tournament) =>
        world.On(device, () => TournamentMatchmaking(tournament.Id, CancellationToken.None));

    /// <summary>The states of each round's encounters, first round first, the third-place match last.</summary>
    public static string States(this ITournamentBracket bracket) =>
        string.Join(" | ", bracket.Rounds!.Append(bracket.ConsolationRound).OfType<ITournamentRound>()
            .Select(r => string.Join(",", r.Encounters!.Select(e => e.Result))));

    /// <summary>
    /// Waits for the reply, so it suits the second of two reporters; the first should use
    /// SendTournamentScore, as its reply is held for the rival's.
    /// </summary>
    public static IApiResponse TournamentScore(this BackendWorld world, AppDevice device, IGame game, TournamentType type,
        params (AppDevice Player, float Score)[] scores) =>
        world.Await(world.SendTournamentScore(device, game, type, scores));

    /// <summary>
    /// Only starts the post, so another device's call can overlap it. Naming a player twice in the
    /// scores throws.
    /// </summary>
    public static Task<IApiResponse> SendTournamentScore(this BackendWorld world, AppDevice device, IGame game, TournamentType type,
        params (AppDevice Player, float Score)[] scores) =>
        world.Send(device, () => LobbyController.TournamentSendScore(new TournamentMatchResultModel
        {
            Id = game.Id,
            Name = game.Name,
            ResultType = ResultType.ok,
            TournamentType = type,
            Scores = scores.ToDictionary(s => s.Player.PlayerId, s => s.Score),
        }, CancellationToken.None));
}
