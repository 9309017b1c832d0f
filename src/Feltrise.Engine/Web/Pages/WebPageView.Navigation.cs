using AngleSharp.Html.Parser;
using Feltrise.Engine.Tasks;

namespace Feltrise.Engine.Web.Pages;

// Loading: one navigation at a time (a new one cancels the one in flight), the history for back, and where each
// kind of address goes.
public sealed partial class WebPageView
{
    private static readonly HtmlParser parser = new(new HtmlParserOptions { IsScripting = false });

    private readonly List<string> history = [];
    private CancellationTokenSource? navigation;
    private string? baseAddress;
    private bool shownByGet;

    /// <summary>Whether there is an earlier page to go back to.</summary>
    public bool CanGoBack => history.Count > 0;

    /// <summary>
    /// Loads an absolute http or https address. A message-scheme address raises the message instead; any other
    /// address is refused with a loading error. The task ends when the page is shown or the navigation has failed.
    /// </summary>
    public Task Load(string address)
    {
        ArgumentNullException.ThrowIfNull(address);
        var (kind, target) = PageAddress.Classify(address, MessageScheme);
        return Go(kind, target, null);
    }

    /// <summary>Loads the page shown before this one again; does nothing without one.</summary>
    public Task GoBack()
    {
        if (history.Count == 0)
            return Task.CompletedTask;
        var previous = history[^1];
        history.RemoveAt(history.Count - 1);
        return Navigate(new PageRequest(previous), remember: false);
    }

    void IPageHost.FollowLink(string href)
    {
        var (kind, target) = PageAddress.Resolve(baseAddress ?? Url ?? "", href, MessageScheme);
        // A link within the page shown needs no new load.
        if (kind == AddressKind.Page && Url is not null && target.Contains('#')
            && PageAddress.WithoutFragment(target) == PageAddress.WithoutFragment(Url))
            return;
        Go(kind, target, null).Forget("web page link");
    }

    void IPageHost.Submit(PageForm form, (string Name, string Value)? submitter)
    {
        var (kind, target, body) = form.Target(baseAddress ?? Url ?? "", MessageScheme, submitter);
        Go(kind, target, body).Forget("web page form");
    }

    void IPageHost.LoadPicture(PagePicture picture)
    {
        var (kind, address) = PageAddress.Resolve(baseAddress ?? Url ?? "", picture.Source, MessageScheme);
        if (kind == AddressKind.Page && navigation is { } current)
            FetchPicture(picture, address, current.Token).Forget("web page picture");
    }

    private async Task FetchPicture(PagePicture picture, string address, CancellationToken token)
    {
        using var request = WebRequest.GetPicture(address);
        request.Timeout = TimeoutSeconds;
        await request.SendAsync(token).IgnoreCancellation();
        if (picture.IsDestroyed || token.IsCancellationRequested)
            return;
        // A picture that fails to load leaves no gap and no message: the page reads on without it.
        if (request.Texture is { } texture)
            picture.Picture = texture.Image;
        else
            picture.ParentElement?.SetActive(false);
    }

    private Task Go(AddressKind kind, string address, WebForm? body)
    {
        switch (kind)
        {
            case AddressKind.Message:
                MessageReceived?.Invoke(WebPageMessage.Read(address, MessageScheme)!);
                return Task.CompletedTask;
            case AddressKind.Refused:
                if (OpenExternal is { } open && address.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase) && ExternalLinks.Open(address, open))
                    return Task.CompletedTask;
                ReportError(WebPageErrors.AddressRefused, $"This address cannot be opened here: {address}", address);
                return Task.CompletedTask;
            default:
                return Navigate(new PageRequest(address, body), remember: true);
        }
    }

    private async Task Navigate(PageRequest request, bool remember)
    {
        navigation?.Cancel();
        navigation?.Dispose();
        navigation = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        var token = navigation.Token;
        SetLoading(true);
        try
        {
            var outcome = await PageFetch.Run(request, MessageScheme, TimeoutSeconds, token);
            SetLoading(false);
            switch (outcome)
            {
                case PageOutcome.Page page:
                    Show(page, request, remember, token);
                    break;
                case PageOutcome.Message message:
                    MessageReceived?.Invoke(message.Content);
                    break;
                case PageOutcome.Failure failure:
                    ReportError(failure.Code, failure.Text, failure.Payload);
                    break;
            }
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            // A newer navigation took over, or the view went away.
        }
    }

    private void Show(PageOutcome.Page page, PageRequest request, bool remember, CancellationToken token)
    {
        var document = parser.ParseDocument(page.Html);
        if (remember && Url is not null && shownByGet)
            history.Add(Url);
        Url = page.Address;
        shownByGet = !request.IsPost;
        baseAddress = document.QuerySelector("base[href]")?.GetAttribute("href") is { } href
            && PageAddress.Resolve(page.Address, href, MessageScheme) is (AddressKind.Page, var resolved)
            ? resolved
            : page.Address;
        Title = string.Join(' ', document.Title?.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries) ?? []);
        ShowPage(new PageRenderer(look, this).Render(document));
        UpdateFrame();
        if (MetaRefresh.Read(document) is { } refresh)
            Refresh(refresh.Seconds, refresh.Target, token).Forget("web page refresh");
        PageLoaded?.Invoke(page.Address);
    }

    private async Task Refresh(double seconds, string target, CancellationToken token)
    {
        await Wait.Seconds(seconds, token).IgnoreCancellation();
        if (token.IsCancellationRequested)
            return;
        var (kind, address) = PageAddress.Resolve(baseAddress ?? Url ?? "", target.Length == 0 ? Url ?? "" : target, MessageScheme);
        await Go(kind, address, null);
    }

    private void SetLoading(bool loading)
    {
        IsLoading = loading;
        UpdateFrame();
    }
}
