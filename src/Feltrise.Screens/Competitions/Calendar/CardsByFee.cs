using Feltrise.Api.Models;
using Feltrise.Screens.Competitions.Sections;

namespace Feltrise.Screens.Competitions.Calendar;

/// <summary>A gold bag's or a tournament's card by the fee's currency; one without a fee gets the token card.</summary>
internal static class CardsByFee
{
    public static IItemTemplate<TView> For<TView>(IRoom entry, IItemTemplate<TView> cash, IItemTemplate<TView> tokens, string kind)
        where TView : class =>
        (entry.Fee?.Type ?? CurrencyType.tokens) switch
        {
            CurrencyType.cash => cash,
            CurrencyType.tokens => tokens,
            var other => throw new NotImplementedException($"No {kind} card for the currency {other}."),
        };
}
