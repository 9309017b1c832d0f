namespace Feltrise.Services;

/// <summary>
/// A hosted service could not be reached: no connection, a timeout, or an answer that is not the service's. It is a
/// connection failure, worth a retry, not a refusal.
/// </summary>
public sealed class ServiceUnreachableException(string message, Exception? inner = null) : Exception(message, inner);
