using Feltrise.Engine.Scenes;

namespace Feltrise.Match.Views;

/// <summary>
/// Lives in a match scene and, when the scene goes, resets the match's records that it names: a message or dialog
/// still up, or a message queue still running, would otherwise hold its record presented for every later match.
/// </summary>
public sealed class MatchRecordsReset(params IMatchRecord[] records) : Component
{
    public IReadOnlyList<IMatchRecord> Records { get; } = records;

    protected override void OnDestroyed()
    {
        foreach (var record in Records)
            record.Reset();
    }
}
