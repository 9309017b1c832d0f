/*
 * Immutable records that PlayerViews fills for the app, with money as decimal amounts converted
 * from the stored hundredths.
 */
namespace Feltrise.Server.Players;

// Wire shapes of players and money, written with snake-case keys ("fake_statistics", "username"...).

public sealed record CurrencyShape(string Type, double Amount);

public sealed record StatisticsShape(int Wins, int Matches, int Level);

/// <summary>
/// Country is null when the stored CountryId is 0; the fake statistics count token matches and the
/// real ones cash matches.
/// </summary>
public sealed record PlayerShape(int Id, string Username, int? Country, string Photo,
    StatisticsShape FakeStatistics, StatisticsShape RealStatistics);

/// <summary>
/// Bonus carries the detained part of the cash balance.
/// </summary>
public sealed record PolicyShape(double Withdrawal, double MinWithdrawal, double Bonus);

public sealed record BillingShape(string Name, string LastName, string IdCard, string AccountNumber, string Birthdate, string Address,
    int CountriesId, string PaypalAccount);

public sealed record UserShape(bool AcceptConditions, string ReferralCode, PolicyShape WithdrawalBalance, BillingShape? BillingData,
    double FakeBalance, double RealBalance, PlayerShape PlayerInfo);
