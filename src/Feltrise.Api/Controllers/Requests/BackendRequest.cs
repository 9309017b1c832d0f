using System.Globalization;
using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Web;
using Feltrise.Services;
using Quillon.Http;
using static Feltrise.Api.Configs.Constants;

namespace Feltrise.Api.Controllers;

/// <summary>Whether a call goes for a signed-in player, and which leading fields it sends.</summary>
[Flags]
internal enum CallAccess
{
    /// <summary>Sent without a signed-in player: no "user_token".</summary>
    Open = 0,

    /// <summary>Waits for the player's ID token and sends it as "user_token".</summary>
    SignedIn = 1,

    /// <summary>Leaves out "bundle_id".</summary>
    NoBundleId = 2,
}

/// <summary>
/// The frame of every backend call, written once: a form POST to the API version followed by the path, whose
/// leading fields are "token", "lang", "user_token" (signed-in calls) and "bundle_id", then the call's own fields
/// in order. Sending parses the reply into the envelope and gives it back unconverted; the client is released
/// whatever happens.
/// </summary>
internal sealed class BackendRequest
{
    private readonly DefaultWWWFormRequest request;
    private readonly WebForm form = new();

    private BackendRequest(string url, string? idToken)
    {
        IdToken = idToken;
        request = new DefaultWWWFormRequest
        {
            ApiConfig = GlobalApiConfig.Default,
            Method = Quillon.Http.HttpMethod.POST,
            Url = url,
            Headers = new Dictionary<string, string>(),
            Body = form,
        };
    }

    /// <summary>The ID token this call carries; null for an open call.</summary>
    public string? IdToken { get; }

    /// <summary>
    /// Waits for the services to be ready, takes the settings, waits for the ID token when the call is signed in (not bound to any cancellation: the
    /// token is asked for once and arrives), then builds the request with its leading fields.
    /// </summary>
    public static async Task<BackendRequest> Start(string path, CallAccess access = CallAccess.SignedIn)
    {
        // The local server that the game starts beside its window may not listen yet.
        await HostedServices.Ready;
        var settings = GlobalGameConfig.Instance.VantorelConfig;
        string? idToken = null;
        if (access.HasFlag(CallAccess.SignedIn))
        {
            var user = HostedServices.Auth.CurrentUser ?? throw new NotSignedInException();
            idToken = await user.GetIdTokenAsync(forceRefresh: false);
        }
        var call = new BackendRequest(settings.ApiVersion + path, idToken);
        call.Add(ApiKeyNames.Token, settings.ApiKey);
        call.Add(ApiKeyNames.Lang, Texts.CurrentLanguageCode.ToUpperInvariant());
        if (idToken is not null)
            call.Add(ApiKeyNames.UserToken, idToken);
        if (!access.HasFlag(CallAccess.NoBundleId))
            call.Add(ApiKeyNames.BundleID, AppIdentity.ApplicationId);
        return call;
    }

    /// <summary>A call whose own fields need nothing but its arguments.</summary>
    public static async Task<IApiResponse> Post(string path, CancellationToken token, Action<BackendRequest>? fields = null,
        CallAccess access = CallAccess.SignedIn)
    {
        var call = await Start(path, access);
        fields?.Invoke(call);
        return await call.Send(token);
    }

    public BackendRequest Add(string name, string? value)
    {
        form.AddField(name, value ?? "");
        return this;
    }

    public BackendRequest Add(string name, int value) => Add(name, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// At most seven significant digits in the process's culture, as "{0}" wrote them before the runtime moved to
    /// the shortest round-trip text: 12.5 goes as "12.5" or "12,5", 12345.678 as "12345.68".
    /// </summary>
    public BackendRequest Add(string name, float value) => Add(name, value.ToString("G7", CultureInfo.CurrentCulture));

    /// <summary>Day, month and year in the process's culture, with its date separator.</summary>
    public BackendRequest Add(string name, DateTime value) =>
        Add(name, string.Format(CultureInfo.CurrentCulture, "{0:dd/MM/yyyy}", value));

    /// <summary>An enumeration by its member's name, not its JSON text: "vs", not "1vs1".</summary>
    public BackendRequest AddName<TEnum>(string name, TEnum value) where TEnum : struct, Enum => Add(name, value.ToString());

    /// <summary>A JPEG picture as a file part.</summary>
    public BackendRequest AddPicture(string name, byte[] jpeg, string fileName)
    {
        form.AddBinaryData(name, jpeg, fileName, "image/jpg");
        return this;
    }

    public async Task<IApiResponse> Send(CancellationToken token)
    {
        using var client = new DefaultHttpClient(request);
        var response = await client.Send(token);
        return ApiResponse.Parse(response.Content);
    }
}
