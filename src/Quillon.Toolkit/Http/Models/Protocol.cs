namespace Quillon.Http;

/// <summary>The URL scheme; the value's name is written into the address as it stands.</summary>
public enum Protocol
{
    http = 0,
    https = 1,
}
