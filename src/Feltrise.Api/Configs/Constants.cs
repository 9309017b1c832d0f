namespace Feltrise.Api.Configs;

/// <summary>Names and numbers that the backend, the session store, the preferences and the texts agree on.</summary>
public static partial class Constants
{
    /// <summary>The value of the form field "platform".</summary>
    public const string Platform = "android";

    /// <summary>Names of backend form fields.</summary>
    public static class ApiKeyNames
    {
        public const string Token = "token";
        public const string Lang = "lang";
        public const string UserToken = "user_token";
        public const string UUID = "uuid";
        public const string AppVersion = "app_version";
        public const string PushToken = "fcm_token";
        public const string AttributionId = "appsflyer_id";
        public const string Platform = "platform";
        public const string CountryISO = "country_iso";
        public const string BundleID = "bundle_id";
    }

    /// <summary>Keys of JSON replies, session entries and device preferences.</summary>
    public static class Keywords
    {
        public const string Exchange = "currency";
        public const string MinAppVersion = "min_app_version";
        public const string StoreUrl = "download_url";
        public const string PayUrl = "pay_url";
        public const string AllowedCountries = "countries";
        public const string AllowedLevels = "levels";
        public const string Timestamp = "timestamp";
        public const string User = "user_data";
        public const string Lobby = "lobby_data";
        public const string Home = "home_data";
        public const string Shop = "shop_data";
        public const string Permissions = "roles";
        public const string Ads = "ads";
        public const string Game = "game";
        public const string MyResult = "my_result";
        public const string Ranking = "ranking";
        public const string ConsolationRound = "consolation_round";
        public const string Rounds = "tournament_rounds";
        public const string Photo = "photo";
        public const string InterfaceVolumeSFXs = "ivSFXs";
        public const string InterfaceVolumeMusic = "ivMusic";
        public const string GameVolumeSFXs = "gvSFXs";
        public const string GameVolumeMusic = "gvMusic";
        public const string Quality = "quality";

        /// <summary>The engine's quality level for each quality choice.</summary>
        public static readonly IReadOnlyList<int> QualityLevels = [0, 1, 2];
    }

    /// <summary>Indices into the inline sprite sheet of texts, written as "&lt;sprite=N&gt;".</summary>
    public static class SpriteAssets
    {
        public const int Cash = 0;
        public const int Token = 1;
        public const int Size_White = 2;
        public const int Size_Black = 3;
        public const int Podium_White = 4;
        public const int Podium_Black = 5;

        /// <summary>First, second and third place.</summary>
        public static readonly IReadOnlyList<int> Poles = [6, 7, 8];

        public const int Incidence = 9;
        public const int Draw = 10;

        /// <summary>The badges of levels 0 to 4.</summary>
        public static readonly IReadOnlyList<int> Levels = [11, 12, 13, 14, 15];

        public const int Lock_White = 16;
        public const int Lock_Black = 17;
        public const int Infinite_White = 18;
        public const int Infinite_Black = 19;

        /// <summary>The inline tag of a sprite.</summary>
        public static string Tag(int index) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "<sprite={0}>", index);
    }
}
