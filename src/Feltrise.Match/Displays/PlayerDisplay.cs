using Feltrise.Api.Models;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controls;

namespace Feltrise.Match.Displays;

/// <summary>
/// Shows a player on a card: the name as written (in a match of two, marked on this device's own card, so that the
/// player always knows which side, turn bar and group are theirs), the country's flag and the avatar picture.
/// </summary>
public sealed class PlayerDisplay(Label nickname, Label country, RemoteImage avatar) : Component
{
    private readonly Label _Nickname = nickname;
    private readonly Label _Country = country;
    private readonly RemoteImage _Avatar = avatar;

    public PlayerDisplay(PlayerCard card) : this(card.Nickname, card.Country, card.Picture) { }

    public void Init(IPlayer? player, bool markLocal = false)
    {
        if (player is null)
            return;
        var name = player.Nickname ?? "";
        _Nickname.Text = markLocal && player.IsLocalPlayer() ? Texts.Get("In Game/Player/Local", name) : name;
        _Country.Text = player.Country?.ToSpriteAsset() ?? "";
        _Avatar.Load(player.Avatar).Forget("avatar");
    }
}
