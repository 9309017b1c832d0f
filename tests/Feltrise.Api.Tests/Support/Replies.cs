/*
 * Holds whole JSON replies as constants, built from fragments for a room, a bag, a tournament and
 * a user. Bootstrap is a full first load and Refresh a later, partial one that makes sense only
 * against it: entries correspond by id, so the ids in the two must be kept in step. The two dollar
 * signs make double braces insert a fragment, while single braces stay plain JSON. An edit to a
 * fragment shows in each reply that inserts it.
 */
namespace Feltrise.Api.Tests;

/// <summary>Reply bodies shaped as the backend sends them.</summary>
public static class Replies
{
    /// <summary>
    /// Inserted in Bootstrap only; Refresh writes out its own shorter room 11, with a new name and
    /// the same cost and reward but no player count or game mode.
    /// </summary>
    private const string Room11 = """
        { "id": 11, "name": "Corner Club", "description": "8-ball", "icon_url": "http://127.0.0.1:5310/icons/11.png",
          "cost": { "type": "fake", "amount": 50 }, "num_players": 2, "game_modes": "1vs1",
          "reward": { "type": "fake", "amount": 90 }, "can_access": true }
        """;

    /// <summary>
    /// Goes into the lobby and home lists of Bootstrap, and unchanged into the lobby of Refresh.
    /// Its dates are signed offsets: both windows open at -3600, and inscriptions close at 3600
    /// while the league runs on to 86400.
    /// </summary>
    private const string Bag31 = """
        { "id": 31, "name": "Gold rush", "cost": { "type": "real", "amount": 1 }, "num_players": 0,
          "reward": { "type": "real", "amount": 100 }, "dates_inscriptions": { "init": -3600, "end": 3600 },
          "dates_league": { "init": -3600, "end": 86400 }, "type_cost": "game", "subscribed": false, "instance": 2 }
        """;

    /// <summary>
    /// Inserted twice in Bootstrap, under categories 4 and 5, so one id stands in two lists.
    /// Inscriptions, from -600 to 600, are open at offset zero, and play starts at 900, which is
    /// 300 after they close.
    /// </summary>
    private const string Tournament41 = """
        { "id": 41, "name": "Friday cup", "cost": { "type": "fake", "amount": 100 }, "max_players": 8,
          "reward": { "type": "fake", "amount": 700 }, "dates_inscriptions": { "init": -600, "end": 600 },
          "dates_tournament": { "init": 900, "end": 7200 }, "championship": "none", "state": "created",
          "tournament_modes": "1vs1", "third_fourth_round": true, "requires_code": false,
          "dates_next_match": null, "subscribed": true }
        """;

    /// <summary>
    /// Country 724 and levels 2 and 1 are ids that ReferenceData.Details also lists. The real
    /// balance of 12.5 equals withdrawal 10 plus bonus 2.5. Refresh sends just the two balances,
    /// with the fake one down from 1000 to 950.
    /// </summary>
    private const string User = """
        { "accept_conditions": true, "referral_code": "ANA7", "withdrawal_balance": { "withdrawal": 10, "min_withdrawal": 5, "bonus": 2.5 },
          "billing_data": null, "fake_balance": 1000, "real_balance": 12.5,
          "player_info": { "id": 7, "username": "Ana", "country": 724, "photo": "http://127.0.0.1:5310/avatars/7.jpg",
            "fake_statistics": { "wins": 3, "matches": 5, "level": 2 }, "real_statistics": { "wins": 0, "matches": 0, "level": 1 } } }
        """;

    /// <summary>
    /// Category ids run from 1 to 9 without repeat, and an entry's id starts with that of its
    /// category, as 11 and 12 under 1; only 5 and 6 reuse entries 41 and 31. Room 12 has no reward
    /// and room 21 not even a cost, so absent fields are covered too.
    /// </summary>
    public const string Bootstrap = $$"""
        { "isSuccess": true, "data": {
          "roles": ["guest", "player"],
          "ads": { "image": "http://127.0.0.1:5310/ads/1.png", "link": "http://127.0.0.1:5310/en/faqs/" },
          "user_data": {{User}},
          "lobby_data": {
            "standard_categories": [
              { "id": 1, "title": "8-ball", "entries": [ {{Room11}},
                { "id": 12, "name": "Side Pocket", "cost": { "type": "fake", "amount": 10 }, "num_players": 2, "game_modes": "1vs1" } ] },
              { "id": 2, "title": "Score", "entries": [ { "id": 21, "name": "Time attack", "num_players": 1, "game_modes": "score" } ] } ],
            "gold_bags": [ { "id": 3, "title": "Gold bags", "entries": [ {{Bag31}} ] } ],
            "tournaments": [ { "id": 4, "title": "Tournaments", "entries": [ {{Tournament41}} ] } ] },
          "home_data": {
            "tournaments": [ { "id": 5, "title": "Next up", "entries": [ {{Tournament41}} ] } ],
            "gold_bags": [ { "id": 6, "title": "Leagues", "entries": [ {{Bag31}} ] } ],
            "registries": [ { "id": 7, "title": "Last games", "entries": [
              { "id": 71, "description": "Won at Corner Club", "result_money": { "type": "fake", "amount": 40 }, "icon": "i.png", "created_at": "2026-12-29T11:00:00Z" } ] } ] },
          "shop_data": {
            "purchases_categories": [ { "id": 8, "title": "Deposits", "entries": [ { "id": 81, "name": "Ten", "deposit": 10, "type": "bonus" } ] } ],
            "bonus_categories": [ { "id": 9, "title": "Bonuses", "entries": [ { "id": 91, "name": "Double", "deposit": 20, "amount": 40 } ] } ] }
        } }
        """;

    /// <summary>
    /// One room changes its name and one vanishes, one room is new, a category vanishes and one is new (ignored);
    /// a history entry is new; the deposits list is emptied; the tournament and bonus lists are left out.
    /// </summary>
    public const string Refresh = $$"""
        { "isSuccess": true, "data": {
          "roles": ["guest"],
          "ads": { "image": "http://127.0.0.1:5310/ads/1.png", "link": "http://127.0.0.1:5310/en/faqs/" },
          "user_data": { "fake_balance": 950, "real_balance": 12.5 },
          "lobby_data": {
            "standard_categories": [
              { "id": 99, "title": "New", "entries": [ { "id": 991, "name": "Not read" } ] },
              { "id": 1, "title": "8-ball renamed", "entries": [
                { "id": 13, "name": "Rail Room", "num_players": 2, "game_modes": "1vs1" },
                { "id": 11, "name": "Corner Club Deluxe", "cost": { "type": "fake", "amount": 50 }, "reward": { "type": "fake", "amount": 90 } } ] } ],
            "gold_bags": [ { "id": 3, "entries": [ {{Bag31}} ] } ] },
          "home_data": {
            "tournaments": [ { "id": 5 } ],
            "gold_bags": [ { "id": 6, "entries": null } ],
            "registries": [ { "id": 7, "entries": [
              { "id": 71, "description": "Won at Corner Club" },
              { "id": 72, "description": "Lost at Side Pocket", "result_money": { "type": "fake", "amount": -10 } } ] } ] },
          "shop_data": { "purchases_categories": [] }
        } }
        """;
}
