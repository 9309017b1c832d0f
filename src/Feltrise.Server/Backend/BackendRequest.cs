using Feltrise.Server.Data;
using Feltrise.Server.Hosting;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Backend;

/// <summary>One backend call as a handler sees it: its fields, its language and who made it.</summary>
public sealed class BackendRequest(HttpContext http, Form form, Texts texts, int? accountId)
{
    public HttpContext Http => http;
    public Form Form => form;
    public Texts Texts => texts;
    public TimeProvider Time => Get<TimeProvider>();

    /// <summary>The signed-in account; only calls made without a user lack one.</summary>
    public int AccountId => accountId ?? throw new InvalidOperationException("This call is made without a user.");

    public T Get<T>() where T : notnull => http.RequestServices.GetRequiredService<T>();

    /// <summary>The scheme, host and port the caller reached this server by, for links and icons.</summary>
    public string Origin => $"{http.Request.Scheme}://{http.Request.Host}";

    public async Task<T> Read<T>(Func<FeltriseDb, Task<T>> work)
    {
        await using var db = await Get<IDbContextFactory<FeltriseDb>>().CreateDbContextAsync();
        return await work(db);
    }

    /// <summary>Runs under the write gate, so balance checks and the movements they allow never interleave.</summary>
    public Task<T> Write<T>(Func<FeltriseDb, Task<T>> work) => Get<WriteGate>().Run(() => Read(work));

    /// <summary>The caller's player record; a refusal until the first bootstrap has made it.</summary>
    public async Task<Player> Player(FeltriseDb db) =>
        await db.Players.FirstOrDefaultAsync(p => p.Id == AccountId) ?? throw new Refusal(texts.NoPlayerYet);
}
