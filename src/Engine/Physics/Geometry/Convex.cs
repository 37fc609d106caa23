/*
 * Answers the geometric questions that sweeps, gaps and the triangle tree ask of a piece: its
 * bounds, nearest points and furthest points. Boxes, spheres and capsules share one form, unit
 * axes with half sizes along them, while a triangle keeps its corners in the same three vectors.
 * All is held relative to Center, so moving a piece changes only that. ClosestOnCore and Furthest
 * leave the radius out, and callers such as Gap add it afterwards.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Cobbleholm.Engine;

/// <summary>One convex piece in world space: a core (point, segment, box or triangle) padded by a radius.</summary>
internal readonly struct Convex : ISupportMappable
{
    // A box's unit axes, or a triangle's corners relative to its centre.
    private readonly Vector3 _a;
    private readonly Vector3 _b;
    private readonly Vector3 _c;

    private Convex(Vector3 center, Vector3 halfSize, Quaternion rotation, float radius)
    {
        (Center, HalfSize, Radius) = (center, halfSize, radius);
        _a = Vector3.Transform(Vector3.UnitX, rotation);
        _b = Vector3.Transform(Vector3.UnitY, rotation);
        _c = Vector3.Transform(Vector3.UnitZ, rotation);
    }

    private Convex(Vector3 a, Vector3 b, Vector3 c)
    {
        // _a stays zero, because the first corner is the centre itself; HalfSize and Radius stay
        // zero too.
        Center = a;
        (_b, _c) = (b - a, c - a);
        IsTriangle = true;
    }

    /// <summary>The middle of a box or capsule; a triangle's first corner.</summary>
    public Vector3 Center { get; private init; }
    public Vector3 HalfSize { get; }
    public float Radius { get; }
    public bool IsTriangle { get; }
    public bool IsBox => !IsTriangle && Radius == 0f;
    public bool IsSphere => !IsTriangle && HalfSize == Vector3.Zero;

    /// <summary>
    /// The order of the corners decides which side is the front. They must not lie on one line, or
    /// there is no length to normalize.
    /// </summary>
    public Vector3 FaceNormal => Vector3.Normalize(Vector3.Cross(_b, _c));

    public Bounds Bounds
    {
        get
        {
            if (IsTriangle)
            {
                var low = Vector3.Min(_a, Vector3.Min(_b, _c));
                var high = Vector3.Max(_a, Vector3.Max(_b, _c));
                return Bounds.FromMinMax(Center + low, Center + high);
            }

            // Each turned axis adds its share along the world's axes. A box of half size 1 turned
            // 45 degrees about Y reaches 0.71 + 0.71 = 1.41 along X. Bounds takes the full size,
            // hence the doubling.
            var reach =
                Vector3.Abs(_a) * HalfSize.X + Vector3.Abs(_b) * HalfSize.Y + Vector3.Abs(_c) * HalfSize.Z;
            return new Bounds(Center, (reach + new Vector3(Radius)) * 2f);
        }
    }

    public static Convex Box(Vector3 center, Vector3 halfSize, Quaternion rotation) =>
        new(center, halfSize, rotation, 0f);

    public static Convex Sphere(Vector3 center, float radius) =>
        new(center, Vector3.Zero, Quaternion.Identity, radius);

    public static Convex Capsule(Vector3 center, float halfLength, float radius, Quaternion rotation) =>
        new(center, new Vector3(0f, halfLength, 0f), rotation, radius);

    public static Convex Triangle(Vector3 a, Vector3 b, Vector3 c) => new(a, b, c);

    public Convex MovedBy(Vector3 offset) => this with { Center = Center + offset };

    /// <summary>One of a box's eight corners or a triangle's three.</summary>
    public Vector3 Corner(int index)
    {
        if (IsTriangle)
            return Center
                + (
                    index == 0 ? _a
                    : index == 1 ? _b
                    : _c
                );

        // Bits 0, 1 and 2 of the index choose the sign along X, Y and Z: 5 is binary 101 and gives
        // (1, -1, 1).
        var signs = new Vector3((index & 1) * 2 - 1, (index & 2) - 1, (index & 4) / 2 - 1);
        return Center + FromLocal(signs * HalfSize);
    }

    /// <summary>
    /// For a triangle the three results are its corners' heights along the direction, which
    /// Furthest compares.
    /// </summary>
    public Vector3 ToLocal(Vector3 direction) =>
        new(Vector3.Dot(direction, _a), Vector3.Dot(direction, _b), Vector3.Dot(direction, _c));

    public Vector3 FromLocal(Vector3 direction) => _a * direction.X + _b * direction.Y + _c * direction.Z;

    public Vector3 ClosestPoint(Vector3 point)
    {
        var core = ClosestOnCore(point);
        var distance = Vector3.Distance(point, core);
        // A point inside is its own answer, which also keeps a distance of 0 out of the division.
        return distance <= Radius ? point : core + (point - core) * (Radius / distance);
    }

    public Vector3 ClosestOnCore(Vector3 point)
    {
        var offset = point - Center;
        if (IsTriangle)
            return Center + ClosestOnTriangle(offset);

        var local = ToLocal(offset);
        var clamped = Vector3.Clamp(local, -HalfSize, HalfSize);
        // A point within the core is handed back as it came, without the rounding of a trip
        // through the local axes.
        return clamped == local ? point : Center + FromLocal(clamped);
    }

    /// <summary>
    /// Whether a point lies inside by more than the search for the nearest points can be out by. The centre of a box
    /// or a capsule, and the first corner of a triangle, are points of the piece.
    /// </summary>
    public bool HoldsDeep(Vector3 point)
    {
        const float Depth = 1e-3f;
        if (IsTriangle)
            return false;

        var outside = Vector3.Abs(ToLocal(point - Center)) - HalfSize;
        var beyond = Vector3.Max(outside, Vector3.Zero);
        // Within the core no value is positive, and the largest belongs to the nearest face: in a
        // box of half size 1, a point at X = 0.9 gives -0.1 and so lies 0.1 deep.
        if (beyond == Vector3.Zero)
            return Radius - MathF.Max(outside.X, MathF.Max(outside.Y, outside.Z)) > Depth;
        return beyond.Length() < Radius - Depth;
    }

    /// <summary>The point of the core that lies furthest in a direction, relative to <see cref="Center"/>.</summary>
    public Vector3 Furthest(Vector3 direction)
    {
        var along = ToLocal(direction);
        if (!IsTriangle)
            return FromLocal(Vector3.CopySign(HalfSize, along));
        if (along.X >= along.Y && along.X >= along.Z)
            return _a;
        return along.Y >= along.Z ? _b : _c;
    }

    void ISupportMappable.SupportMap(in JVector direction, out JVector result) =>
        result = Furthest(direction);

    /// <summary>
    /// Measured from Center, like Furthest. A triangle's middle needs only two corners in the sum,
    /// as the first is zero.
    /// </summary>
    void ISupportMappable.GetCenter(out JVector point) => point = IsTriangle ? (_b + _c) / 3f : Vector3.Zero;

    private Vector3 ClosestOnTriangle(Vector3 point)
    {
        var normal = Vector3.Cross(_b, _c);
        // The three tests ask whether the point, seen along the normal, falls inside each edge. If
        // so it drops straight onto the plane; dividing by the squared length allows for a normal
        // that is not of unit length.
        if (
            Vector3.Dot(Vector3.Cross(_b, point), normal) >= 0f
            && Vector3.Dot(Vector3.Cross(_c - _b, point - _b), normal) >= 0f
            && Vector3.Dot(Vector3.Cross(point, _c), normal) >= 0f
        )
            return point - normal * (Vector3.Dot(point, normal) / normal.LengthSquared());

        return Nearer(Nearer(OnEdge(_a, _b), OnEdge(_b, _c)), OnEdge(_c, _a));

        Vector3 OnEdge(Vector3 from, Vector3 to)
        {
            var edge = to - from;
            return from + edge * Math.Clamp(Vector3.Dot(point - from, edge) / edge.LengthSquared(), 0f, 1f);
        }

        Vector3 Nearer(Vector3 first, Vector3 second) =>
            Vector3.DistanceSquared(first, point) <= Vector3.DistanceSquared(second, point) ? first : second;
    }
}
