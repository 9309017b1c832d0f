namespace Quillon.Http;

/// <summary>What a request does; the values are part of the stored request records.</summary>
public enum HttpMethod
{
    GET = 0,

    /// <summary>A GET that downloads a picture and decodes it.</summary>
    GET_TEXTURE = 1,
    HEAD = 2,
    POST = 3,
    PUT = 4,
    DELETE = 5,
}
