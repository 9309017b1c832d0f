using Feltrise.Server.Catalogue;
using Feltrise.Server.Players;

namespace Feltrise.Server.SystemData;

/// <summary>A catalogue room as the lobby, the history and the match details show it.</summary>
public sealed class RoomViews(PlayerViews views)
{
    public RoomShape Room(CatalogueRoom room, Lang lang, string origin, bool canAccess) => new(
        room.Id, room.Name.In(lang), room.Description.In(lang), Icon(room, origin),
        views.Money(room.Currency, room.FeeHundredths), room.Players, room.GameMode,
        views.Money(room.Currency, room.PrizeHundredths), canAccess);

    public static string Icon(CatalogueRoom room, string origin) => $"{origin}/icons/{room.Icon}.png";
}
