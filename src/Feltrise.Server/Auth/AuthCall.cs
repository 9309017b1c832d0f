/*
 * Wraps the work of a sign-in endpoint so that handlers can simply return a reply or throw
 * AuthFailure. Run reads the body, enters the write gate, opens a database context for the work
 * and turns the result into JSON. The overload without a body and RunSignedIn both go through it,
 * the latter resolving the account before its work starts. Exceptions other than AuthFailure pass
 * through to the host.
 */
using System.Text.Json;
using Feltrise.Server.Data;
using Feltrise.Server.Hosting;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Auth;

/// <summary>The frame of one sign-in service call: read the JSON body, run under the write gate, answer JSON or the refusal.</summary>
public static class AuthCall
{
    public static async Task<IResult> Run<TRequest>(HttpContext http, Func<FeltriseDb, TRequest, Task<object>> work)
        where TRequest : class
    {
        try
        {
            // The body is read before the gate is entered, so a slow upload does not hold up other
            // writes.
            var request = await ReadJson<TRequest>(http);
            var gate = http.RequestServices.GetRequiredService<WriteGate>();
            var factory = http.RequestServices.GetRequiredService<IDbContextFactory<FeltriseDb>>();
            return Results.Json(await gate.Run(async () =>
            {
                // The context is created and disposed inside the gated callback, so work must not
                // keep it or return a query that is still to be run.
                await using var db = await factory.CreateDbContextAsync();
                return await work(db, request);
            }));
        }
        catch (AuthFailure failure)
        {
            return failure.ToResult();
        }
    }

    /// <summary>For calls that take no body.</summary>
    public static Task<IResult> Run(HttpContext http, Func<FeltriseDb, Task<object>> work) =>
        Run<Empty>(http, (db, _) => work(db));

    /// <summary>As <see cref="Run{TRequest}"/>, for the signed-in account named by the Authorization header.</summary>
    public static Task<IResult> RunSignedIn<TRequest>(HttpContext http, Func<FeltriseDb, Account, TRequest, Task<object>> work)
        where TRequest : class =>
        Run<TRequest>(http, async (db, request) =>
        {
            // "Bearer abc" yields "abc"; a missing header or another scheme yields null. The
            // prefix is matched with its exact case.
            var header = http.Request.Headers.Authorization.ToString();
            var token = header.StartsWith("Bearer ", StringComparison.Ordinal) ? header["Bearer ".Length..] : null;
            var id = http.RequestServices.GetRequiredService<IdTokens>().Verify(token);
            // The account is looked up on each call, so a token issued before the account was
            // deleted is refused with 401.
            var account = id is null ? null : await db.Accounts.FirstOrDefaultAsync(a => a.Id == id && a.DeletedAt == null);
            if (account is null)
                throw new AuthFailure(Protocol.Auth.AuthErrorCode.SessionExpired, "Sign in first.", StatusCodes.Status401Unauthorized);
            return await work(db, account, request);
        });

    private static async Task<T> ReadJson<T>(HttpContext http) where T : class
    {
        // Calls without a body stop here, before the content type check that they would fail. The
        // cast goes through object because the compiler cannot convert Empty to T directly.
        if (typeof(T) == typeof(Empty))
            return (T)(object)new Empty();
        if (!http.Request.HasJsonContentType())
            throw AuthFailure.Invalid("The body must be JSON.");
        try
        {
            // A body holding the JSON literal null deserialises to null and is refused as empty.
            // That AuthFailure matches neither catch below and reaches Run.
            return await http.Request.ReadFromJsonAsync<T>() ?? throw AuthFailure.Invalid("The body is empty.");
        }
        catch (JsonException)
        {
            throw AuthFailure.Invalid("The body is not valid JSON.");
        }
        catch (InvalidOperationException)
        {
            // An unknown charset in the content type.
            throw AuthFailure.Invalid("The body's character set is not supported.");
        }
    }

    private sealed record Empty;
}
