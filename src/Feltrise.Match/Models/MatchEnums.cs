namespace Feltrise.Match.Models;

/// <summary>The state of a match mode; also the room's "state" property.</summary>
public enum GameState
{
    Unknow = 0,
    Ready = 1,
    Running = 2,
    Finished = 3,
}

/// <summary>A room member's "role" property.</summary>
public enum Roles
{
    Player = 0,
    Spectator = 1,
}

/// <summary>What the shooting device streams in each physics step.</summary>
public enum SyncState
{
    None = 0,
    SyncControls = 1,
    SyncTable = 2,
}

/// <summary>Where the cue ball may be placed with ball in hand.</summary>
public enum PlacementType
{
    /// <summary>Anywhere on the cloth.</summary>
    full = 0,

    /// <summary>The head quarter, behind the head string's box (the break).</summary>
    head = 1,

    /// <summary>Behind the head string.</summary>
    headstring = 2,
}

/// <summary>The balls an 8-ball player must pocket.</summary>
public enum EightBallGroup
{
    none = 0,
    stripped = 1,
    solid = 2,
    black = 3,
}
