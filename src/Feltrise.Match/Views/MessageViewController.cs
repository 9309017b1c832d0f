using Feltrise.Engine.Tasks;

namespace Feltrise.Match.Views;

/// <summary>
/// The queue of in-game messages: each text is shown to the end of its animation and its view removed before the
/// next one comes, in the order given; none is dropped and none overlaps another.
/// </summary>
public class MessageViewController : CustomViewController<string>
{
    private readonly Queue<string> _MessagesBuffer = new();
    private Task? _ConsumeTask;

    // Bumped by a reset, so a consumer left over from the scene that went stops instead of touching the next one's view.
    private int generation;

    /// <summary>Texts waiting for their turn, oldest first.</summary>
    public IReadOnlyCollection<string> Pending => _MessagesBuffer;

    public virtual void ShowMessage(string message)
    {
        _MessagesBuffer.Enqueue(message);
        if (_ConsumeTask is null || _ConsumeTask.IsCompleted)
        {
            _ConsumeTask = ConsumeMessage();
            _ConsumeTask.Forget(Name);
        }
    }

    private async Task ConsumeMessage()
    {
        var mine = generation;
        while (generation == mine && _MessagesBuffer.TryDequeue(out var text))
        {
            await PresentAsync(text);
            if (generation != mine)
                return;
            await DismissAsync();
        }
    }

    public override void Reset()
    {
        generation++;
        _MessagesBuffer.Clear();
        _ConsumeTask = null;
        base.Reset();
    }
}
