/*
 * Loads the same match scene twice with a message queue or a dialog still up, then checks that the
 * controller can be used again. The controllers are fields of the test and so outlive both scenes.
 * The link between them is the MatchRecordsReset component, which the registered builder puts into
 * the scene.
 */
using Feltrise.Engine.Scenes;
using Feltrise.Match.Views;
using DialogTerms = Feltrise.Shell.Dialogs.DialogTerms;

namespace Feltrise.Match.Tests.Views;

/// <summary>
/// The match's records live for the process and take no part in the global dismissal: a match scene that goes while
/// one of them is up must not leave it presented for the next match.
/// </summary>
public sealed class LeavingTheSceneTests : IDisposable
{
    private const int MatchScene = 1;
    private readonly MatchWorld world = new();
    private readonly MessageViewController messages = new() { Name = "Messages", viewTemplate = MessageView.Template() };
    private readonly Dialog1ViewController dialog = new() { Name = "Dialog" };

    public LeavingTheSceneTests()
    {
        dialog.viewTemplate = CustomDialogTemplates.One(dialog, DialogTerms.Confirm);
        // The builder runs at each load, so every match scene gets its own reset component for the
        // same two controllers. The dialog's template is set beforehand, as Present needs it.
        SceneManager.Register(MatchScene, "Match", scene => scene.Add(new SceneObject("Records") { new MatchRecordsReset(messages, dialog) }));
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_message_queue_cut_off_by_a_scene_change_works_in_the_next_match()
    {
        SceneManager.LoadScene(MatchScene);
        messages.ShowMessage("Foul");
        messages.ShowMessage("Left over");
        // After half a second "Foul" is on screen and "Left over" still waits, so the scene change
        // cuts off both a shown and a queued message.
        world.Loop.Run(0.5);

        SceneManager.LoadScene(MatchScene);
        world.Loop.Run(4);
        Assert.False(messages.IsPresented);
        Assert.Empty(messages.Pending);

        messages.ShowMessage("Next match");
        // One second falls within the message's run; the three after it take the total to four,
        // past its end.
        world.Loop.Run(1);
        Assert.Equal("Next match", Assert.Single(Live<MessageView>()).Text);
        world.Loop.Run(3);
        Assert.Empty(Live<MessageView>());
        Assert.False(messages.IsPresented);
    }

    [Fact]
    public void A_dialog_left_up_presents_again_after_the_scene_changed()
    {
        SceneManager.LoadScene(MatchScene);
        dialog.Present(() => { });
        world.Loop.Run(0.5);

        SceneManager.LoadScene(MatchScene);
        // Checked with no frame in between: the scene change itself must clear the state.
        Assert.False(dialog.IsPresented);
        var chosen = 0;
        dialog.Present(() => chosen++);
        world.Loop.Run(0.5);

        Assert.Single(Live<CustomDialog1View>()).Option();
        Assert.Equal(1, chosen);
    }

    /// <summary>
    /// Looks at components on root objects and skips destroyed ones, so a view left by the previous
    /// scene is not counted.
    /// </summary>
    private static List<T> Live<T>() where T : Component =>
        [.. SceneManager.ActiveScene.Roots.SelectMany(r => r.GetComponents<T>()).Where(v => !v.IsDestroyed)];
}
