using Feltrise.Server.Hosting;

namespace Feltrise.Server.Mail;

/// <summary>Mail is not sent: each message becomes a file in the data folder's outbox, and the log says where.</summary>
public sealed class Outbox(ServerFolder folder, TimeProvider time, ILogger<Outbox> log)
{
    public string Write(string to, string subject, string body)
    {
        var name = $"{time.GetUtcNow():yyyyMMdd-HHmmss}-{Guid.NewGuid():N}.eml";
        var path = Path.Combine(folder.Outbox, name);
        ServerFolder.WriteByReplace(path, $"To: {to}\nSubject: {subject}\nDate: {time.GetUtcNow():R}\n\n{body}\n");
        log.LogInformation("Mail to {To} written to {Path}", to, path);
        return path;
    }
}
