/*
 * Maps the sign-in service's POST paths to the classes that do the work. Each handler gets its
 * services by injection and hands a callback to AuthCall, which reads the body, supplies the
 * database context and turns refusals into replies. Linking alone uses RunSignedIn, as it needs
 * the current account.
 */
using Feltrise.Protocol.Auth;

namespace Feltrise.Server.Auth;

public static class AuthRoutes
{
    public static void MapAuth(this IEndpointRouteBuilder app)
    {
        app.MapPost(AuthPaths.Anonymous, (HttpContext http, AccountAuth auth) =>
            AuthCall.Run(http, async db => await auth.Anonymous(db)));
        app.MapPost(AuthPaths.Register, (HttpContext http, AccountAuth auth) =>
            AuthCall.Run<CredentialsRequest>(http, async (db, request) => await auth.Register(db, request)));
        app.MapPost(AuthPaths.SignIn, (HttpContext http, AccountAuth auth) =>
            AuthCall.Run<CredentialsRequest>(http, async (db, request) => await auth.SignIn(db, request)));
        app.MapPost(AuthPaths.ProviderSignIn, (HttpContext http, FederatedAuth federated) =>
            AuthCall.Run<ProviderSignInRequest>(http, async (db, request) => await federated.SignIn(db, request)));
        // A missing provider counts as a password link; any other name goes to FederatedAuth.
        app.MapPost(AuthPaths.Link, (HttpContext http, AccountAuth auth, FederatedAuth federated) =>
            AuthCall.RunSignedIn<LinkRequest>(http, async (db, account, request) => request.Provider switch
            {
                AuthProviders.Password or null => await auth.LinkEmail(db, account, request),
                _ => await federated.Link(db, account, request),
            }));
        // The cast selects the overload that executes the returned IResult. A lambda taking just
        // HttpContext would otherwise bind as a RequestDelegate, which discards the result.
        app.MapPost(AuthPaths.Providers, (Func<HttpContext, Task<IResult>>)(http =>
            AuthCall.Run<ProvidersRequest>(http, async (db, request) => new ProvidersReply(await AccountAuth.Providers(db, request.Email)))));
        app.MapPost(AuthPaths.Refresh, (HttpContext http, SessionTokens sessions) =>
            AuthCall.Run<RefreshRequest>(http, async (db, request) => await sessions.Refresh(db, request.RefreshToken)));
        app.MapPost(AuthPaths.SignOut, (HttpContext http, SessionTokens sessions) =>
            AuthCall.Run<RefreshRequest>(http, async (db, request) =>
            {
                await sessions.SignOut(db, request.RefreshToken);
                // The work must return an object to serialise, so a sign-out answers with an empty
                // JSON object.
                return new { };
            }));
    }
}
