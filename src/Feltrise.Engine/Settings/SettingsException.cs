namespace Feltrise.Engine.Settings;

/// <summary>A settings file that cannot be used; the message names the file and says what is wrong.</summary>
public sealed class SettingsException(string file, string problem, Exception? inner = null)
    : Exception($"Broken settings file {file}: {problem}", inner)
{
    public string File { get; } = file;
}
