/*
 * Checks how a request's address is put together and taken apart, without sending anything.
 * Request builds a DefaultHttpRequest from a url and optional settings, and the tests compare the
 * full url, path segments and query pairs with exact expected values. The last test covers the
 * status range that counts as success.
 */
using Quillon.Http;

namespace Quillon.Toolkit.Tests.Http;

public sealed class AddressTests
{
    private static DefaultHttpRequest Request(string url, IApiConfig? config = null) => new() { Url = url, ApiConfig = config };

    [Theory]
    [InlineData(Protocol.https, false, "api/login", "https://example.test:8443/base/api/login")]
    [InlineData(Protocol.http, false, "/api/login", "http://example.test:8443/base//api/login")]
    [InlineData(Protocol.https, true, "api/login", "https://debug.test/api/login")]
    public void Full_url_joins_scheme_host_and_url_untouched(Protocol protocol, bool development, string url, string expected)
    {
        // The fourth argument is the usual host, port and base path included; the fifth replaces
        // it as a whole in a development build.
        var config = new LocalApiConfig(false, false, protocol, "example.test:8443/base", "debug.test", 0);
        Environment.SetEnvironmentVariable(DevelopmentBuild.Variable, development ? "1" : null);
        try
        {
            Assert.Equal(expected, Request(url, config).GetFullUrl());
        }
        finally
        {
            // The variable belongs to the whole process, so it is cleared even after a failed
            // assertion, or later tests would use the debug host.
            Environment.SetEnvironmentVariable(DevelopmentBuild.Variable, null);
        }
    }

    [Fact]
    public void Without_api_settings_the_url_is_used_as_it_stands() =>
        Assert.Equal("api/login", Request("api/login").GetFullUrl());

    [Theory]
    [InlineData("/a//b/?x=1", new[] { "a", "b" })]
    [InlineData("v1/lobby/rooms", new[] { "v1", "lobby", "rooms" })]
    [InlineData("", new string[0])]
    public void Path_segments_are_the_non_empty_pieces_before_the_query(string url, string[] expected) =>
        Assert.Equal(expected, Request(url).GetPathSegments());

    /// <summary>
    /// Values are not decoded, so %20 stays, and only the piece between the first and second equals
    /// sign is kept: a=1=2 gives 1.
    /// </summary>
    [Theory]
    [InlineData("p?a=1&b=2", "a=1;b=2")]
    [InlineData("p?a=1=2", "a=1")]
    [InlineData("p?a=%20", "a=%20")]
    public void Query_parameters_are_split_as_written(string url, string expected)
    {
        var pairs = Request(url).GetQueryParameters().Select(p => $"{p.Key}={p.Value}");
        Assert.Equal(expected, string.Join(";", pairs));
    }

    /// <summary>
    /// A missing question mark or equals sign leaves no second piece to index, and a repeated key
    /// is refused rather than overwritten.
    /// </summary>
    [Theory]
    [InlineData("p", typeof(IndexOutOfRangeException))]
    [InlineData("p?a", typeof(IndexOutOfRangeException))]
    [InlineData("p?a=1&a=2", typeof(ArgumentException))]
    public void Malformed_queries_fail(string url, Type failure) =>
        Assert.Throws(failure, () => Request(url).GetQueryParameters());

    [Theory]
    [InlineData(200, true)]
    [InlineData(204, true)]
    [InlineData(299, true)]
    [InlineData(199, false)]
    [InlineData(300, false)]
    [InlineData(404, false)]
    public void Success_status_is_exactly_2xx(long status, bool success) =>
        Assert.Equal(success, new DefaultResponse { StatusCode = status }.IsSuccessStatusCode);
}
