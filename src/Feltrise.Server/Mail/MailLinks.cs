using Feltrise.Server.Auth;
using Feltrise.Server.Data;
using Feltrise.Server.Hosting;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Mail;

/// <summary>Links sent by mail: the code goes in the mail, its hash in the database; each works once and expires.</summary>
public sealed class MailLinks(TimeProvider time, ServerOptions options)
{
    public async Task<string> Create(FeltriseDb db, int accountId, MailLinkKind kind)
    {
        var code = Secrets.New();
        db.MailLinks.Add(new MailLink { AccountId = accountId, Kind = kind, Hash = Secrets.Hash(code), ExpiresAt = time.GetUtcNow() + options.MailLinkLifetime });
        await db.SaveChangesAsync();
        return code;
    }

    /// <summary>The link's account, once: the link is spent. Null for an unknown, spent or expired code.</summary>
    public async Task<Account?> Use(FeltriseDb db, string? code, MailLinkKind kind)
    {
        if (string.IsNullOrEmpty(code) || code.Length > 128)
            return null;
        var hash = Secrets.Hash(code);
        var now = time.GetUtcNow();
        var link = await db.MailLinks.FirstOrDefaultAsync(l => l.Hash == hash && l.Kind == kind && l.UsedAt == null);
        if (link is null || link.ExpiresAt <= now)
            return null;
        link.UsedAt = now;
        await db.SaveChangesAsync();
        return await db.Accounts.FirstOrDefaultAsync(a => a.Id == link.AccountId && a.DeletedAt == null);
    }

    /// <summary>Whether the code would work, without spending it (for showing the form that uses it).</summary>
    public async Task<bool> IsLive(FeltriseDb db, string? code, MailLinkKind kind)
    {
        if (string.IsNullOrEmpty(code) || code.Length > 128)
            return false;
        var hash = Secrets.Hash(code);
        var now = time.GetUtcNow();
        var link = await db.MailLinks.FirstOrDefaultAsync(l => l.Hash == hash && l.Kind == kind && l.UsedAt == null);
        return link is not null && link.ExpiresAt > now;
    }
}
