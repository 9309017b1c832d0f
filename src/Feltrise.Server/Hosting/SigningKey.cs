using System.Security.Cryptography;

namespace Feltrise.Server.Hosting;

/// <summary>The key that signs ID tokens: made at first start, kept in the data folder, readable by its owner only.</summary>
public sealed class SigningKey(byte[] bytes)
{
    public byte[] Bytes { get; } = bytes;

    public static SigningKey LoadOrCreate(ServerFolder folder)
    {
        if (File.Exists(folder.SigningKey))
        {
            var kept = Convert.FromBase64String(File.ReadAllText(folder.SigningKey).Trim());
            if (kept.Length >= 32)
                return new SigningKey(kept);
        }
        var fresh = RandomNumberGenerator.GetBytes(32);
        ServerFolder.WriteByReplace(folder.SigningKey, Convert.ToBase64String(fresh));
        return new SigningKey(fresh);
    }
}
