/*
 * Checks that a dialog's buttons run the right actions and that choosing one closes it. Each test
 * gives a controller its template, presents it, runs the loop until the dialog is up, and clicks a
 * button found by its text. MatchWorld supplies the scene and the clock and is disposed after each
 * test.
 */
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Match.Views;
using Feltrise.Shell.Dialogs;

namespace Feltrise.Match.Tests.Views;

public sealed class DialogTests : IDisposable
{
    private static readonly DialogTerms Three = new("Dialog/Confirm/Title", "Dialog/Confirm/Text",
        ["Common/Label/Yes", "Common/Label/No", "Common/Label/Cancel"]);

    private readonly MatchWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("Yes", "A")]
    [InlineData("No", "B")]
    [InlineData("Cancel", "C")]
    public void Each_button_runs_its_own_option_and_closes_the_dialog(string button, string expected)
    {
        var dialog = new Dialog3ViewController { Name = "Three" };
        dialog.viewTemplate = CustomDialogTemplates.Three(dialog, Three);
        var ran = new List<string>();
        dialog.Present(() => ran.Add("A"), () => ran.Add("B"), () => ran.Add("C"));
        world.Loop.Run(0.3);

        ButtonReading(button).Click();
        world.Loop.Run(0.1);

        Assert.Equal([expected], ran);
        Assert.False(dialog.IsPresented);
        // Closing must also remove the view from the scene, not just clear IsPresented.
        Assert.DoesNotContain(SceneManager.ActiveScene.Roots, r => !r.IsDestroyed && r.GetComponent<CustomDialog3View>() is not null);
    }

    [Fact]
    public void An_option_without_an_action_only_closes_the_dialog()
    {
        var dialog = new Dialog2ViewController { Name = "Two" };
        dialog.viewTemplate = CustomDialogTemplates.Two(dialog, DialogTerms.Confirm);
        dialog.Present(null!, null!);
        world.Loop.Run(0.3);

        ButtonReading("Yes").Click();
        world.Loop.Run(0.1);
        Assert.False(dialog.IsPresented);
    }

    /// <summary>
    /// Searches the whole scene by the shown label, not the term's key. Single throws when no
    /// button or more than one has that text, so two open dialogs with a Yes would fail here.
    /// </summary>
    private static Button ButtonReading(string text) =>
        SceneManager.ActiveScene.Roots.SelectMany(r => r.SelfAndDescendants()).OfType<Button>().Single(b => b.TextLabel?.Text == text);
}
