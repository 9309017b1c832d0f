using System.Net;

namespace Feltrise.Engine.Web.Pages;

/// <summary>
/// A form of the shown page: where it goes, how, and the fields that it sends, read from their widgets when it is
/// submitted. Its body is always URL-encoded.
/// </summary>
internal sealed class PageForm(string action, bool post)
{
    private readonly List<(string Name, Func<string?> Value)> fields = [];

    public string Action { get; } = action;
    public bool Post { get; } = post;

    /// <summary>The first submit button's name and value: what Enter in a field submits with.</summary>
    public (string Name, string Value)? DefaultSubmitter { get; set; }

    /// <summary>Whether a submit button has been made for it yet (the first one gets the accent).</summary>
    public bool HasSubmitButton { get; set; }

    /// <summary>Adds a field; a value of null (an unset control) sends nothing.</summary>
    public void Add(string name, Func<string?> value) => fields.Add((name, value));

    /// <summary>The name and value pairs sent, in the page's order, the pressed button's last.</summary>
    public List<(string Name, string Value)> Values((string Name, string Value)? submitter)
    {
        var values = new List<(string, string)>();
        foreach (var (name, value) in fields)
            if (value() is { } text)
                values.Add((name, text));
        if (submitter is { } pressed)
            values.Add(pressed);
        return values;
    }

    /// <summary>
    /// Where the submission goes from a page at <paramref name="pageAddress"/>. A GET puts the fields in the query, for a
    /// page and a message alike; a POST to a page carries them in its body, and one to the message scheme sends the
    /// action's own address, as a browser's navigation there would.
    /// </summary>
    public (AddressKind Kind, string Address, WebForm? Body) Target(string pageAddress, string messageScheme, (string Name, string Value)? submitter)
    {
        var (kind, address) = PageAddress.Resolve(pageAddress, Action.Trim().Length == 0 ? pageAddress : Action, messageScheme);
        var values = Values(submitter);
        if (kind == AddressKind.Refused || (kind == AddressKind.Message && Post))
            return (kind, address, null);
        if (Post)
        {
            var body = new WebForm();
            foreach (var (name, value) in values)
                body.AddField(name, value);
            return (kind, PageAddress.WithoutFragment(address), body);
        }
        var bare = PageAddress.WithoutFragment(address);
        var question = bare.IndexOf('?');
        if (question >= 0)
            bare = bare[..question];
        var query = string.Join("&", values.Select(v => WebUtility.UrlEncode(v.Name) + "=" + WebUtility.UrlEncode(v.Value)));
        return (kind, bare + "?" + query, null);
    }
}
