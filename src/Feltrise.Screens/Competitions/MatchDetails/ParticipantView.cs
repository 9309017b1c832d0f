using Feltrise.Api.Models;
using Feltrise.Engine.Tasks;
using Feltrise.Shell.Controllers;

namespace Feltrise.Screens.Competitions.MatchDetails;

/// <summary>One player of a room or gold-bag match, or of a gold-bag ranking: the place, the player and the points.</summary>
public sealed class ParticipantView(PlayerViewController playerView) : PlayerRow(nameof(ParticipantView), playerView)
{
    private IParticipant? participant;

    protected override IPlayer? Player => participant;

    public void LoadData(IParticipant data)
    {
        participant = data;
        positionLabel.Text = data.PositionToSpriteAsset();
        scoreLabel.Text = data.ScoreToString();
        nicknameLabel.Text = data.Nickname ?? "";
        countryLabel.Text = data.Country?.ToSpriteAsset() ?? "";
        avatar.Load(data.Avatar).Forget("loading a player's picture");
    }

    public void UnloadData()
    {
        Clear();
        participant = null;
    }
}
