using System.Text;
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Web;

namespace Quillon.Http;

public abstract class TextureResponse : ITextureResponse
{
    public long StatusCode { get; set; }
    public string? Content { get; set; }
    public Texture? Texture { get; set; }
}

/// <summary>The status and the decoded picture of a picture request; its content is empty text.</summary>
public class DefaultTextureResponse : TextureResponse
{
    public DefaultTextureResponse() { }

    public DefaultTextureResponse(WebRequest request)
    {
        StatusCode = request.ResponseCode;
        Content = "";
        Texture = request.Texture;
    }

    public override string ToString()
    {
        var text = new StringBuilder($"Status Code: {StatusCode}\nContent: {Content}\nTexture: ");
        if (Texture is { } texture)
            text.Append($"   \n{texture.Name}   \n{texture.Width}x{texture.Height}   \n{texture.PixelFormat}   \n{texture.MipmapCount}");
        return text.ToString();
    }
}
