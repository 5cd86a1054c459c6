/*
 * Describes one convex piece as a plain value whose bounds are worked out when a factory method
 * makes it. Queries compare Min and Max first, then get exact answers from NearestOnCore, which
 * leaves Radius out, or let Jitter2 probe the piece through SupportMap and GetCenter. Nothing here
 * works the bounds out again, so code that changes a placed piece must shift them too, as Moved
 * does on its copy.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Overpaint.Engine.Physics;

/// <summary>The core of a <see cref="Convex"/>. A segment with a radius is a capsule, or a sphere if it is short.</summary>
internal enum ConvexKind : byte
{
    Segment,
    Box,
    Triangle,
}

/// <summary>One convex piece of a collider, already placed: a core shape, thickened by a radius.</summary>
internal struct Convex : ISupportMappable
{
    public ConvexKind Kind;

    /// <summary>A segment's ends, a box's centre and half size, or a triangle's corners.</summary>
    public Vector3 A,
        B,
        C;
    /// <summary>
    /// Set only for a box. Other kinds leave it all zero, which is no rotation, so check Kind
    /// before using it.
    /// </summary>
    public Quaternion Rotation;
    public float Radius;
    public Vector3 Min,
        Max;

    public readonly Vector3 Centre => (Min + Max) * 0.5f;

    /// <summary>
    /// Its side follows the order of the corners, so a caller that needs it to face a ray has to
    /// flip it.
    /// </summary>
    public readonly Vector3 FaceNormal => Vector3.Cross(B - A, C - A).Normalized;

    public static Convex Sphere(Vector3 centre, float radius) => Capsule(centre, centre, radius);

    public static Convex Capsule(Vector3 a, Vector3 b, float radius) =>
        new()
        {
            Kind = ConvexKind.Segment,
            A = a,
            B = b,
            Radius = radius,
            Min = Vector3.Min(a, b) - new Vector3(radius),
            Max = Vector3.Max(a, b) + new Vector3(radius),
        };

    public static Convex Box(Vector3 centre, Vector3 halfSize, Quaternion rotation)
    {
        // A negative half size would swap Min with Max and turn the clamp range in NearestOnCore
        // inside out.
        halfSize = Vector3.Abs(halfSize);
        // Adds up how far each turned half axis extends along the world axes. A half size of (2,
        // 1, 1) turned 90 degrees about Z reaches (1, 2, 1).
        var reach =
            Vector3.Abs(Vector3.Transform(Vector3.UnitX, rotation)) * halfSize.X
            + Vector3.Abs(Vector3.Transform(Vector3.UnitY, rotation)) * halfSize.Y
            + Vector3.Abs(Vector3.Transform(Vector3.UnitZ, rotation)) * halfSize.Z;
        return new()
        {
            Kind = ConvexKind.Box,
            A = centre,
            B = halfSize,
            Rotation = rotation,
            Min = centre - reach,
            Max = centre + reach,
        };
    }

    public static Convex Triangle(Vector3 a, Vector3 b, Vector3 c) =>
        new()
        {
            Kind = ConvexKind.Triangle,
            A = a,
            B = b,
            C = c,
            Min = Vector3.Min(a, Vector3.Min(b, c)),
            Max = Vector3.Max(a, Vector3.Max(b, c)),
        };

    public readonly Convex Moved(Vector3 offset)
    {
        var moved = this;
        moved.A += offset;
        moved.C += offset;
        moved.Min += offset;
        moved.Max += offset;
        // A box keeps its half size in B, which is no place and must not shift.
        if (Kind != ConvexKind.Box)
            moved.B += offset;
        return moved;
    }

    /// <summary>The point of the core, not counting the radius, that is nearest to a point.</summary>
    public readonly Vector3 NearestOnCore(Vector3 point)
    {
        switch (Kind)
        {
            case ConvexKind.Segment:
                return NearestOnSegment(A, B, point);
            case ConvexKind.Box:
                // The conjugate undoes the rotation only if that has unit length. A point inside
                // the box passes the clamp unchanged and so comes back as its own nearest point.
                var local = Vector3.Transform(point - A, Quaternion.Conjugate(Rotation));
                return A + Vector3.Transform(Vector3.Clamp(local, -B, B), Rotation);
            default:
                return NearestOnTriangle(point);
        }
    }

    public readonly void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 along = direction;
        if (Kind == ConvexKind.Box)
        {
            var local = Vector3.Transform(along, Quaternion.Conjugate(Rotation));
            // The furthest corner has the signs of the direction in box space: (3, -2, 1) picks
            // (+, -, +).
            result = A + Vector3.Transform(Vector3.CopySign(B, local), Rotation);
            return;
        }

        var best = Vector3.Dot(A, along) > Vector3.Dot(B, along) ? A : B;
        if (Kind == ConvexKind.Triangle && Vector3.Dot(C, along) > Vector3.Dot(best, along))
            best = C;
        var length = along.Length();
        // Dividing by the length makes the step exactly Radius for a direction of any size, and
        // the check keeps a zero direction from giving NaN.
        result = length > 0 ? best + along * (Radius / length) : best;
    }

    /// <summary>
    /// A triangle's bounds can have their middle off its plane, while the mean of its corners lies
    /// on it.
    /// </summary>
    public readonly void GetCenter(out JVector point) => point = Kind == ConvexKind.Triangle ? (A + B + C) / 3 : Centre;

    private static Vector3 NearestOnSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        var span = b - a;
        var lengthSquared = span.LengthSquared();
        // A span shorter than 1e-6 counts as a point, which avoids dividing by zero and lets a
        // sphere be a segment with equal ends.
        return lengthSquared < 1e-12f ? a : a + span * Math.Clamp(Vector3.Dot(point - a, span) / lengthSquared, 0, 1);
    }

    private readonly Vector3 NearestOnTriangle(Vector3 point)
    {
        var normal = Vector3.Cross(B - A, C - A);
        // This is the squared length of the normal, not the triangle's area. Dividing by it below
        // makes up for the normal not having unit length.
        var area = normal.LengthSquared();
        var isSliver = area < 1e-12f;
        var nearest = point;
        var nearestDistance = float.MaxValue;
        TryEdge(A, B);
        TryEdge(B, C);
        TryEdge(C, A);
        // No edge was tried if the point lies over the face, so it drops straight onto the plane.
        // A sliver tries all its edges and so does not reach the division.
        return nearestDistance < float.MaxValue ? nearest : point - normal * (Vector3.Dot(point - A, normal) / area);

        // Only an edge that has the point on its outer side can hold the nearest point.
        void TryEdge(Vector3 from, Vector3 to)
        {
            if (!isSliver && Vector3.Dot(Vector3.Cross(to - from, point - from), normal) >= 0)
                return;
            var candidate = NearestOnSegment(from, to, point);
            var distance = Vector3.DistanceSquared(candidate, point);
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (candidate, distance);
        }
    }
}
