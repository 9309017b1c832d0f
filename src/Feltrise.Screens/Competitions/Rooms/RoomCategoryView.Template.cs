/*
 * Prepares a room section: it fills the four card templates, one for each pairing of currency and
 * room kind, and the empty cell's, then has SectionParts.Foldable build the section and hand back
 * its button, title and container.
 */
using Feltrise.Api.Models;
using Feltrise.Screens.Competitions.Sections;

namespace Feltrise.Screens.Competitions.Rooms;

public sealed partial class RoomCategoryView
{
    public static ItemTemplate<RoomCategoryView> Template() => ItemTemplate.Build<RoomCategoryView>(view =>
    {
        view.cashRoomTemplate = RoomView.Template<RoomView>(CurrencyType.cash);
        view.tokensRoomTemplate = RoomView.Template<RoomView>(CurrencyType.tokens);
        view.cashMultiTemplate = RoomView.Template<MultiplayerRoomView>(CurrencyType.cash);
        view.tokenMultiTemplate = RoomView.Template<MultiplayerRoomView>(CurrencyType.tokens);
        view.emptyCellViewTemplate = EmptyCellView.Template(SectionParts.EmptyTerm);
        return SectionParts.Foldable(out view.foldoutButton, out view.titleLabel, out view.container);
    });
}
