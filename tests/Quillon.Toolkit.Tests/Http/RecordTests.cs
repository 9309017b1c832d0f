/*
 * Checks the request, response and settings records without sending anything. The global settings
 * are shared static state that outlives a single test, so the constructor and Dispose both destroy
 * them, and each test starts with a fresh lookup. Records reach that lookup through Resources,
 * which the test loop clears, and what the lookup reports is read back from the log capture.
 */
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Logging;
using Feltrise.Engine.Settings;
using Feltrise.Engine.Web;
using Quillon.Http;

namespace Quillon.Toolkit.Tests.Http;

/// <summary>Construction rules, text forms, the global settings lookup and the stored request records.</summary>
public sealed class RecordTests : IDisposable
{
    private readonly TestLoop loop = new();
    private readonly LogCapture log;

    public RecordTests()
    {
        // Reading the default settings can create them and log a warning. Doing this before the
        // capture exists keeps that line out of the messages the tests compare.
        ForgetGlobalConfig();
        log = new LogCapture();
    }

    public void Dispose()
    {
        // The capture goes first, so the cleanup lookup below is not recorded.
        log.Dispose();
        ForgetGlobalConfig();
        loop.Dispose();
    }

    /// <summary>
    /// The getter finds or makes a record when none is held, so there is something to destroy, and
    /// the next read has to look again.
    /// </summary>
    private static void ForgetGlobalConfig() => GlobalApiConfig.Default.Destroy();

    /// <summary>
    /// A request with nothing beyond the interface, and so no body member. Headers and settings are
    /// valid by default, which lets a data row break one thing at a time.
    /// </summary>
    private sealed class BareRequest : IApiRequest
    {
        public HttpMethod Method { get; init; }
        public string Url => "x";
        public IDictionary<string, string>? Headers { get; init; } = new Dictionary<string, string>();
        public IApiConfig? ApiConfig { get; init; } = new LocalApiConfig();
    }

    /// <summary>
    /// The rows for null settings and null headers use GET, so the method cannot be what makes them
    /// fail.
    /// </summary>
    public static TheoryData<IApiRequest?, Type> Unbuildable => new()
    {
        { null, typeof(ArgumentNullException) },
        { new BareRequest { Method = HttpMethod.POST }, typeof(NotImplementedException) },
        { new BareRequest { Method = HttpMethod.PUT }, typeof(NotImplementedException) },
        { new BareRequest { Method = (HttpMethod)9 }, typeof(NotImplementedException) },
        { new BareRequest { Method = HttpMethod.GET, ApiConfig = null }, typeof(ArgumentException) },
        { new BareRequest { Method = HttpMethod.GET, Headers = null }, typeof(ArgumentException) },
    };

    [Theory]
    [MemberData(nameof(Unbuildable))]
    public void Requests_that_cannot_be_built_fail_at_construction(IApiRequest? request, Type failure)
    {
        // Assert.Throws with a type wants exactly that type: an ArgumentNullException would not
        // pass a row that expects ArgumentException.
        var error = Assert.Throws(failure, () => new DefaultHttpClient(request!));
        if (error is ArgumentNullException missing)
            Assert.Equal("request", missing.ParamName);
    }

