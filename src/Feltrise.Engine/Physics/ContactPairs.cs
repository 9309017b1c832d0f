namespace Feltrise.Engine.Physics;

/// <summary>
/// The pairs that are touching since an impact, so that a contact begins once: touching balls that pass momentum to
/// and fro within a step raise one contact, not one per impact. A pair parts when the gap between the two grows past
/// the offset at the end of a step.
/// </summary>
internal sealed class ContactPairs
{
    private readonly List<(CircleCollider Circle, Collider Other)> pairs = [];
    private readonly HashSet<(int, int)> keys = [];

    /// <summary>True when the pair was not touching yet.</summary>
    public bool Begin(CircleCollider circle, Collider other)
    {
        if (!keys.Add(Key(circle, other)))
            return false;
        pairs.Add((circle, other));
        return true;
    }

    public void Prune(double offset)
    {
        var kept = 0;
        for (var i = 0; i < pairs.Count; i++)
        {
            var (circle, other) = pairs[i];
            if (circle.IsLive && other.IsLive && Gap(circle, other) <= offset)
                pairs[kept++] = pairs[i];
            else
                keys.Remove(Key(circle, other));
        }
        pairs.RemoveRange(kept, pairs.Count - kept);
    }

    public void Forget(Collider collider)
    {
        pairs.RemoveAll(pair => pair.Circle == collider || pair.Other == collider);
        keys.RemoveWhere(key => key.Item1 == collider.Id || key.Item2 == collider.Id);
    }

    private static double Gap(CircleCollider circle, Collider other) => other switch
    {
        CircleCollider b => (circle.Center - b.Center).Length - circle.Radius - b.Radius,
        EdgeCollider edge => edge.Distance(circle.Center) - circle.Radius,
        _ => double.PositiveInfinity,
    };

    private static (int, int) Key(Collider a, Collider b) => a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
}
