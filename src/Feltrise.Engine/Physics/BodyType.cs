namespace Feltrise.Engine.Physics;

public enum BodyType
{
    /// <summary>Moved by its velocity, forces, drag and impacts.</summary>
    Dynamic,

    /// <summary>Moved by its velocity only: forces, drag and impacts leave it alone, and it pushes dynamic bodies as a wall would.</summary>
    Kinematic,
}

public enum ForceMode
{
    /// <summary>Acts over the next physics step: the velocity gains force / mass × step.</summary>
    Force,

    /// <summary>Acts at once: the velocity gains impulse / mass.</summary>
    Impulse,
}
