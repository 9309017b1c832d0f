using System.Security.Cryptography;
using System.Text;
using Feltrise.Server.Auth;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Hosting;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Backend;

/// <summary>
/// The frame of every backend path: a form POST with "token" (the API key), "lang" and, when signed in,
/// "user_token" (an ID token). Wrong key or token is 401, a bad field 400, a refusal 200 with "isSuccess" false.
/// </summary>
public static class BackendCall
{
    public static RouteHandlerBuilder MapBackend(this IEndpointRouteBuilder api, string path,
        Func<BackendRequest, Task<Envelope>> handler, bool signedIn = true) =>
        api.MapPost(path, (Func<HttpContext, Task<IResult>>)(http => Handle(http, handler, signedIn)));

    private static async Task<IResult> Handle(HttpContext http, Func<BackendRequest, Task<Envelope>> handler, bool signedIn)
    {
        var texts = new Texts(Lang.En);
        try
        {
            if (!http.Request.HasFormContentType)
                throw new BadField(texts.NotAForm);
            var fields = await http.Request.ReadFormAsync(http.RequestAborted);
            texts = new Texts(LangCodes.Parse(fields["lang"].ToString()));
            var options = http.RequestServices.GetRequiredService<ServerOptions>();
            if (!SameText(fields["token"].ToString(), options.ApiKey))
                throw new Unauthorised(texts.WrongKey);
            int? accountId = signedIn ? await SignedInAccount(http, fields["user_token"].ToString(), texts) : null;
            var envelope = await handler(new BackendRequest(http, new Form(fields, texts), texts, accountId));
            return envelope.ToResult();
        }
        catch (BadField bad)
        {
            return Envelope.Refused(bad.Message).ToResult(StatusCodes.Status400BadRequest);
        }
        catch (Unauthorised refused)
        {
            return Envelope.Refused(refused.Message).ToResult(StatusCodes.Status401Unauthorized);
        }
        catch (Refusal refusal)
        {
            return Envelope.Refused(refusal.Message, refusal.Code).ToResult();
        }
        catch (InvalidDataException)
        {
            // The form reader's own limits (too many fields, a value too long).
            return Envelope.Refused(texts.NotAForm).ToResult(StatusCodes.Status400BadRequest);
        }
    }

    private static async Task<int> SignedInAccount(HttpContext http, string token, Texts texts)
    {
        var id = http.RequestServices.GetRequiredService<IdTokens>().Verify(token) ?? throw new Unauthorised(texts.BadToken);
        var factory = http.RequestServices.GetRequiredService<IDbContextFactory<FeltriseDb>>();
        await using var db = await factory.CreateDbContextAsync();
        return await db.Accounts.AnyAsync(a => a.Id == id && a.DeletedAt == null) ? id : throw new Unauthorised(texts.BadToken);
    }

    private static bool SameText(string given, string expected) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(expected));
}
