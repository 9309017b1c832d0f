/*
 * Hands each POST a fresh 32-byte random value as 64 hex characters, storing nothing, and maps the
 * push hub.
 */
using System.Security.Cryptography;
using Feltrise.Protocol.Push;

namespace Feltrise.Server.Push;

public static class PushRoutes
{
    public static void MapPush(this IEndpointRouteBuilder app)
    {
        app.MapPost(PushPaths.Register, () => Results.Json(new PushRegistration(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32)))));
        app.MapHub<PushHub>(PushPaths.Hub);
    }
}
