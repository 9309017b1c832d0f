using System.Globalization;
using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Engine;
using Quillon.Utilities;

namespace Feltrise.Api.Controllers;

/// <summary>The account and wallet calls: terms, billing data, withdrawals, deposits and the profile.</summary>
public static class AccountDataController
{
    public static Task<IApiResponse> EulaAcceptance(CancellationToken token) =>
        BackendRequest.Post("/player-accepts-eula", token);

    /// <summary>The data is the stored billing record.</summary>
    public static Task<IApiResponse> UpdateBillingInfo(string name, string surname, int country, DateTime birthdate, string nic,
        string bankAccount, string address, string paypal, byte[] file, CancellationToken token) =>
        BackendRequest.Post("/billing-data", token, f => f
            .Add("name", name)
            .Add("last_name", surname)
            .Add("countries_id", country)
            .Add("birthdate", birthdate)
            .Add("id_card", nic)
            .Add("account_number", bankAccount)
            .Add("address", address)
            .Add("paypal_account", paypal)
            .AddPicture("image", file, string.Format(CultureInfo.CurrentCulture, "image_{0}.jpg", Clock.Now.Date)));

    /// <summary>Two decimals with a point, whatever the language: 12.5 goes as "12.50". The data is the user.</summary>
    public static Task<IApiResponse> Withdrawal(double amount, CancellationToken token) =>
        BackendRequest.Post("/withdrawal", token, f => f.Add("quantity", amount.ToString("0.00", CultureInfo.InvariantCulture)));

    /// <summary>The data's "pay_url" is the payment page.</summary>
    public static Task<IApiResponse> Deposit(int id, DepositType type, CancellationToken token) =>
        BackendRequest.Post("/deposit", token, f => f.Add(Constants.ApiKeyNames.UUID, AppIdentity.DeviceId).Add("id", id).AddName("type", type));

    /// <summary>A new file name for every upload, from this call's ID token and the time. The data is the player.</summary>
    public static Task<IApiResponse> UpdateAvatar(byte[] avatar, CancellationToken token) =>
        BackendRequest.Post("/update-profile", token, f =>
        {
            var stamp = string.Format(CultureInfo.CurrentCulture, "{0}/{1}", f.IdToken, Clock.UtcNow);
            f.AddPicture(Constants.Keywords.Photo, avatar, "photo_" + SpriteCache.CreateMD5(stamp) + ".jpg");
        });

    public static Task<IApiResponse> UpdateNickname(string nickname, CancellationToken token) =>
        BackendRequest.Post("/update-profile", token, f => f.Add("username", nickname));

    public static Task<IApiResponse> UpdateCountry(int country, CancellationToken token) =>
        BackendRequest.Post("/update-profile", token, f => f.Add("country_id", country));
}
