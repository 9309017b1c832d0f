using Feltrise.Server.Backend;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Hosting;
using Feltrise.Server.Players;
using Microsoft.AspNetCore.Mvc;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Billing;

/// <summary>"/billing-data": the player's identity and payment data with a photo of the identity document.</summary>
public static class BillingRoutes
{
    public const int MinimumAge = 18;

    public static void MapBilling(this IEndpointRouteBuilder api, ServerOptions options) =>
        api.MapBackend("/billing-data", Store).WithMetadata(new RequestSizeLimitAttribute(options.MaxPictureBytes + options.MaxBodyBytes));

    private static async Task<Envelope> Store(BackendRequest request)
    {
        var form = request.Form;
        var texts = request.Texts;
        var name = form.Text("name");
        var surname = form.Text("last_name");
        var countryId = form.Int("countries_id");
        var birthdate = BirthDates.Parse(form.Text("birthdate", 16)) ?? throw form.Malformed("birthdate");
        var idCard = form.Text("id_card", 64);
        var accountNumber = form.TextOrEmpty("account_number", 64);
        var address = form.TextOrEmpty("address");
        var paypal = form.TextOrEmpty("paypal_account");
        var photo = await Photo(request);
        if (!request.Get<CatalogueData>().Countries.Any(c => c.Id == countryId))
            throw new Refusal(texts.CountryNotFound);
        var today = request.Time.GetUtcNow().UtcDateTime.Date;
        if (birthdate > today || BirthDates.Age(birthdate, today) < MinimumAge)
            throw new Refusal(texts.UnderAge);
        var uploads = request.Get<ServerFolder>().Uploads;
        var extension = IdentityPhoto.Check(photo) ?? throw new Refusal(texts.PictureRefused);

        return await request.Write(async db =>
        {
            var account = await db.Accounts.SingleAsync(a => a.Id == request.AccountId);
            if (!PlayerStore.MayPlayForCash(account))
                throw new Refusal(texts.MoneyNeedsPlayer);
            var player = await request.Player(db);
            var record = await db.BillingRecords.FindAsync(player.Id);
            if (record is null)
                db.BillingRecords.Add(record = new BillingRecord { PlayerId = player.Id });
            var previous = record.DocumentFile;
            record.DocumentFile = IdentityPhoto.Store(uploads, photo, extension);
            (record.Name, record.Surname, record.CountryId, record.Birthdate) = (name, surname, countryId, birthdate);
            (record.IdCard, record.AccountNumber, record.Address, record.Paypal) = (idCard, accountNumber, address, paypal);
            record.UpdatedAt = request.Time.GetUtcNow();
            try
            {
                await db.SaveChangesAsync();
            }
            catch
            {
                IdentityPhoto.Delete(uploads, record.DocumentFile);
                throw;
            }
            if (previous != record.DocumentFile)
                IdentityPhoto.Delete(uploads, previous);
            return Envelope.Ok(PlayerViews.Billing(record));
        });
    }

    /// <summary>The "image" file part, within the size limit.</summary>
    private static async Task<byte[]> Photo(BackendRequest request)
    {
        var file = request.Form.Fields.Files["image"];
        if (file is null || file.Length == 0)
            throw new BadField(request.Texts.MissingField("image"));
        if (file.Length > request.Get<ServerOptions>().MaxPictureBytes)
            throw new Refusal(request.Texts.PictureTooLarge);
        using var memory = new MemoryStream();
        await file.CopyToAsync(memory, request.Http.RequestAborted);
        return memory.ToArray();
    }
}
