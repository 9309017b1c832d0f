namespace Feltrise.Api.Controllers;

/// <summary>A reply that cannot be taken as the backend's answer: no envelope, or data that is missing.</summary>
public class InvalidReplyException(string message) : Exception(message);

/// <summary>The backend refused the request; its message is the backend's text for the player.</summary>
public class ApiRefusedException(IApiResponse response) : Exception(response.Message ?? "")
{
    public IApiResponse Response { get; } = response;

    public int? ErrorCode => Response.ErrorCode;
}

/// <summary>A call that needs a signed-in player was made while nobody is signed in.</summary>
public class NotSignedInException() : Exception("Nobody is signed in.");