    [Fact]
    public void Text_forms_list_what_the_log_shows()
    {
        var headers = new Dictionary<string, string> { ["A"] = "1", ["B"] = "2" };
        var form = new WebForm();
        // The expected form text below holds only the content type, so neither this field's name
        // nor its value may show up in it.
        form.AddField("password", "secret");
        var texture = Texture.Decode(ClientTests.Png(4, 3), "flag")!;

        Assert.Equal("Method: POST\nUrl: v1/x\nHeaders: \n\tA: 1\n\tB: 2\nBody: {}",
            new DefaultHttpRequest { Method = HttpMethod.POST, Url = "v1/x", Headers = headers, Body = "{}" }.ToString());
        Assert.Equal("Method: GET\nUrl: v1/x\nHeaders: \nBody: \n\tContent-Type: application/x-www-form-urlencoded",
            new DefaultWWWFormRequest { Method = HttpMethod.GET, Url = "v1/x", Body = form }.ToString());
        Assert.Equal("Status Code: 201\nContent: \nmade", new DefaultResponse { StatusCode = 201, Content = "made" }.ToString());
        Assert.Equal("Status Code: 200\nContent: \nHeaders:    \nETag: 7",
            new DefaultHeadResponse { StatusCode = 200, Headers = new Dictionary<string, string> { ["ETag"] = "7" } }.ToString());
        // The pixel format is taken from the decoded texture, because the test does not fix which
        // one decoding gives.
        Assert.Equal($"Status Code: 200\nContent: \nTexture:    \nflag   \n4x3   \n{texture.PixelFormat}   \n1",
            new DefaultTextureResponse { StatusCode = 200, Content = "", Texture = texture }.ToString());
    }

    [Fact]
    public void Without_a_shipped_record_the_global_settings_are_made_once()
    {
        var first = GlobalApiConfig.Default;
        var second = GlobalApiConfig.Default;

        Assert.Same(first, second);
        // The whole list is compared, so a second creation would add a second warning and fail
        // here.
        Assert.Equal(["No global config found, create a default one"], log.Messages(LogLevel.Warning));
        Assert.Equal((false, false, Protocol.http, null, null, 0),
            (first.EnableVerbose, first.EnableHttpContinue, first.Protocol, first.Host, first.DebugHost, first.Timeout));
    }

    [Fact]
    public void The_first_shipped_record_wins_and_a_destroyed_one_is_looked_up_again()
    {
        var shipped = new GlobalApiConfig { Name = "GlobalApiConfig", Host = "api.test" };
        Resources.Register(shipped);
        Assert.Same(shipped, GlobalApiConfig.Default);
        // This repeated read must come from the held record: another lookup would log "Global
        // config found" again and break the single info line expected below.
        Assert.Same(shipped, GlobalApiConfig.Default);

        var later = new GlobalApiConfig { Name = "Other" };
        var extra = new GlobalApiConfig { Name = "Extra" };
        Resources.Register(later);
        Resources.Register(extra);
        // The two later records go unnoticed while the first is held. Destroying it forces a new
        // lookup, which finds both, returns the one registered first and logs the warning instead
        // of the info line.
        shipped.Destroy();

        Assert.Same(later, GlobalApiConfig.Default);
        Assert.Equal(["Global config found"], log.Messages(LogLevel.Info));
        Assert.Equal(["Multiple global configs found, get the first one"], log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_stored_request_builds_its_headers_and_gets_the_global_settings()
    {
        var global = new GlobalApiConfig();
        Resources.Register(global);
        var record = new DefaultWWWFormRequestAsset { Name = "Ping", HeaderList = [new("A", "1"), new("B", "2")] };

        record.OnValidate();

        Assert.Same(global, record.ApiConfig);
        Assert.Equal(["A", "B"], record.Headers!.Keys);
        // Two reads give two dictionaries, so a change made to one does not show in the next.
        Assert.NotSame(record.Headers, record.Headers);
        // No warning means that the keys were accepted and that the registered settings were
        // found, not created.
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Repeated_header_keys_are_reported_and_cannot_be_built()
    {
        // The record carries its own settings, so no global lookup can add a warning to the one
        // expected below.
        var record = new DefaultHttpRequestAsset { Name = "Twice", HeaderList = [new("A", "1"), new("A", "2")], ApiConfigAsset = new CustomApiConfig() };

        record.OnValidate();

        var warning = Assert.Single(log.Lines, line => line.Level == LogLevel.Warning);
        Assert.Equal(("Headers keys must be unique in HttpRequestAsset: Twice", record), (warning.Message, warning.Context));
        // Validation only reports the repeated key. The failure comes when a client is built from
        // the record.
        Assert.Throws<ArgumentException>(() => new DefaultHttpClient(record));
    }
}
