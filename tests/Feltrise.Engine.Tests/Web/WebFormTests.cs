/*
 * Checks the bytes and the Content-Type header that a WebForm produces: url-encoded while it holds
 * plain fields, multipart once binary data is added.
 */
using System.Text;
using Feltrise.Engine.Web;

namespace Feltrise.Engine.Tests.Web;

public sealed class WebFormTests
{
    [Theory]
    [InlineData("plain", "abc", "plain=abc")]
    [InlineData("a b", "x+y&z=1", "a+b=x%2By%26z%3D1")]
    [InlineData("name", "José €", "name=Jos%C3%A9+%E2%82%AC")]
    [InlineData("empty", "", "empty=")]
    public void Fields_are_url_encoded(string name, string value, string expected)
    {
        var form = new WebForm();
        form.AddField(name, value);
        Assert.Equal(expected, Encoding.ASCII.GetString(form.Data));
        Assert.Equal("application/x-www-form-urlencoded", form.Headers["Content-Type"]);
    }

    [Fact]
    public void A_file_part_makes_the_form_multipart_and_names_cannot_break_out_of_their_header()
    {
        var form = new WebForm();
        form.AddField("evil\"\r\nX-Injected: 1", "v");
        form.AddBinaryData("file", [1, 2, 3], "a\".jpg", "image/jpeg\r\nX-Other: 2");

        var type = form.Headers["Content-Type"];
        var body = Encoding.UTF8.GetString(form.Data);
        // The boundary is whatever follows the fixed prefix, and the body checks below are built
        // from it.
        var boundary = type["multipart/form-data; boundary=".Length..];

        Assert.StartsWith("multipart/form-data; boundary=", type);
        Assert.StartsWith($"--{boundary}\r\n", body);
        Assert.EndsWith($"--{boundary}--\r\n", body);
        // The quote becomes %22 and the line break %0D%0A, so the hostile name stays inside its
        // quoted value on one header line.
        Assert.Contains("name=\"evil%22%0D%0AX-Injected: 1\"", body);
        Assert.Contains("filename=\"a%22.jpg\"", body);
        Assert.DoesNotContain("\r\nX-Injected", body);
        // The content type carried a line break too; this checks that it starts no new header
        // line.
        Assert.DoesNotContain("\r\nX-Other", body);
    }
}
