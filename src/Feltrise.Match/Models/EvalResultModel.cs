namespace Feltrise.Match.Models;

/// <summary>What a rule set's judgement of a shot gives: the new snapshot and the message the shot earned, if any.</summary>
public sealed class EvalResultModel
{
    public required SnapshotModel Snapshot { get; init; }
    public MessageModel? Message { get; init; }
}
