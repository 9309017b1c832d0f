namespace Feltrise.Desktop;

/// <summary>The window could not open; the message is one line that tells the user why.</summary>
public sealed class DesktopException(string message) : Exception(message);
