using Feltrise.Api.Models;
using Feltrise.Screens.Competitions.Sections;

namespace Feltrise.Screens.Competitions.Rooms;

/// <summary>A foldable section of rooms: each room's card is made by its fee's currency and whether it is multiplayer.</summary>
public sealed partial class RoomCategoryView : FoldableCategoryView<IRoom, RoomView>
{
    private IItemTemplate<RoomView> cashRoomTemplate = null!;
    private IItemTemplate<RoomView> tokensRoomTemplate = null!;
    private IItemTemplate<RoomView> cashMultiTemplate = null!;
    private IItemTemplate<RoomView> tokenMultiTemplate = null!;

    /// <summary>A room without a fee is free, and takes the token room's card.</summary>
    protected override IItemTemplate<RoomView> GetTemplate(IRoom entry) => (entry.Type, entry.Fee?.Type ?? CurrencyType.tokens) switch
    {
        (GameType.score_multiplayer, CurrencyType.cash) => cashMultiTemplate,
        (GameType.score_multiplayer, CurrencyType.tokens) => tokenMultiTemplate,
        (_, CurrencyType.cash) => cashRoomTemplate,
        (_, CurrencyType.tokens) => tokensRoomTemplate,
        var (_, other) => throw new NotImplementedException($"No room card for the currency {other}."),
    };
}
