/*
 * Gathers one offset from a body's contacts, checks it against nearby colliders when the overlap
 * is deep, and otherwise searches outward in fixed directions. Free runs this path, with DepthLeft
 * measuring contacts and HasRoom testing a trial place. Only the position changes, so the contacts
 * must be found again after a true result.
 */
namespace Cobbleholm.Engine;

/// <summary>Moves a body out of whatever it overlaps, without giving it any speed.</summary>
internal sealed class PushOut(ContactFinder finder, PhysicsQueries queries)
{
    private const float Slack = 0.002f;
    private const float Wedged = 0.05f;
    private const float SearchStep = 0.125f;
    private const float SearchRange = 3f;
    private const float Diagonal = 0.70710678f;

    private static readonly Vector3[] WaysOut =
    [
        new(0, 1, 0),
        new(1, 0, 0),
        new(-1, 0, 0),
        new(0, 0, 1),
        new(0, 0, -1),
        new(Diagonal, 0, Diagonal),
        new(-Diagonal, 0, Diagonal),
        new(Diagonal, 0, -Diagonal),
        new(-Diagonal, 0, -Diagonal),
    ];

    /// <summary>Pushes the body by its contacts, which start at an index, and says whether it moved.</summary>
    public bool Free(Body body, List<Contact> contacts, int first)
    {
        var push = Vector3.Zero;
        // Push already gathered counts against later contacts: two with one normal, 0.1 and 0.06
        // deep, add 0.1 in all, not 0.16. Further passes settle normals that work against each
        // other.
        for (var pass = 0; pass < 8; pass++)
        for (var i = first; i < contacts.Count; i++)
            push += contacts[i].Gap.Normal * body.Freedom * DepthLeft(contacts[i], push);

        var deepest = 0f;
        for (var i = first; i < contacts.Count; i++)
            deepest = MathF.Max(deepest, DepthLeft(contacts[i], Vector3.Zero));
        if (deepest <= Slack)
            return false;

        // The nearest way out of one block may lead into the next, or into the floor.
        if (deepest > Wedged && !HasRoom(body, push))
            push = FindRoom(body) ?? Vector3.Zero;

        body.MoveTo(body.Position + push, body.Rotation);
        return true;
    }

    /// <summary>
    /// A negative width is overlap. Contacts with another body give zero, which leaves them to the
    /// solver.
    /// </summary>
    private static float DepthLeft(in Contact contact, Vector3 push) =>
        contact.OtherBody is null
            ? MathF.Max(0f, -contact.Gap.Width - Vector3.Dot(push, contact.Gap.Normal))
            : 0f;

    private Vector3? FindRoom(Body body)
    {
        // The shortest distance wins, and up is tried before sideways at each.
        for (var distance = SearchStep; distance <= SearchRange; distance += SearchStep)
        {
            foreach (var way in WaysOut)
            {
                // A way that Freedom alters would need a locked axis, so it is skipped.
                if (way * body.Freedom == way && HasRoom(body, way * distance))
                    return way * distance;
            }
        }
        return null;
    }

    private bool HasRoom(Body body, Vector3 offset)
    {
        for (var i = 0; i < body.Colliders.Count; i++)
        {
            if (body.Colliders[i] is not ConvexCollider { IsTrigger: false } own)
                continue;

            var shape = own.Shape.MovedBy(offset);
            foreach (var other in finder.FindBlockers(own, shape.Bounds))
            {
                // Overlap up to Wedged still counts as room, and colliders of non-kinematic bodies
                // never block.
                if (
                    other.AttachedBody is not { IsKinematic: false }
                    && queries.NarrowestGap(shape, other).Width < -Wedged
                )
                    return false;
            }
        }
        return true;
    }
}
