/*
 * Checks the modal sheet and the message frame by laying them out in a window and clicking at real
 * positions. Clicks are aimed at the middle of an element's bounds, so they go to whatever the
 * input finds there, not to the element itself. Callbacks leave a trace in a list or a counter,
 * which shows both what answered and in which order.
 */
using System.Numerics;
using Feltrise.Engine.Tests;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Widgets;

namespace Feltrise.Shell.Tests.Widgets;

public sealed class SheetTests : IDisposable
{
    private readonly TestLoop loop = new();

    public void Dispose() => loop.Dispose();

    private static void Tap(Vector2 point)
    {
        UiInput.PointerMove(point);
        UiInput.PointerDown(point);
        UiInput.PointerUp(point);
    }

    private static Vector2 Middle(Element element) => new(element.Bounds.MidX, element.Bounds.MidY);

    [Fact]
    public void The_template_children_go_into_the_frame_and_nothing_under_the_backdrop_can_be_clicked()
    {
        var clicks = new List<string>();
        var under = new SecondaryButton("Under", () => clicks.Add("under")) { Size = new Vector2(120, 44) };
        under.Pin(0, 0, new Vector2(10, 10));
        // Shown first and left in the scene, so that the sheet added next covers it.
        BoardRender.Show(under, 800, 600);
        var send = new PrimaryButton("Send", () => clicks.Add("send"));
        // The initializer passes its children to the sheet's Add; balance is set through out while
        // the row is being built.
        var sheet = new Sheet("Withdrawal", onClose: () => clicks.Add("close"))
        {
            new FigureRow("Balance", out var balance, "12.50"),
            send,
        };
        BoardRender.Show(sheet, 800, 600);

        Assert.Same(sheet.Content, send.Parent);
        // The balance sits one level deeper than the button: its parent is the row, and the row's
        // parent is the content.
        Assert.Same(sheet.Content, balance.Parent!.Parent);
        // This tap must leave no entry: an uncovered button would put "under" ahead of "send" in
        // the list.
        Tap(Middle(under));
        Tap(Middle(send));
        Tap(Middle(sheet.CloseButton!));
        Assert.Equal(["send", "close"], clicks);
        // The frame stays narrow in an 800 wide window, and the content begins below the title.
        Assert.True(send.Bounds.Width <= 480 && send.Bounds.Top > sheet.TitleLabel!.Bounds.Bottom);
    }

    [Fact]
    public void On_a_narrow_window_the_frame_keeps_a_margin_each_side()
    {
        var sheet = new Sheet("Withdrawal") { new PrimaryButton("Send") };
        BoardRender.Show(sheet, 360, 640);
        var frame = sheet.Content.ParentElement!;
        // The window is narrower than the frame's usual width, so the width becomes the window's
        // less one gutter a side.
        Assert.Equal(360 - 2 * Theme.Gutter, frame.Bounds.Width, 0.01);
        // Half of 360: equal margins, not merely the right width.
        Assert.Equal(180, frame.Bounds.MidX, 0.01);
    }

    [Fact]
    public void A_message_frame_puts_its_confirming_button_last_in_the_accent()
    {
        var confirmed = 0;
        var message = new MessageFrame("The room is full.", "OK", () => confirmed++, cancelText: "Shop");
        BoardRender.Show(message, 800, 600);
        // Last means rightmost: the whole confirming button lies to the right of the cancelling
        // one.
        Assert.True(message.ConfirmButton.Bounds.Left > message.CancelButton!.Bounds.Right);
        Assert.Equal(ButtonColors.Primary, message.ConfirmButton.Colors);
        Tap(Middle(message.ConfirmButton));
        Assert.Equal(1, confirmed);
    }
}
