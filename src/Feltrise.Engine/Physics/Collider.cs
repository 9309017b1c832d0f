namespace Feltrise.Engine.Physics;

/// <summary>
/// A solid shape of a <see cref="PhysicsWorld"/>: the circle of a <see cref="Body"/> or a static
/// <see cref="EdgeCollider"/>. There is no friction: impacts push along the contact normal only.
/// </summary>
public abstract class Collider
{
    private float restitution = 1;
    private int layer;

    private bool enabled = true;

    /// <summary>A switched-off collider takes part in no impact, trigger or query.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (value)
                OnSwitchedOn();
        }
    }

    /// <summary>Something switched on may now overlap a circle: the next step eases it out.</summary>
    private protected abstract void OnSwitchedOn();

    /// <summary>0 to 31; queries pick layers by a mask of <c>1 &lt;&lt; layer</c> bits.</summary>
    public int Layer
    {
        get => layer;
        set => layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
    }

    /// <summary>Share of the closing speed given back by an impact, 0 to 1; a pair uses the lower of its two.</summary>
    public float Restitution
    {
        get => restitution;
        set => restitution = value is >= 0 and <= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Restitution runs from 0 to 1.");
    }

    public object? UserData { get; set; }

    /// <summary>
    /// Raised when an impact starts a contact with another collider, at the moment of the impact inside the step,
    /// after it has been resolved. A pair that stays touching raises it once until it parts.
    /// </summary>
    public event Action<Contact>? ContactBegan;

    public PhysicsWorld? World { get; internal set; }

    /// <summary>Order of addition to the world: the tie-break that keeps every step the same.</summary>
    internal int Id { get; set; }

    internal bool IsLive => Enabled && World is not null;

    internal bool InMask(int layerMask) => (layerMask & (1 << layer)) != 0;

    internal void RaiseContact(Contact contact)
    {
        try
        {
            ContactBegan?.Invoke(contact);
        }
        catch (Exception error)
        {
            Logging.Log.Exception(error, $"contact handler of {UserData ?? GetType().Name}");
        }
    }
}
