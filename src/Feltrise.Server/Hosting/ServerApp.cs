/*
 * Assembles one server from its options and readies its stored data before it listens. Build opens
 * the data folder, starts the schema work and registers the services; Prepare then waits for that
 * work and runs the start-up refunds and the schedule. LocalServer.Start calls them in that order,
 * maps the routes and only then starts the app, so requests find a ready database. The game's
 * services are singletons, so state such as the write gate is shared by the requests of one
 * server.
 */
using Feltrise.Server.Auth;
using Feltrise.Server.Backend;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.GoldBags;
using Feltrise.Server.Mail;
using Feltrise.Server.Matches;
using Feltrise.Server.Players;
using Feltrise.Server.Push;
using Feltrise.Server.RoomService;
using Feltrise.Server.Schedule;
using Feltrise.Server.SystemData;
using Feltrise.Server.Tournaments;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Hosting;

/// <summary>Wires the services of one server; the routes are listed in <see cref="Program.MapRoutes"/>.</summary>
public static class ServerApp
{
    public static WebApplication Build(ServerOptions options, Action<ILoggingBuilder>? logging = null)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ApplicationName = typeof(ServerApp).Assembly.GetName().Name });
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            // Binds IPv4 loopback only. With port 0 the system picks a free port, which is why
            // LocalServer reads the address back after the start.
            kestrel.Listen(System.Net.IPAddress.Loopback, options.Port);
            kestrel.Limits.MaxRequestBodySize = options.MaxBodyBytes;
            kestrel.AddServerHeader = false;
        });
        builder.Services.Configure<FormOptions>(form =>
        {
            form.ValueCountLimit = 256;
            // The form limit is an int, so the cast needs MaxBodyBytes to stay within
            // int.MaxValue; the default 1 << 20 is 1,048,576.
            form.ValueLengthLimit = (int)options.MaxBodyBytes;
            // Kestrel holds every path to MaxBodyBytes; the photo upload alone is let through larger.
            form.MultipartBodyLengthLimit = options.MaxBodyBytes + options.MaxPictureBytes;
        });
        builder.Logging.ClearProviders();
        if (logging is null)
            builder.Logging.AddSimpleConsole(console => console.SingleLine = true).SetMinimumLevel(LogLevel.Warning)
                .AddFilter("Feltrise", LogLevel.Information)
                // A failed start (a taken port) is reported by the caller in one line.
                .AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.None);
        else
            logging(builder.Logging);

        // The folder comes first: its constructor creates the directory that the database and the
        // signing key are written to.
        var folder = new ServerFolder(options.DataFolder);
        var schema = DatabaseSchema.Begin(folder);
        var services = builder.Services;
        services.AddSingleton(options);
        // The container hands out the last registration of a service, so this one replaces the
        // default lifetime that listens for Ctrl+C.
        if (!options.OwnsSignals)
            services.AddSingleton<IHostLifetime, QuietLifetime>();
        services.AddSingleton(folder);
        services.AddSingleton(options.Time);
        services.AddSingleton(SigningKey.LoadOrCreate(folder));
        services.AddSingleton(CatalogueLoader.LoadShipped());
        services.AddSingleton(schema);
        services.AddDbContextFactory<FeltriseDb>(db => schema.Configure(db, folder));
        foreach (var type in new[]
        {
            typeof(WriteGate), typeof(IdTokens), typeof(SignInThrottle), typeof(SessionTokens), typeof(AccountAuth), typeof(Outbox),
            typeof(MailLinks), typeof(PlayerStore), typeof(PlayerViews), typeof(RoomViews), typeof(PlayerData), typeof(MatchMaker),
            typeof(MatchViews), typeof(ReportWaits), typeof(Settlement), typeof(ScoreReports), typeof(MatchNotices), typeof(PushSender),
            typeof(Sweeper), typeof(ConsentCodes), typeof(FederatedAuth),
            typeof(GoldBagViews), typeof(GoldBagPlay), typeof(GoldBagGames), typeof(GoldBagPayout), typeof(TournamentViews),
            typeof(BracketViews), typeof(TournamentGames), typeof(TournamentPlay), typeof(TournamentVerdicts), typeof(BracketAdvance),
            typeof(LagReferee), typeof(TournamentStart), typeof(TournamentPrizes), typeof(TournamentReferee), typeof(CompetitionLists),
            typeof(CompetitionSchedule), typeof(Profile.Avatars),
        })
            services.AddSingleton(type);
        // Both hosted services resolve the singletons registered above, so the host runs the same
        // instances that Prepare calls; registering them by type would create second ones with
        // their own state.
        services.AddHostedService(provider => provider.GetRequiredService<Sweeper>());
        services.AddHostedService(provider => provider.GetRequiredService<CompetitionSchedule>());
        services.AddSignalR().AddMessagePackProtocol();
        services.AddRooms(options);
        services.AddSingleton<IRoomRosterSource, TournamentRosters>();
        return builder.Build();
    }

    /// <summary>Waits for the database to reach the current schema and refunds what the last stop cut off.</summary>
    public static async Task Prepare(WebApplication app)
    {
        // Refunds and the schedule work on stored data, so the schema must be finished first. The
        // background services begin later, with app.StartAsync.
        await app.Services.GetRequiredService<DatabaseSchema>().Ready;
        await app.Services.GetRequiredService<Sweeper>().RefundCutOff();
        await app.Services.GetRequiredService<CompetitionSchedule>().Run();
    }
}
