using System.Text.Json;
using System.Text.Json.Serialization;
using Feltrise.Engine.Device;
using Feltrise.Engine.Logging;
using Feltrise.Protocol.Auth;

namespace Feltrise.Services.SignIn;

/// <summary>
/// The sign-in kept between runs: the refresh token and the account's public record, in one file that its owner
/// alone can read. The short-lived ID token is never written; the next run asks for a fresh one.
/// </summary>
internal sealed class KeptSignIn(string path)
{
    public sealed record Contents(
        [property: JsonPropertyName("refresh_token")] string RefreshToken,
        [property: JsonPropertyName("user")] AuthUser User);

    public string Path { get; } = path;

    /// <summary>What was kept, or null. A damaged file counts as no sign-in and is removed.</summary>
    public Contents? Read()
    {
        if (!File.Exists(Path))
            return null;
        try
        {
            var kept = JsonSerializer.Deserialize<Contents>(File.ReadAllText(Path));
            if (kept is { RefreshToken.Length: > 0, User.LocalId.Length: > 0 })
                return kept;
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            // The message of a JSON failure can quote the file, which holds a secret: name only the kind.
            Log.Warning($"The kept sign-in cannot be read ({failure.GetType().Name}); signing in afresh");
        }
        Forget();
        return null;
    }

    public void Write(string refreshToken, AuthUser user) =>
        AtomicFile.WriteAllText(Path, JsonSerializer.Serialize(new Contents(refreshToken, user)), ownerOnly: true);

    public void Forget()
    {
        try
        {
            File.Delete(Path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The kept sign-in cannot be removed: {failure.Message}");
        }
    }
}
