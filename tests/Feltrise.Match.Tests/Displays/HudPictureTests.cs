/*
 * Lays out the whole time-attack HUD at three window sizes, saves a picture of each and checks the
 * layout by numbers. The world must exist before the HUD is created and added, and the loop runs
 * briefly so that bounds and texts are settled when they are read.
 */
using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Match.Displays;
using Feltrise.Match.Games;
using Feltrise.Match.Games.TimeAttack;
using Feltrise.Shell;
using Feltrise.Shell.Tests;

namespace Feltrise.Match.Tests.Displays;

public sealed class HudPictureTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the test swaps in a world of the requested size; Dispose then closes
    /// whichever is current.
    /// </summary>
    private MatchWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1280, 720, "landscape")]
    [InlineData(960, 540, "small")]
    [InlineData(540, 960, "portrait")]
    public void The_display_fits_its_band_in_every_shape(int width, int height, string name)
    {
        // The field initializer has already opened a world of default size, which is closed before
        // its replacement opens.
        world.Dispose();
        world = new MatchWorld(width, height);
        var hud = TimeAttackHud.Create(() => { }, () => { }, () => { });
        SceneManager.ActiveScene.Add(new Backdrop().Stretch());
        SceneManager.ActiveScene.Add(hud);
        hud.Player.Init(new PlayerModel { Id = 7, Nickname = "Marta88", Country = new CountryModel { Id = 5 } });
        GameBehaviour.RaiseGameInit(new TimeAttackPreferences(null, new TimeAttackRuleSet(new TimeAttackSnapshot())));
        hud.Lives.ApplyPenalty();
        world.Loop.Run(0.2);

        Pictures.Save($"time-attack-hud.{name}");
        Assert.Empty(Pictures.Misfits());
        // The score card must end within the band's height.
        Assert.True(hud.Points.Bounds.Bottom <= TimeAttackHud.Band, $"the score card reaches {hud.Points.Bounds.Bottom}");
        Assert.True(hud.Card.Bounds.Left >= hud.Menu.Button.Bounds.Right, "the player's card overlaps the menu");
        // The clock still shows its full 45 seconds, and the score its nine zeros.
        Assert.Contains("00:45", Pictures.VisibleTexts());
        Assert.Contains("000000000", Pictures.VisibleTexts());
    }

}
