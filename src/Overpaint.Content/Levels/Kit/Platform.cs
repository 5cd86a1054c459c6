namespace Overpaint.Content.Levels.Kit;

/// <summary>A flat or sloping floor, given by its outline seen from above.</summary>
public sealed class Platform
{
    internal Platform(string name, Vector3 centre, Vector2[] outline)
    {
        (Name, Centre, Outline) = (name, centre, outline);
        Owner = this;
    }

    public string Name { get; }

    /// <summary>A point of the top, from which things on the platform are placed.</summary>
    public Vector3 Centre { get; }

    /// <summary>(x, z) corners, anticlockwise.</summary>
    internal Vector2[] Outline { get; }

    /// <summary>Holes that show the water, clockwise, so that the floor is to the left of every edge.</summary>
    internal List<Vector2[]> Pools { get; } = [];

    /// <summary>The rise for each unit along x and z.</summary>
    internal Vector2 Slope { get; init; }

    /// <summary>The platform whose paint surface this is part of: itself, or for a ramp the one that it leaves.</summary>
    internal Platform Owner { get; init; }

    internal IEnumerable<Vector2[]> Loops => Pools.Prepend(Outline);

    internal Vector3 TopAt(Vector2 point) => new(point.X, Centre.Y + Vector2.Dot(point - Centre.XZ, Slope), point.Y);

    internal bool Contains(Vector2 point)
    {
        if (!Encloses(Outline, point))
            return false;
        foreach (var pool in Pools)
        {
            if (Encloses(pool, point))
                return false;
        }
        return true;
    }

    /// <summary>Where a walk from a point in a direction first reaches the outline.</summary>
    internal Vector2 EdgeFrom(Vector2 start, Vector2 direction)
    {
        var nearest = float.MaxValue;
        for (var i = 0; i < Outline.Length; i++)
        {
            var (corner, edge) = (Outline[i] - start, Outline[(i + 1) % Outline.Length] - Outline[i]);
            var distance = Vector2.Cross(corner, edge) / Vector2.Cross(direction, edge);
            if (distance > 0 && Vector2.Cross(corner, direction) / Vector2.Cross(direction, edge) is >= 0 and <= 1)
                nearest = MathF.Min(nearest, distance);
        }
        return nearest < float.MaxValue
            ? start + direction * nearest
            : throw new ArgumentException($"{start} is not on {Name}.");
    }

    private static bool Encloses(Vector2[] loop, Vector2 point)
    {
        var isInside = false;
        for (int i = 0, previous = loop.Length - 1; i < loop.Length; previous = i++)
        {
            var (a, b) = (loop[previous], loop[i]);
            if (a.Y > point.Y != b.Y > point.Y && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y)))
                isInside = !isInside;
        }
        return isInside;
    }
}
