using System.Security.Cryptography;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Wallet;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Players;

/// <summary>Makes the player of an account at its first bootstrap, with the newcomer's tokens.</summary>
public sealed class PlayerStore(CatalogueData catalogue, TimeProvider time)
{
    public async Task<Player> FindOrCreate(FeltriseDb db, int accountId, string? countryIso)
    {
        var player = await db.Players.FirstOrDefaultAsync(p => p.Id == accountId);
        if (player is not null)
            return player;
        var country = catalogue.Countries.FirstOrDefault(c => string.Equals(c.Iso2, countryIso?.Trim(), StringComparison.OrdinalIgnoreCase));
        player = new Player
        {
            Id = accountId,
            Nickname = await FreeNickname(db, $"Player{accountId}"),
            CountryId = country?.Id ?? 0,
            ReferralCode = Convert.ToHexString(RandomNumberGenerator.GetBytes(4)),
        };
        db.Players.Add(player);
        var tokens = Catalogue.Money.ToHundredths(catalogue.NewcomerTokens);
        await Ledger.Transfer(db, $"newcomer:{accountId}", MovementKind.NewcomerGrant, time.GetUtcNow(),
            LedgerAccounts.Issuer(Currency.Tokens), LedgerAccounts.Player(accountId, Currency.Tokens), tokens);
        await db.SaveChangesAsync();
        return player;
    }

    /// <summary>The wanted name, or the same with a number after it: nicknames are unique.</summary>
    private static async Task<string> FreeNickname(FeltriseDb db, string wanted)
    {
        var name = wanted;
        for (var n = 2; await db.Players.AnyAsync(p => p.Nickname == name); n++)
            name = $"{wanted}-{n}";
        return name;
    }

    /// <summary>"guest" for everyone; "player" once the e-mail is verified. Cash needs "player".</summary>
    public static List<string> Roles(Account account) =>
        account.EmailVerified && !account.IsAnonymous ? ["guest", "player"] : ["guest"];

    public static bool MayPlayForCash(Account account) => account.EmailVerified && !account.IsAnonymous;
}
