/*
 * Checks when dialogs call back, when they close, and which one gets the keyboard. Tests present a
 * record, act on its view directly or through simulated taps and keys, and compare the calls list,
 * to which Record's actions add their names in the order they run. The split matters: calling a
 * view's method answers and leaves the dialog open, while tapping the retry button closes it first
 * and then calls back.
 */
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Feltrise.Shell.Widgets;

namespace Feltrise.Shell.Tests.Dialogs;

public sealed class DialogCallbackTests : IDisposable
{
    private readonly ShellWorld world = new();
    private readonly List<string> calls = [];

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Returns an action that adds the name when it is run, so presenting a dialog with it records
    /// nothing yet.
    /// </summary>
    private Action Record(string name) => () => calls.Add(name);

    [Fact]
    public void Each_dialog_calls_back_with_what_it_holds_and_stays_open()
    {
        var question = Dialog2View.Record("Question", DialogTerms.Confirm);
        var choice = Dialog3View.Record("Choice", DialogTerms.Confirm);
        world.Loop.Await(ShellRecords.NetError.PresentAsync(Record("retry")));
        world.Loop.Await(ShellRecords.Message.PresentAsync("Saved.", Record("ok")));
        world.Loop.Await(ShellRecords.CodeDialog.PresentAsync(code => calls.Add($"code '{code}'")));
        world.Loop.Await(question.PresentAsync(Record("a"), Record("b")));
        world.Loop.Await(choice.PresentAsync(Record("A"), Record("B"), Record("C")));

        ((Dialog1View)ShellRecords.NetError.View!).Option();
        ((MessageView)ShellRecords.Message.View!).Submit();
        ((MessageView)ShellRecords.Message.View!).Submit();
        ((CodeDialogView)ShellRecords.CodeDialog.View!).Submit();
        ((Dialog2View)question.View!).OptionB();
        ((Dialog2View)question.View!).OptionA();
        var three = (Dialog3View)choice.View!;
        three.OptionC();
        three.OptionA();
        three.OptionB();

        // The order is that of the answers, not of the presentations. "ok" appears twice because
        // the message was submitted twice while open, and the code is empty because nothing was
        // typed.
        Assert.Equal(["retry", "ok", "ok", "code ''", "b", "a", "C", "A", "B"], calls);
        Assert.All(new Quillon.Toolkits.Stagework.ViewControllerBase[] { ShellRecords.NetError, ShellRecords.Message, ShellRecords.CodeDialog, question, choice },
            record => Assert.True(record.IsPresented, record.Name));
    }

    [Fact]
    public void The_retry_button_closes_the_dialog_before_repeating_so_a_new_failure_can_show_it_again()
    {
        var retries = 0;
        // Stands for a retry that fails at once: it presents the same record again from inside its
        // own callback.
        void Retry()
        {
            retries++;
            ShellRecords.NetError.Present(Retry);
        }
        world.Loop.Await(ShellRecords.NetError.PresentAsync(Retry));
        // Lets the dialog finish appearing before it is tapped.
        world.Loop.Run(0.5);

        Tap("Try again");

        Assert.Equal(1, retries);
        // If the dialog closed after the callback instead of before it, that closing would take
        // away the new presentation and this would fail.
        Assert.True(ShellRecords.NetError.IsPresented);
        world.Loop.Run(0.5);
        // The view is read from the record again, since the dialog was presented a second time.
        // Its close button dismisses without retrying, so the count stays at 1.
        var close = ((Dialog1View)ShellRecords.NetError.View!).SceneObject.SelfAndDescendants().OfType<Sheet>().Single().CloseButton!;
        TapAt(close);
        Assert.False(ShellRecords.NetError.IsPresented);
        Assert.Equal(1, retries);
    }

    [Fact]
    public void A_retry_dialog_that_cannot_be_closed_stays_through_escape_and_only_its_button_closes_it()
    {
        // With closable false the sheet has no close button and Escape does nothing, which leaves
        // the retry button as the way out.
        var retry = Dialog1View.Record("StartRetry", DialogTerms.Connection, closable: false);
        world.Loop.Await(retry.PresentAsync(Record("retry")));
        world.Loop.Run(0.5);
        Assert.Null(((Dialog1View)retry.View!).SceneObject.SelfAndDescendants().OfType<Sheet>().Single().CloseButton);

        UiInput.KeyDown(new KeyEvent(Key.Escape));
        world.Loop.Run(0.5);
        Assert.True(retry.IsPresented);
        Assert.Empty(calls);

        Tap("Try again");
        world.Loop.Run(0.5);
        Assert.False(retry.IsPresented);
        Assert.Equal(["retry"], calls);
    }

    [Fact]
    public void The_message_box_shows_its_text_verbatim_and_escape_answers_the_topmost_dialog_first()
    {
        // The tags and braces must arrive unchanged, both in the view's Text and in the label on
        // screen, so the text may be neither parsed as markup nor used as a format.
        var text = "Code <b>X1</b> is {wrong}";
        world.Loop.Await(ShellRecords.NetError.PresentAsync(Record("retry")));
        world.Loop.Await(ShellRecords.Message.PresentAsync(text, Record("ok")));
        world.Loop.Run(0.5);
        Assert.Equal(text, ((MessageView)ShellRecords.Message.View!).Text);
        Assert.Contains(Pictures.VisibleTexts(), shown => shown == text);

        // Escape goes to the message in front and counts as its "ok"; the error dialog behind it
        // stays.
        UiInput.KeyDown(new KeyEvent(Key.Escape));
        Assert.Equal(["ok"], calls);
        Assert.True(ShellRecords.NetError.IsPresented);

        // The message does not close by being answered, so it is dismissed here to let the next
        // Escape reach the error dialog, which closes without calling "retry".
        ShellRecords.Message.Dismiss();
        UiInput.KeyDown(new KeyEvent(Key.Escape));
        Assert.False(ShellRecords.NetError.IsPresented);
        Assert.Equal(["ok"], calls);
    }

    [Fact]
    public void The_code_dialog_takes_the_keyboard_and_enter_hands_over_the_typed_code()
    {
        world.Loop.Await(ShellRecords.CodeDialog.PresentAsync(code => calls.Add(code)));
        // Typed without a tap first: the dialog has to take the keyboard when it is presented.
        UiInput.TextInput("KX42");
        UiInput.KeyDown(new KeyEvent(Key.Enter));
        Assert.Equal(["KX42"], calls);
        UiInput.KeyDown(new KeyEvent(Key.Escape));
        Assert.False(ShellRecords.CodeDialog.IsPresented);
    }

    /// <summary>
    /// Takes the last label when several show the same text, and throws when none is visible.
    /// </summary>
    private void Tap(string text) => TapAt(Pictures.VisibleLabels().Last(l => l.Text == text));

    private void TapAt(Feltrise.Engine.Ui.Element target)
    {
        // The bounds must be final before the centre is taken, or the tap could land beside the
        // target.
        Pictures.Settle();
        var at = new System.Numerics.Vector2(target.Bounds.MidX, target.Bounds.MidY);
        UiInput.PointerMove(at);
        UiInput.PointerDown(at);
        // A frame between press and release makes them two separate steps for the interface, and
        // the one after the release lets its effects run.
        world.Loop.Frame();
        UiInput.PointerUp(at);
        world.Loop.Frame();
    }
}
