using Feltrise.Match.Views;

namespace Feltrise.Match.Tests;

/// <summary>A message queue that only keeps the texts it was given, in order.</summary>
public sealed class RecordedMessages : MessageViewController
{
    public List<string> Texts { get; } = [];

    public override void ShowMessage(string message) => Texts.Add(message);
}
