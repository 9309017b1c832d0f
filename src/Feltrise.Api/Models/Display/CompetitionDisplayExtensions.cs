using System.Globalization;
using Feltrise.Api.Configs;
using Feltrise.Engine;
using static Feltrise.Api.Configs.Constants;

namespace Feltrise.Api.Models;

/// <summary>Where a competition stands against the current UTC time, and its size as icons.</summary>
public static class RoomExtensions
{
    // A competition without a range has neither started nor ended.
    public static bool InscriptionStarted(this IHasLeagueDates room) => room.InscriptionDate is { } range && Clock.UtcNow >= range.Start;

    public static bool InscriptionIsClosed(this IHasLeagueDates room) => room.InscriptionDate is { } range && Clock.UtcNow > range.End;

    /// <summary>Start and end both count as open.</summary>
    public static bool InscriptionInProgress(this IHasLeagueDates room) => room.InscriptionStarted() && !room.InscriptionIsClosed();

    public static bool HasStarted(this IHasLeagueDates room) => room.LeagueDate is { } range && Clock.UtcNow >= range.Start;

    /// <summary>At the end instant the league has ended.</summary>
    public static bool HasEnded(this IHasLeagueDates room) => room.LeagueDate is { } range && Clock.UtcNow >= range.End;

    public static bool IsInProgress(this IHasLeagueDates room) => room.HasStarted() && !room.HasEnded();

    /// <summary>"8" and the size icon, or the infinite icon for a room without a limit.</summary>
    public static string SizeToSpriteAsset(this IRoom room) => Size(room, SpriteAssets.Size_White, SpriteAssets.Infinite_White);

    /// <summary>As <see cref="SizeToSpriteAsset"/>, with the black icons.</summary>
    public static string SizeToBSpriteAsset(this IRoom room) => Size(room, SpriteAssets.Size_Black, SpriteAssets.Infinite_Black);

    private static string Size(IRoom room, int size, int infinite) => room.Size > 0
        ? string.Format(CultureInfo.CurrentCulture, "{0}<sprite={1}>", room.Size, size)
        : string.Format(CultureInfo.CurrentCulture, "<sprite={0}><sprite={1}>", infinite, size);
}

public static class TournamentExtensions
{
    public static string RequiresCodeToSpriteAsset(this ITournament tournament) => YesNo(tournament.RequiresCode, SpriteAssets.Lock_White);

    public static string ThirdPlacePlayoffToSpriteAsset(this ITournament tournament) => YesNo(tournament.ThirdPlacePlayoff, SpriteAssets.Podium_White);

    private static string YesNo(bool value, int sprite) => string.Format(CultureInfo.CurrentCulture, "{0} <sprite={1}>",
        value ? ScriptLocalizations.Common.Label.Yes : ScriptLocalizations.Common.Label.No, sprite);
}

public static class GoldBagExtensions
{
    public static string ToFriendlyString(this FeeType type) => type switch
    {
        FeeType.unique => ScriptLocalizations.Room.Label.Gold_Bag.Fee_Type.Unique,
        FeeType.game => ScriptLocalizations.Room.Label.Gold_Bag.Fee_Type.Per_Game,
        _ => "",
    };
}
