using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Shell.Widgets;

/// <summary>
/// A message box's look: a sheet with the message in the middle and one or two buttons under it, the confirming one
/// in the accent. Without a title the message leads.
/// </summary>
public class MessageFrame : Sheet
{
    public MessageFrame(string message, string confirmText, Action? onConfirm, string? title = null,
        string? cancelText = null, Action? onCancel = null) : base(title, maxWidth: 420)
    {
        Add(MessageLabel = new Label(message, TextStyles.Body with { Color = Theme.MutedText })
        {
            Alignment = title is null ? Alignment.UpperCenter : Alignment.UpperLeft,
        });
        var buttons = new Row(spacing: 12) { ChildForceExpandWidth = true };
        Add(buttons);
        if (cancelText is not null)
            buttons.Add(CancelButton = new SecondaryButton(cancelText, onCancel) { FlexibleWidth = 1 });
        buttons.Add(ConfirmButton = new PrimaryButton(confirmText, onConfirm) { FlexibleWidth = 1 });
    }

    public Label MessageLabel { get; }
    public PrimaryButton ConfirmButton { get; }
    public SecondaryButton? CancelButton { get; }
}
