using System.Security.Cryptography;
using System.Text;

namespace Quillon.Utilities;

public static partial class SpriteCache
{
    /// <summary>The MD5 digest of the text's ASCII bytes (others become "?"), as 32 upper-case hexadecimal digits.</summary>
    public static string CreateMD5(string input)
    {
        var digest = MD5.HashData(Encoding.ASCII.GetBytes(input));
        var text = new StringBuilder(32);
        foreach (var b in digest)
            text.Append(b.ToString("X2"));
        return text.ToString();
    }
}
