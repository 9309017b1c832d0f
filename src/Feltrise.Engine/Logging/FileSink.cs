using System.Text;
using Feltrise.Engine.Device;

namespace Feltrise.Engine.Logging;

/// <summary>
/// Writes the log to "logs/feltrise.log" in the data folder, without colour tags, a line at a time so a crash keeps
/// what came before it. Past <see cref="MaxBytes"/> the file rolls to "feltrise.1.log" (and that one to ".2").
/// </summary>
public sealed class FileSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;
    private const int KeptOldFiles = 2;

    private readonly Lock gate = new();
    private FileStream? stream;
    private bool failed;

    public FileSink(string? path = null, long maxBytes = DefaultMaxBytes)
    {
        Path = path ?? DataFolder.PathOf("logs", "feltrise.log");
        MaxBytes = maxBytes;
    }

    public string Path { get; }
    public long MaxBytes { get; }

    public void Write(LogLevel level, string message, object? context)
    {
        var bytes = Encoding.UTF8.GetBytes(LogLine.Format(level, ColorTags.Strip(message), withDate: true) + "\n");
        lock (gate)
        {
            if (failed)
                return;
            try
            {
                stream ??= Open();
                if (stream.Length > 0 && stream.Length + bytes.Length > MaxBytes)
                    Roll();
                stream.Write(bytes);
                stream.Flush();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The log cannot report its own failure through itself; say it once where a person may see it.
                failed = true;
                stream?.Dispose();
                Console.Error.WriteLine($"feltrise: the log file {Path} cannot be written ({error.Message})");
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
        }
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        return new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
    }

    private void Roll()
    {
        stream!.Dispose();
        for (var n = KeptOldFiles; n > 1; n--)
            if (File.Exists(OldFile(n - 1)))
                File.Move(OldFile(n - 1), OldFile(n), overwrite: true);
        File.Move(Path, OldFile(1), overwrite: true);
        stream = Open();
    }

    private string OldFile(int n) => System.IO.Path.ChangeExtension(Path, $".{n}.log");
}
