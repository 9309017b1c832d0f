using Feltrise.Engine.Scenes;
using Feltrise.Match.Balls;
using Feltrise.Match.Controls;
using Feltrise.Match.Predicts;

namespace Feltrise.Match.Tables;

/// <summary>
/// A whole table scene for a mode to play on: the table with its balls racked and its pockets, the camera, the cue
/// with its aiming guide, and the shot controls around the view, all wired to one set of records.
/// </summary>
public sealed partial class MatchTable
{
    private MatchTable(TableBehaviour table, TableSounds sounds)
    {
        Table = table;
        Sounds = sounds;
    }

    public MatchRecords Records { get; } = new();
    public TableSounds Sounds { get; }
    public TableBehaviour Table { get; }
    public TableGeometry Geometry => Table.Geometry;
    public IReadOnlyList<BallBehaviour> Balls => Table.GetBalls();
    public CueBall CueBall => Table.CueBall!;
    public IReadOnlyList<PocketBehaviour> Pockets => Table.GetPockets();
    public Camera Camera { get; private set; } = null!;
    public CueBehaviour Cue { get; private set; } = null!;
    public PredictBehaviour Guide { get; private set; } = null!;

    /// <summary>An 8-ball table: its guide judges the aim and its controls take the call of each shot.</summary>
    public bool IsEightBall { get; private init; }
    public ShotControlsView Controls { get; private set; } = null!;

    /// <summary>
    /// Builds the table scene into <paramref name="scene"/>; a mirrored table is one the other devices follow, an
    /// 8-ball one carries the 8-ball guide and the call of the shot.
    /// </summary>
    public static MatchTable Create(Scene scene, bool mirrored = false, bool eightBall = false)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var geometry = new TableGeometry();
        TableBehaviour table = mirrored ? new RemoteTable(geometry) : new LocalTable(geometry);
        var match = new MatchTable(table, new TableSounds()) { IsEightBall = eightBall };
        scene.Add(match.BuildTable());
        scene.Add(match.BuildCamera());
        scene.Add(match.BuildCue());
        match.Controls = scene.Add(ShotControlsView.Create(match));
        return match;
    }
}
