using Feltrise.Harness.Remote;
using Feltrise.Server.Data;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Gallery;

/// <summary>The gold bag's and the tournaments' screens: details, ranking, code dialog, form, waiting room, bracket.</summary>
public static class CompetitionWalks
{
    public static readonly Func<GalleryWorld, Shape, Task>[] All = [GoldBag, TournamentSheets, Bracket];

    private const int ScoreCup = 702;

    /// <summary>The local server's competitions and their sections, by their names in each language.</summary>
    private static readonly Dictionary<string, Dictionary<string, string>> Names = new()
    {
        ["en"] = new() { ["lightning"] = "Lightning cup", ["bag"] = "Gold bag", ["score"] = "Score cup", ["club"] = "Club cup", ["national"] = "National championship", ["tournaments"] = "Tournaments" },
        ["es"] = new() { ["lightning"] = "Copa relámpago", ["bag"] = "Bolsa de oro", ["score"] = "Copa de puntos", ["club"] = "Copa del club", ["national"] = "Campeonato nacional", ["tournaments"] = "Torneos" },
        ["fr"] = new() { ["lightning"] = "Coupe éclair", ["bag"] = "Sac d'or", ["score"] = "Coupe de points", ["club"] = "Coupe du club", ["national"] = "Championnat national", ["tournaments"] = "Tournois" },
    };

    public static string Name(GalleryWorld world, string key) => Names[world.Options.Language][key];

    /// <summary>The bag's details, its sign-up, a round, and the ranking it leads to.</summary>
    private static Task GoldBag(GalleryWorld world, Shape shape)
    {
        using var device = Walks.EnterHub(world, shape);
        var bag = Name(world, "bag");
        device.Tap(world.Text("Hub/Tab/Leagues"));
        device.Wait(1);
        device.ScrollTo(bag);
        device.Run($"tapin {bag} | {world.Text("Room/Button/Details")}");
        world.Save(device, "goldbag.details", shape);
        device.Tap(world.Text("Gold Bag/Button/Inscribe"));
        device.Tap(world.Text("Common/Label/OK"));
        Walks.ShootAndLeave(world, device);
        device.Tap(world.Text("Result/Button/Back"));
        device.TapIcon("Close");
        device.Wait(1);
        device.Run($"tapin {bag} | {world.Text("Room/Button/Ranking")}");
        world.Save(device, "goldbag.ranking", shape);
        return Task.CompletedTask;
    }

    /// <summary>A tournament's details, the code dialog of a private one, the championship form, the waiting room.</summary>
    private static Task TournamentSheets(GalleryWorld world, Shape shape)
    {
        // A device each, since each sheet leaves the list scrolled where its tournament is.
        using (var device = Walks.EnterHub(world, shape))
        {
            OpenDetails(world, device, "club");
            device.Tap(world.Text("Tournament/Button/Inscribe"));
            device.Sees(world.Text("Dialog/Code/Title"));
            world.Save(device, "tournament.code", shape);
        }
        using (var device = Walks.EnterHub(world, shape))
        {
            OpenDetails(world, device, "national");
            device.Tap(world.Text("Tournament/Button/Inscribe"));
            device.Sees(world.Text("Championship/Title"));
            world.Save(device, "tournament.championship", shape);
        }
        using (var device = Walks.EnterHub(world, shape))
        {
            OpenDetails(world, device, "score");
            world.Save(device, "tournament.details", shape);
            device.Tap(world.Text("Tournament/Button/Inscribe"));
            device.Tap(world.Text("Common/Label/OK"));
            device.Tap(world.Text("Matchmaking/Button/Leave"));
            device.Sees(world.Text("Waiting Room/Title"));
            world.Save(device, "tournament.waiting", shape);
        }
        return Task.CompletedTask;
    }

    /// <summary>
    /// Three more sign up for the score cup that the sheets' walk entered, which fills it; the server's clock moves
    /// on to its start and the three play their semi-finals (the fourth never comes); the loser of the decided one,
    /// whom no match holds in the waiting room, opens the bracket.
    /// </summary>
    private static async Task Bracket(GalleryWorld world, Shape shape)
    {
        var devices = Enumerable.Range(0, 3).Select(_ => Walks.EnterHub(world, shape)).ToList();
        try
        {
            foreach (var device in devices)
            {
                OpenDetails(world, device, "score");
                device.Tap(world.Text("Tournament/Button/Inscribe"));
                device.Tap(world.Text("Common/Label/OK"));
                device.Sees(world.Text("Matchmaking/Title"));
            }
            var edition = await world.Read(db => db.TournamentEditions.Where(e => e.TemplateId == ScoreCup && e.State == TournamentState.Created)
                .OrderBy(e => e.Start).FirstAsync());
            await world.Pass(edition.Start - world.Clock.GetUtcNow() + TimeSpan.FromSeconds(1));
            foreach (var device in devices)
                Walks.ShootAndLeave(world, device);
            var decided = await world.Read(db => db.Encounters.SingleAsync(e => e.EditionId == edition.Id && e.Round == 0 && e.WinnerId != null));
            var ids = await world.Read(db => db.TournamentEntries.Where(e => e.EditionId == edition.Id).OrderBy(e => e.Id).Select(e => e.PlayerId).ToListAsync());
            var loserId = decided.WinnerId == decided.FirstId ? decided.SecondId : decided.FirstId;
            // The walkers signed up in order, after the sheets' walk.
            var loser = devices[ids.IndexOf(loserId!.Value) - (ids.Count - devices.Count)];
            loser.Tap(world.Text("Result/Button/Back"));
            loser.TapIcon("Close");
            loser.Wait(1);
            ShowTournaments(world, loser);
            loser.ScrollTo(Name(world, "score"));
            loser.Run($"tapin {Name(world, "score")} | {world.Text("Room/Button/Ranking")}");
            loser.Sees(world.Text("Bracket/Title"));
            world.Save(loser, "tournament.bracket", shape);
        }
        finally
        {
            devices.ForEach(device => device.Dispose());
        }
    }

    private static void ShowTournaments(GalleryWorld world, RemoteDevice device)
    {
        // The rooms tab may be shown already, scrolled down; its button is then greyed.
        var shown = device.Texts();
        string[] marks = [world.Text("Rooms/Button/Code"), Name(world, "tournaments"), Name(world, "score"), Name(world, "club"), Name(world, "national")];
        if (!marks.Any(shown.Contains))
            device.Tap(world.Text("Hub/Tab/Rooms"));
        device.Wait(1);
        // The section shows its first tournament; the others unfold from its head.
        var now = device.Texts();
        if (now.Contains(Name(world, "tournaments")) && !now.Contains(Name(world, "score")))
        {
            device.Tap(Name(world, "tournaments"));
            device.Wait(1);
        }
    }

    public static void OpenDetails(GalleryWorld world, RemoteDevice device, string key)
    {
        ShowTournaments(world, device);
        device.ScrollTo(Name(world, key));
        device.Run($"tapin {Name(world, key)} | {world.Text("Room/Button/Details")}");
        device.Sees(world.Text("Tournament/Title"));
    }
}
