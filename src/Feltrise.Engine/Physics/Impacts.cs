namespace Feltrise.Engine.Physics;

/// <summary>
/// Resolves one impact: an impulse along the contact normal only, sized by the lower restitution of the two, so the
/// struck ball leaves exactly along the line of centres and no impact adds energy. Then the contact begins.
/// </summary>
internal static class Impacts
{
    /// <summary>False when the two were not closing in after all (a graze): nothing changes and it does not count.</summary>
    public static bool Resolve(StepEvent impact, ContactPairs contacts)
    {
        var a = impact.A;
        if (impact.B is { } b)
        {
            var normal = (a.position - b.position).Normalized(new Vector2d(1, 0));
            var point = b.position + normal * b.Collider.Radius;
            return Push(a, b, normal, Math.Min(a.Collider.Restitution, b.Collider.Restitution), point, b.Collider, contacts);
        }
        var edge = impact.Edge!;
        return Push(a, null, impact.Normal, Math.Min(a.Collider.Restitution, edge.Restitution), impact.Point, edge, contacts);
    }

    /// <param name="normal">From the other side towards <paramref name="a"/>.</param>
    private static bool Push(Body a, Body? b, Vector2d normal, double restitution, Vector2d point, Collider other, ContactPairs contacts)
    {
        var relative = a.velocity - (b?.velocity ?? Vector2d.Zero);
        var closing = -relative.Dot(normal);
        var weightA = a.InverseMass;
        var weightB = b?.InverseMass ?? 0;
        if (closing <= Sweep.MinClosingSpeed || weightA + weightB == 0)
            return false;
        var impulse = (1 + restitution) * closing / (weightA + weightB);
        a.velocity += normal * (impulse * weightA);
        if (b is not null)
            b.velocity -= normal * (impulse * weightB);

        if (contacts.Begin(a.Collider, other))
        {
            var speed = (float)closing;
            a.Collider.RaiseContact(new Contact(other, point.ToVector2(), normal.ToVector2(), speed, relative.ToVector2()));
            other.RaiseContact(new Contact(a.Collider, point.ToVector2(), (-normal).ToVector2(), speed, (-relative).ToVector2()));
        }
        return true;
    }
}
