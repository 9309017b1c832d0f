using Feltrise.Api.Models;
using Feltrise.Engine.Tasks;
using Feltrise.Shell.Controllers;

namespace Feltrise.Screens.Competitions.MatchDetails;

/// <summary>
/// One player of a tournament match. In a match the first game's outcome stands in the place and the others follow
/// as the score; in a bracket the place shows the whole encounter's outcome and the score every game.
/// </summary>
public sealed class CompetitorView(PlayerViewController playerView) : PlayerRow(nameof(CompetitorView), playerView)
{
    private ICompetitor? competitor;

    protected override IPlayer? Player => competitor;

    public void LoadData(ICompetitor data, bool isBracket)
    {
        competitor = data;
        nicknameLabel.Text = data.Nickname ?? "";
        countryLabel.Text = data.Country?.ToSpriteAsset() ?? "";
        var games = data.Score ?? [];
        if (isBracket)
        {
            positionLabel.Text = data.Result.ToSprite(includePending: false);
            scoreLabel.Text = string.Concat(games.Select(game => game.ToSprite(includePending: true)));
        }
        else
        {
            positionLabel.Text = games.Count > 0 ? games[0].ToSprite(includePending: true) : "";
            scoreLabel.Text = string.Concat(games.Skip(1).Select(game => game.ToSprite(includePending: true)));
        }
        avatar.Load(data.Avatar).Forget("loading a player's picture");
    }

    public void UnloadData()
    {
        Clear();
        competitor = null;
    }
}
