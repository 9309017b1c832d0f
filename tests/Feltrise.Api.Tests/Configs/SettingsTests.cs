/*
 * Checks the settings records, the site addresses built from them and the translated texts.
 * Resources, the cached addresses and the language are shared state, so tests clear or reset them
 * before they read, and Dispose undoes the rest through SettingsScope and the language reset.
 * GlobalGameConfig.Instance takes its record from Resources, which is why the tests register
 * records there before they first read it.
 */
using System.Reflection;
using Feltrise.Api.Configs;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Settings;
using Feltrise.Shell.Audio;
using Quillon.Http;

namespace Feltrise.Api.Tests.Configs;

public sealed class SettingsTests : IDisposable
{
    private readonly CallContext context = new();
    private readonly SettingsScope scope = new();
    private readonly LogRecorder log = new();

    public void Dispose()
    {
        log.Dispose();
        scope.Dispose();
        ShippedFiles.UseLanguage("en");
        context.Dispose();
    }

    [Fact]
    public void The_shipped_settings_point_at_the_local_server()
    {
        // Read as the game reads them: the sound's records name the mixer's groups and the game's sounds.
        var records = GameAudio.Prepare(new SettingsLoader()).Load(ShippedFiles.Settings, null);

        var api = Assert.Single(records.OfType<BackendApiConfig>());
        Assert.Equal(("127.0.0.1:5310", Protocol.http), (api.Host, ((IApiConfig)api).Protocol));
        var game = Assert.Single(records.OfType<GlobalGameConfig>());
        Assert.Equal(("feltrise-local", "v1"), (game.VantorelConfig.ApiKey, game.VantorelConfig.ApiVersion));
        Assert.Equal(-2, game.SleepTimeout);
        Assert.Equal(0, game.UI.BuildIndex);
    }

    [Theory]
    [InlineData("127.0.0.1:5310", null, Protocol.http)]
    [InlineData("localhost", null, Protocol.http)]
    [InlineData("[::1]:8080/api", null, Protocol.http)]
    [InlineData("api.example.test", null, Protocol.https)]
    [InlineData("10.0.0.7:5310", null, Protocol.https)]
    [InlineData("api.example.test", Protocol.http, Protocol.http)]
    public void A_host_off_loopback_defaults_to_https(string host, Protocol? named, Protocol expected)
    {
        var config = new BackendApiConfig { Host = host, Protocol = named };
        // Called by hand after the host and protocol are set; the result is then read through
        // IApiConfig, where the protocol is no longer nullable.
        config.OnValidate();

        Assert.Equal(expected, ((IApiConfig)config).Protocol);
    }

    [Fact]
    public void Without_a_settings_record_a_default_one_is_made_once_with_a_warning()
    {
        Resources.Clear();

        var first = GlobalGameConfig.Instance;
        var second = GlobalGameConfig.Instance;

        // The default record is kept after the first read. A second one would break this check and
        // log the warning twice.
        Assert.Same(first, second);
        Assert.Equal(-2, first.SleepTimeout);
        Assert.Single(log.Lines, l => l.Contains("No global settings found, create a default one"));
    }

    [Fact]
    public void Of_two_settings_records_the_first_is_used_and_the_release_copies_are_read()
    {
        Resources.Clear();
        var release = new VantorelConfig { ApiKey = "release" };
        // Both copies are filled with different keys, so the test can tell which one
        // VantorelConfig returns.
        var first = new GlobalGameConfig { ReleaseVantorelConfig = release, DebugVantorelConfig = new VantorelConfig { ApiKey = "debug" } };
        // Order of registration decides: the record registered first is used, and the second only
        // causes the warning.
        Resources.Register(first);
        Resources.Register(new GlobalGameConfig());

        Assert.Same(first, GlobalGameConfig.Instance);
        Assert.Same(release, GlobalGameConfig.Instance.VantorelConfig);
        Assert.Single(log.Lines, l => l.Contains("Multiple global settings found, get the first one"));
    }

    [Fact]
    public void The_site_pages_keep_the_language_of_their_first_use()
    {
        Resources.Clear();
        Resources.Register(new GlobalGameConfig { SiteUrl = "https://site.example.test/", PasswordRecoveryUrl = "https://id.example.test/password/reset/" });
        // Drops what earlier reads fixed, so that the read below counts as the first use.
        Constants.VantorelUrls.Forget();
        ShippedFiles.UseLanguage("es");

        // This read fixes the language at "es". ContactUs and FAQs are first read after the switch
        // to French and still give "es", so the language is held for the pages together and not
        // for each address. The password page carries neither a language nor the webview mark.
        var eula = Constants.VantorelUrls.Eula;
        ShippedFiles.UseLanguage("fr");

        Assert.Equal("https://site.example.test/es/eula/?webview=1", eula);
        Assert.Equal("https://site.example.test/es/contact/?webview=1", Constants.VantorelUrls.ContactUs);
        Assert.Equal("https://site.example.test/es/faqs/?webview=1", Constants.VantorelUrls.FAQs);
        Assert.Equal("https://id.example.test/password/reset/", Constants.VantorelUrls.PasswordRecovery);
    }

    [Fact]
    public void Every_fixed_term_has_a_text_in_each_language()
    {
        // With no language read, a translation accessor gives its own term.
        Texts.Start(Path.Combine(Path.GetTempPath(), "feltrise-no-texts"));
        // Reads each static accessor while no texts are loaded, so the values collected are the
        // terms themselves. This must happen before the real texts folder is started below.
        var terms = AccessorsOf(typeof(ScriptLocalizations)).Concat(AccessorsOf(typeof(ScriptTerms)))
            .Select(accessor => (string)accessor.GetValue(null)!).ToList();
        Texts.Start(ShippedFiles.TextsFolder);

        // Counts distinct terms, so two accessors with the same term count once. A new fixed term
        // means raising this number.
        Assert.Equal(42, terms.Distinct().Count());
        Assert.Contains("Room/Label/Tournament/In Progress", terms);
        foreach (var code in new[] { "en", "es", "fr" })
        {
            Texts.SetLanguage(code);
            // A term fails when the language has no text for it, or when its text holds an opening
            // brace.
            Assert.DoesNotContain(terms, term => !Texts.TryGet(term, out var text) || text.Contains('{'));
        }
    }

    /// <summary>
    /// Walks the class and its nested classes to any depth, taking each level's own public static
    /// properties first. Only public nested classes are visited, as GetNestedTypes returns no
    /// others by default.
    /// </summary>
    private static IEnumerable<PropertyInfo> AccessorsOf(Type group) =>
        group.GetProperties(BindingFlags.Public | BindingFlags.Static).Concat(group.GetNestedTypes().SelectMany(AccessorsOf));
}
