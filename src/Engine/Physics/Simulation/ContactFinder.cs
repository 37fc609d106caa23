namespace Cobbleholm.Engine;

/// <summary>Finds what a body touches or is about to, leaving out the seams between blocks.</summary>
internal sealed class ContactFinder(ColliderGrid grid, LayerMatrix layers)
{
    private const float LookAhead = 0.05f;
    private const float Flush = 0.005f;

    private readonly List<Collider> _near = [];
    private readonly List<Convex> _pieces = [];
    private readonly List<Candidate> _candidates = [];
    private readonly List<Gap> _planes = [];

    public void AddContacts(Body body, float seconds, List<Contact> contacts)
    {
        var reach = body.Velocity.Length() * seconds + LookAhead;
        for (var i = 0; i < body.Colliders.Count; i++)
        {
            if (body.Colliders[i] is not ConvexCollider { IsTrigger: false } own)
                continue;

            FindCandidates(own, reach);
            _planes.Clear();
            foreach (var candidate in _candidates)
            {
                if (!IsHidden(candidate.Gap, own.Shape.IsBox))
                    Keep(body, own, candidate, reach, contacts);
            }
        }
    }

    /// <summary>The solid colliders in a box that can block this one. The list is reused by the next call.</summary>
    public List<Collider> FindBlockers(Collider own, in Bounds box)
    {
        grid.Find(box, layers.Met(own.SceneObject.Layer), _near);
        var kept = 0;
        for (var i = 0; i < _near.Count; i++)
        {
            if (!_near[i].IsTrigger && _near[i].AttachedBody != own.AttachedBody)
                _near[kept++] = _near[i];
        }
        _near.RemoveRange(kept, _near.Count - kept);
        _near.Sort(ColliderGrid.BySerial);
        return _near;
    }

    private void FindCandidates(ConvexCollider own, float reach)
    {
        _candidates.Clear();
        var box = own.Bounds.Grown(reach);
        foreach (var other in FindBlockers(own, box))
        {
            // Two dynamic bodies would each find their contact: the older collider keeps it.
            if (other is ConvexCollider { AttachedBody.IsKinematic: false } && other.Serial < own.Serial)
                continue;

            other.GetPieces(box, _pieces);
            foreach (var piece in _pieces)
            {
                var gap = Gap.Between(own.Shape, piece);
                var isFromBehind = piece.IsTriangle && Vector3.Dot(gap.Normal, piece.FaceNormal) < -0.01f;
                if (gap.Width <= reach && !isFromBehind)
                    _candidates.Add(new Candidate(other, piece, gap, _candidates.Count));
            }
        }
        _candidates.Sort(
            static (a, b) =>
                a.Gap.Width == b.Gap.Width ? a.Order - b.Order : a.Gap.Width.CompareTo(b.Gap.Width)
        );
    }

    /// <summary>Whatever lies on or behind the plane of a nearer contact is out of reach.</summary>
    /// <remarks>
    /// That is how the edge of the next floor block, which would trip the body, is told from a real step.
    /// </remarks>
    private bool IsHidden(in Gap gap, bool restsOnSeveralPoints)
    {
        foreach (var plane in _planes)
        {
            var isSameFace = restsOnSeveralPoints && Vector3.Dot(gap.Normal, plane.Normal) > 0.999f;
            if (!isSameFace && Vector3.Dot(gap.Point - plane.Point, plane.Normal) <= Flush)
                return true;
        }
        return false;
    }

    private void Keep(
        Body body,
        ConvexCollider own,
        in Candidate candidate,
        float reach,
        List<Contact> contacts
    )
    {
        var gap = candidate.Gap;
        var relativeVelocity = (candidate.Other.AttachedBody?.Velocity ?? Vector3.Zero) - body.Velocity;
        var contact = new Contact(body, own, candidate.Other, gap, relativeVelocity);
        _planes.Add(gap);
        contacts.Add(contact);

        // A box needs its corners held up too, or it would rock about a single point.
        for (var i = 0; own.Shape.IsBox && i < 8; i++)
        {
            var corner = own.Shape.Corner(i);
            var width = Vector3.Dot(corner - gap.Point, gap.Normal);
            var below = corner - gap.Normal * width;
            if (width <= reach && Vector3.Distance(candidate.Piece.ClosestPoint(below), below) <= Flush)
                contacts.Add(contact with { Gap = new Gap(below, gap.Normal, width) });
        }
    }

    private readonly record struct Candidate(Collider Other, Convex Piece, Gap Gap, int Order);
}
