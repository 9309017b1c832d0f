using Newtonsoft.Json;

namespace Feltrise.Api.Models;

/// <summary>
/// The signed-in user, as the session keeps it. Its player, policy and billing data pass their notices on, so a
/// screen bound to the user hears "Nickname" when a refresh merges a new name into the player.
/// </summary>
[JsonConverter(typeof(ServiceCreationConverter<IUser, UserModel>))]
public interface IUser : IPropertyNotifier
{
    bool HasAcceptedEula { get; }
    string? ReferralCode { get; }
    IPolicy? Policy { get; }
    IBillingInfo? BillingInfo { get; set; }
    float TokenBalance { get; }
    float CashBalance { get; }
    IPlayer? Player { get; set; }
}

public class UserModel : BaseModel, IUser
{
    private bool hasAcceptedEula;
    private string? referralCode;
    private IPolicy? policy;
    private IBillingInfo? billingInfo;
    private float tokenBalance;
    private float cashBalance;
    private IPlayer? player;

    [JsonProperty("accept_conditions")] public bool HasAcceptedEula { get => hasAcceptedEula; set => SetField(ref hasAcceptedEula, value); }
    [JsonProperty("referral_code")] public string? ReferralCode { get => referralCode; set => SetField(ref referralCode, value); }
    [JsonProperty("withdrawal_balance")] public IPolicy? Policy { get => policy; set => SetRelayed(ref policy, value); }
    [JsonProperty("billing_data")] public IBillingInfo? BillingInfo { get => billingInfo; set => SetRelayed(ref billingInfo, value); }
    [JsonProperty("fake_balance")] public float TokenBalance { get => tokenBalance; set => SetField(ref tokenBalance, value); }
    [JsonProperty("real_balance")] public float CashBalance { get => cashBalance; set => SetField(ref cashBalance, value); }
    [JsonProperty("player_info")] public IPlayer? Player { get => player; set => SetRelayed(ref player, value); }
}
