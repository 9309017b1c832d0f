using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controls;

namespace Feltrise.Match.Displays;

/// <summary>Shows a player on a card: the name as written, the country's flag and the avatar picture.</summary>
public sealed class PlayerDisplay(Label nickname, Label country, RemoteImage avatar) : Component
{
    private readonly Label _Nickname = nickname;
    private readonly Label _Country = country;
    private readonly RemoteImage _Avatar = avatar;

    public PlayerDisplay(PlayerCard card) : this(card.Nickname, card.Country, card.Picture) { }

    public void Init(IPlayer? player)
    {
        if (player is null)
            return;
        _Nickname.Text = player.Nickname ?? "";
        _Country.Text = player.Country?.ToSpriteAsset() ?? "";
        _Avatar.Load(player.Avatar).Forget("avatar");
    }
}
