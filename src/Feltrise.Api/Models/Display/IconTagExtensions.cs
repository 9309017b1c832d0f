using static Feltrise.Api.Configs.Constants;

namespace Feltrise.Api.Models;

public static class CountryExtensions
{
    /// <summary>The country's flag: flag icons sit at the indices of the country ids.</summary>
    public static string ToSpriteAsset(this ICountry country) => SpriteAssets.Tag(country.Id);
}

public static class LevelExtensions
{
    /// <summary>The level's badge; a level outside the five badges shows none.</summary>
    public static string ToSpriteAsset(this ILevel level) =>
        level.Number >= 0 && level.Number < SpriteAssets.Levels.Count ? SpriteAssets.Tag(SpriteAssets.Levels[level.Number]) : "";
}
