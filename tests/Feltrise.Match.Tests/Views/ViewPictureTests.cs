/*
 * Lays out the match's views at several window sizes and languages, saves a picture of each stage,
 * and checks that nothing misfits. The picture test moves one HUD through menu, message and leave
 * question in turn, so each stage builds on the state left by the one before. MatchViews records
 * and the language outlive a test, so Dispose resets them.
 */
using Feltrise.Api.Tests;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Scenes;
using Feltrise.Match.Displays;
using Feltrise.Match.Views;
using Feltrise.Shell;
using Feltrise.Shell.Tests;

namespace Feltrise.Match.Tests.Views;

public sealed class ViewPictureTests : IDisposable
{
    private MatchWorld world = new();

    public void Dispose()
    {
        ShippedFiles.UseLanguage("en");
        // The records are shared by the whole process; one left presented would carry over into
        // the next test.
        foreach (var record in MatchViews.All)
            record.Reset();
        world.Dispose();
    }

    [Theory]
    [InlineData(1280, 720, "landscape", "en")]
    [InlineData(540, 960, "portrait", "en")]
    [InlineData(540, 960, "portrait", "es")]
    [InlineData(540, 960, "portrait", "fr")]
    [InlineData(960, 540, "small", "fr")]
    public void The_menu_a_message_and_the_leave_question_fit_in_every_shape_and_language(int width, int height, string shape, string language)
    {
        // The field initialiser has already made a world of the default size, which has to go
        // before one of the asked size takes its place.
        world.Dispose();
        world = new MatchWorld(width, height);
        // Set before the HUD is created, so that its texts are built in this language.
        ShippedFiles.UseLanguage(language);
        var name = $"{shape}.{language}";
        var hud = TimeAttackHud.Create(() => { }, () => { }, () => MatchViews.Leave.Present(() => { }, () => { }));
        SceneManager.ActiveScene.Add(new Backdrop().Stretch());
        SceneManager.ActiveScene.Add(hud);

        hud.Menu.Open();
        Pictures.Save($"match-menu.{name}");
        Assert.Empty(Pictures.Misfits());
        Assert.Contains(Texts.Get("In Game/Menu/Leave"), Pictures.VisibleTexts());

        hud.Menu.Close();
        MatchViews.Messages.ShowMessage(Texts.Get("In Game/Faults/Cueball Pocketed/Local"));
        // Just short of 1.5 s, when the first letter starts to go, so the picture catches the
        // message at its fullest.
        world.Loop.Run(1.45);
        Pictures.Save($"match-message.{name}");
        Assert.Empty(Pictures.Misfits());

        MatchViews.Leave.Present(() => { }, () => { });
        world.Loop.Run(0.3);
        Pictures.Save($"match-leave.{name}");
        Assert.Empty(Pictures.Misfits());
        Assert.Contains(Texts.Get("In Game/Leave/Stay"), Pictures.VisibleTexts());
    }

    [Fact]
    public void Escape_opens_the_menu_and_closes_it_again()
    {
        var hud = TimeAttackHud.Create(() => { }, () => { }, () => { });
        SceneManager.ActiveScene.Add(hud);
        world.Loop.Frame();

        // The key acts at once, so the menu's state is read without running a frame.
        Feltrise.Engine.Ui.Input.UiInput.KeyDown(new(Feltrise.Engine.Ui.Input.Key.Escape));
        Assert.True(hud.Menu.IsOpen);
        Feltrise.Engine.Ui.Input.UiInput.KeyDown(new(Feltrise.Engine.Ui.Input.Key.Escape));
        Assert.False(hud.Menu.IsOpen);
    }
}
