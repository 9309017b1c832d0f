namespace Feltrise.Engine.Web;

/// <summary>How a web request ended.</summary>
public enum WebRequestResult
{
    InProgress,
    Success,

    /// <summary>No answer: the host could not be reached, the connection broke, the time limit passed, or it was aborted.</summary>
    ConnectionError,

    /// <summary>The server answered with an HTTP error status (400 and above).</summary>
    ProtocolError,

    /// <summary>The answer arrived but could not be used, such as a picture that does not decode.</summary>
    DataProcessingError,
}

/// <summary>What a request keeps of the answer's body.</summary>
public enum WebDownload
{
    None,
    Text,
    Picture,
}
