/*
 * Fills the player card from one player. Present stores the player, starts the avatar loading,
 * writes nickname and country, and runs Fill once for the cash record and once for the token
 * record before it returns the fade-in. Missing values turn into empty texts or zeros, so nothing
 * of a player shown earlier stays in the labels. The widget fields must be assigned before Present
 * runs.
 */
using System.Globalization;
using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Competitions.MatchDetails;

/// <summary>Any player's card: picture, nickname, country, and the level, win rate and matches for cash and for tokens.</summary>
public sealed partial class PlayerView : ViewBehaviour<IPlayer>
{
    private SceneObject content = null!;
    private CanvasGroup canvasGroup = null!;
    private RemoteImage avatarImage = null!;
    private Label nicknameLabel = null!;
    private Label countryLabel = null!;
    private Label cashLevelLabel = null!;
    private Label cashWinRateLabel = null!;
    private Label cashMatchesLabel = null!;
    private Label tokenLevelLabel = null!;
    private Label tokenWinRateLabel = null!;
    private Label tokenMatchesLabel = null!;
    private IPlayer? player;

    public IPlayer? Player => player;

    public override Task Present(IPlayer T0Value)
    {
        player = T0Value;
        // The picture loads on its own; neither the texts nor the fade-in wait for it.
        avatarImage.Load(player.Avatar).Forget("loading a player's picture");
        nicknameLabel.Text = player.Nickname ?? "";
        // With a country the text is its flag sprite, a space and its localized name; without one
        // the label is emptied.
        countryLabel.Text = player.Country is { } country ? country.ToSpriteAsset() + " " + country.Localized() : "";
        Fill(player.CashStatistics, cashLevelLabel, cashWinRateLabel, cashMatchesLabel);
        Fill(player.TokenStatistics, tokenLevelLabel, tokenWinRateLabel, tokenMatchesLabel);
        return ViewManager.FadeIn(content, canvasGroup);
    }

    public override Task Dismiss() => ViewManager.InstantFadeOut(canvasGroup);

    /// <summary>Wins over matches as a whole percentage in the device's culture; no matches is 0 %.</summary>
    public static string WinRate(IStatistics? statistics)
    {
        // The pattern rejects null statistics and zero matches alike, so the division never has a
        // zero divisor. The cast keeps the fraction: 3 wins in 4 matches give 0.75, which P0
        // formats as 75 percent.
        var rate = statistics is { Matches: > 0 } played ? (float)played.Wins / played.Matches : 0f;
        return string.Format(CultureInfo.CurrentCulture, "{0:P0}", rate);
    }

    /// <summary>
    /// Writes one currency's three labels. Without statistics the level is empty, the win rate is 0
    /// percent and the matches read 0.
    /// </summary>
    private static void Fill(IStatistics? statistics, Label level, Label winRate, Label matches)
    {
        level.Text = statistics?.Level?.ToSpriteAsset() ?? "";
        winRate.Text = WinRate(statistics);
        matches.Text = string.Format(CultureInfo.CurrentCulture, "{0}", statistics?.Matches ?? 0);
    }
}
