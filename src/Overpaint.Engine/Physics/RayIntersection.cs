/*
 * Solves where a ray meets a piece, with one formula for each kind. The private methods return a
 * distance along the ray, or infinity for a miss, and Find turns that into a yes or no and
 * completes the normal. Find knows no maximum length, so its caller must compare the distance
 * itself. CrossesBounds, fed by Reciprocal, is the cheap test that ColliderIndex makes on bounds
 * before it calls Find.
 */
namespace Overpaint.Engine.Physics;

/// <summary>Where a ray of unit direction enters a convex piece. A ray that starts inside a piece misses it.</summary>
internal static class RayIntersection
{
    // Lets a ray down the very edge between two triangles hit one of them.
    private const float EdgeSlack = 1e-5f;

    public static bool Find(in Convex piece, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        normal = Vector3.Zero;
        distance = piece.Kind switch
        {
            ConvexKind.Segment => Capsule(piece, origin, direction),
            ConvexKind.Box => Box(piece, origin, direction, out normal),
            _ => Triangle(piece, origin, direction),
        };
        // Rejects a piece behind the origin, a box that the ray starts inside, and NaN, which
        // fails both comparisons. The normal may already be set by then, so it means something
        // only when the result is true.
        if (!(distance >= 0 && distance < float.PositiveInfinity))
            return false;

        if (piece.Kind == ConvexKind.Segment)
        {
            var point = origin + direction * distance;
            normal = (point - piece.NearestOnCore(point)).Normalized;
        }
        else if (piece.Kind == ConvexKind.Triangle)
        {
            normal = piece.FaceNormal;
            // Triangles are hit from both sides, so the normal is turned to face back along the
            // ray.
            if (Vector3.Dot(normal, direction) > 0)
                normal = -normal;
        }
        return true;
    }

    /// <summary>The reciprocal of a direction, kept finite so that a ray along a box's face gives no NaN.</summary>
    public static Vector3 Reciprocal(Vector3 direction) =>
        Vector3.One / Vector3.CopySign(Vector3.Max(Vector3.Abs(direction), new Vector3(1e-20f)), direction);

    public static bool CrossesBounds(Vector3 min, Vector3 max, Vector3 origin, Vector3 reciprocal, float length)
    {
        // Gives thickness to flat bounds, such as those of a triangle lying in an axis plane.
        var slack = new Vector3(Proximity.Tolerance);
        var toMin = (min - slack - origin) * reciprocal;
        var toMax = (max + slack - origin) * reciprocal;
        var near = Vector3.MinNative(toMin, toMax);
        var far = Vector3.MaxNative(toMin, toMax);
        // The ray is within the bounds from its last entry to its first exit, clipped to 0 and
        // length. If X spans 2 to 5 and Y spans 3 to 9, it is inside from 3 to 5, which a length
        // of 2 does not reach.
        return float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0))
            <= float.MinNative(float.MinNative(far.X, far.Y), float.MinNative(far.Z, length));
    }

    private static float Capsule(in Convex capsule, Vector3 origin, Vector3 direction)
    {
        var radius = capsule.Radius;
        // Needed because a ray that starts in the tube, outside both end balls, could still report
        // entering one of them.
        if (Vector3.DistanceSquared(origin, capsule.NearestOnCore(origin)) <= radius * radius)
            return float.PositiveInfinity;

        var nearest = MathF.Min(
            Round(origin - capsule.A, direction, radius),
            Round(origin - capsule.B, direction, radius)
        );

        // Seen along its axis, the side of a capsule is a circle.
        var axis = (capsule.B - capsule.A).Normalized;
        var offset = origin - capsule.A;
        // The flattened direction is not made unit again, so the result is still a distance along
        // the real ray.
        var side = Round(
            offset - axis * Vector3.Dot(offset, axis),
            direction - axis * Vector3.Dot(direction, axis),
            radius
        );
        if (side >= nearest)
            return nearest;
        var along = Vector3.Dot(offset + direction * side, axis);
        // The circle test treats the tube as endless. A hit beyond either end does not count,
        // which leaves only the end balls.
        return along >= 0 && along <= Vector3.Distance(capsule.A, capsule.B) ? side : nearest;
    }

    private static float Round(Vector3 offset, Vector3 direction, float radius)
    {
        var speedSquared = direction.LengthSquared();
        // A ray along the capsule's axis flattens to almost nothing and cannot enter through the
        // side.
        if (speedSquared < 1e-12f)
            return float.PositiveInfinity;
        var closest = -Vector3.Dot(offset, direction) / speedSquared;
        var depth = radius * radius - (offset + direction * closest).LengthSquared();
        if (depth < 0)
            return float.PositiveInfinity;
        // Steps back from the closest approach by half the chord. With radius 1 and a centre 3
        // straight ahead, closest is 3, depth is 1 and the distance is 2.
        var distance = closest - MathF.Sqrt(depth / speedSquared);
        return distance >= 0 ? distance : float.PositiveInfinity;
    }

    private static float Box(in Convex box, Vector3 origin, Vector3 direction, out Vector3 normal)
    {
        var inverse = Quaternion.Conjugate(box.Rotation);
        var start = Vector3.Transform(origin - box.A, inverse);
        var reciprocal = Reciprocal(Vector3.Transform(direction, inverse));
        // Picks on each axis the face turned toward the incoming ray, so near holds the entries
        // and far the exits.
        var facing = Vector3.CopySign(box.B, -reciprocal);
        var near = (facing - start) * reciprocal;
        var far = (-facing - start) * reciprocal;

        // The face hit is the one entered last. From (-3, 0, 0) along +X at a half size of 1,
        // near.X is 2 and the normal is -X.
        var axis = near.X > near.Y ? 0 : 1;
        if (near.Z > near[axis])
            axis = 2;
        normal = Vector3.Zero;
        normal[axis] = reciprocal[axis] > 0 ? -1 : 1;
        normal = Vector3.Transform(normal, box.Rotation);
        return near[axis] <= MathF.Min(far.X, MathF.Min(far.Y, far.Z)) ? near[axis] : float.PositiveInfinity;
    }

    private static float Triangle(in Convex triangle, Vector3 origin, Vector3 direction)
    {
        var first = triangle.B - triangle.A;
        var second = triangle.C - triangle.A;
        var across = Vector3.Cross(direction, second);
        var determinant = Vector3.Dot(first, across);
        // The ray runs almost parallel to the plane, or the triangle has next to no area.
        if (MathF.Abs(determinant) < 1e-9f)
            return float.PositiveInfinity;

        var offset = origin - triangle.A;
        var turned = Vector3.Cross(offset, first);
        var u = Vector3.Dot(offset, across) / determinant;
        var v = Vector3.Dot(direction, turned) / determinant;
        // The weights of B and C are u and v, and A has the rest. On the edge from B to C they add
        // up to 1, where rounding could otherwise lose the hit.
        var isInside = u >= -EdgeSlack && v >= -EdgeSlack && u + v <= 1 + EdgeSlack;
        return isInside ? Vector3.Dot(second, turned) / determinant : float.PositiveInfinity;
    }
}
