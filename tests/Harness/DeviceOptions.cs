using System.Globalization;
using Feltrise.Api.Configs;
using Feltrise.Engine;
using Feltrise.Engine.Device;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Logging;
using Feltrise.Game;
using Feltrise.Services;

namespace Feltrise.Harness;

/// <summary>
/// How a device starts: --data DIR (its profile folder's parent, kept between starts), --port N (the server),
/// --size WxH, --app-version V (the version it reports), --lang CODE, --link URL (the link it is opened with),
/// --room-delay MS and --room-jitter MS (its room link made slow, see <see cref="SlowRoomLink"/>).
/// </summary>
public sealed record DeviceOptions
{
    public string? DataFolder { get; init; }
    public int? Port { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string? AppVersion { get; init; }
    public string? Language { get; init; }
    public string? Link { get; init; }

    /// <summary>How late the room link delivers each way; none when zero.</summary>
    public TimeSpan RoomDelay { get; init; }

    /// <summary>How far each delivery may fall either side of <see cref="RoomDelay"/>.</summary>
    public TimeSpan RoomJitter { get; init; }

    public static DeviceOptions Parse(string[] args)
    {
        var options = new DeviceOptions();
        for (var i = 0; i < args.Length; i++)
        {
            string Value() => ++i < args.Length ? args[i] : throw new ArgumentException($"{args[i - 1]} needs a value");
            options = args[i] switch
            {
                "--data" => options with { DataFolder = Value() },
                "--port" => options with { Port = int.Parse(Value(), CultureInfo.InvariantCulture) },
                "--size" => Sized(options, Value()),
                "--app-version" => options with { AppVersion = Value() },
                "--lang" => options with { Language = Value() },
                "--link" => options with { Link = Value() },
                "--room-delay" => options with { RoomDelay = TimeSpan.FromMilliseconds(int.Parse(Value(), CultureInfo.InvariantCulture)) },
                "--room-jitter" => options with { RoomJitter = TimeSpan.FromMilliseconds(int.Parse(Value(), CultureInfo.InvariantCulture)) },
                var other => throw new ArgumentException($"unknown option \"{other}\""),
            };
        }
        return options;
    }

    /// <summary>The device, started as these options say.</summary>
    public HeadlessDevice Open() => new(Width, Height, DataFolder, () =>
    {
        // The device's log, in its profile folder, as the game's own.
        Log.AddSink(new FileSink());
        GameApp.Prepare(Port);
        if (AppVersion is not null)
            AppIdentity.AppVersion = AppVersion;
        if (Language is not null && !Texts.SetLanguage(Language) && !Texts.HasLanguage(Language))
            throw new ArgumentException($"no language \"{Language}\"");
        if (Link is not null)
            Application.AbsoluteUrl = Link;
        GameApp.Start();
        if (RoomDelay > TimeSpan.Zero || RoomJitter > TimeSpan.Zero)
            HostedServices.Rooms = new SlowRoomLink(HostedServices.Rooms, Clock.Provider, RoomDelay, RoomJitter);
    });

    private static DeviceOptions Sized(DeviceOptions options, string text)
    {
        var parts = text.Split('x');
        return options with
        {
            Width = int.Parse(parts[0], CultureInfo.InvariantCulture),
            Height = int.Parse(parts[1], CultureInfo.InvariantCulture),
        };
    }
}
